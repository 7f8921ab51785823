/*
 * Checks how DataDirectory replaces, reads and sets aside files on a real disk. Most tests bring a
 * folder into some state, often a hostile one, make one call, and then check both its result and
 * what is left on disk. Two tests hook afterStep to look at the files in the middle of a Replace,
 * which is how they show that a stop at any step leaves whole files.
 */
using System.Text;
using Touchline.Platform;

namespace Touchline.Tests.Platform;

public sealed class DataDirectoryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, theory rows included, so no case sees another's
    /// files.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("touchline-dir-").FullName;

    /// <summary>
    /// Also runs after a failed test. It can only delete a folder that is writable again, so a test
    /// that locks root has to unlock it first.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void ReplaceKeepsTheOldFileAsBackupAndLeavesNoTemporaryFile()
    {
        // This folder does not exist yet, so the test also covers its creation.
        var dir = new DataDirectory(Path.Combine(root, "new-folder"));
        // There is no old file to keep at this point; the backup comes from the second call.
        dir.Replace("save.txt", Encoding.UTF8.GetBytes("one"), "save.txt.bak");
        dir.Replace("save.txt", Encoding.UTF8.GetBytes("two"), "save.txt.bak");

        Assert.Equal("two", dir.Read("save.txt"));
        Assert.Equal("one", dir.Read("save.txt.bak"));
        Assert.Equal(["save.txt", "save.txt.bak"], Directory.GetFiles(dir.path).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BetweenAnyTwoStepsOfAReplaceTheFileAndItsBackupAreWholeOldOrNew(bool scratch)
    {
        var dir = scratch ? DataDirectory.Scratch(root) : new DataDirectory(root);
        dir.Replace("save", Encoding.UTF8.GetBytes("first"), "save.bak");
        dir.Replace("save", Encoding.UTF8.GetBytes("second"), "save.bak");
        var seen = new List<string>();
        // Read throws on a missing file, so a moment without the save or its backup would fail the
        // test, not just change the list.
        dir.afterStep = step => seen.Add(step + ": " + dir.Read("save") + " / " + dir.Read("save.bak"));

        dir.Replace("save", Encoding.UTF8.GetBytes("third"), "save.bak");

        // The backup is a second name of the old file, not a copy being written, and the file is never missing.
        // A scratch folder takes the same steps and only leaves out the waits for the disk.
        string[] steps = ["written: second / first", "linked: second / first", "backed up: second / second", "renamed: third / second"];
        // At "linked" the backup still reads "first", because the link does not stand under the
        // backup's name until the next step. Only then does the new file take over the save's
        // name, so "second" can be read under some name throughout.
        Assert.Equal(scratch ? steps : [.. steps, "folder flushed: third / second"], seen);
    }

    [Fact]
    public void FilesReplacedTogetherAreWholeAtEveryStepAndShareOneFolderFlushOwedEvenWhenALaterWriteFails()
    {
        var dir = new DataDirectory(root);
        dir.Replace("save", Encoding.UTF8.GetBytes("s1"), "save.bak");
        dir.Replace("book", Encoding.UTF8.GetBytes("b1"), "book.bak");
        var seen = new List<string>();
        dir.afterStep = step => seen.Add(step + ": " + dir.Read("save") + " / " + dir.Read("book"));

        // While this scope is open a Replace leaves out its own folder flush, and closing the
        // scope does one for all of them.
        using (dir.FlushFolderOnceAfter())
        {
            dir.Replace("save", Encoding.UTF8.GetBytes("s2"), "save.bak");
            // The inner scope closes first but adds no flush, as the single "folder flushed" at
            // the end of the list shows. Only the outermost one pays what is owed.
            using (dir.FlushFolderOnceAfter()) dir.Replace("book", Encoding.UTF8.GetBytes("b2"), "book.bak");
        }

        Assert.Equal(
        [
            "written: s1 / b1", "linked: s1 / b1", "backed up: s1 / b1", "renamed: s2 / b1",
            "written: s2 / b1", "linked: s2 / b1", "backed up: s2 / b1", "renamed: s2 / b2",
            "folder flushed: s2 / b2",
        ], seen);
        Assert.Equal(["s1", "b1"], [dir.Read("save.bak"), dir.Read("book.bak")]);

        // The first file's rename still reaches the disk when the second write fails on its way out of the scope.
        seen.Clear();
        // Throws at the second file's "written", the first that comes after a rename. The list
        // must be cleared before this, or the renames of the earlier run would set it off at once.
        // The step is added before the throw, so it still shows in the list.
        dir.afterStep = step =>
        {
            seen.Add(step);
            if (step == "written" && seen.Contains("renamed")) throw new IOException("No space left on device");
        };
        Assert.Throws<IOException>(() =>
        {
            // Disposed while the exception leaves the lambda, which puts "folder flushed" after
            // the failed "written".
            using var together = dir.FlushFolderOnceAfter();
            dir.Replace("save", Encoding.UTF8.GetBytes("s3"), "save.bak");
            dir.Replace("book", Encoding.UTF8.GetBytes("b3"), "book.bak");
        });
        Assert.Equal(["written", "linked", "backed up", "renamed", "written", "folder flushed"], seen);
        // The failure came before the second rename, so the book still has its old text.
        Assert.Equal(["s3", "b2"], [dir.Read("save"), dir.Read("book")]);
    }

    [Fact]
    public void AFolderThatCannotBeRemovedFromTheTemporaryNameRefusesTheWriteAndLeavesTheOldFileIntact()
    {
        var dir = new DataDirectory(root);
        dir.Replace("save.txt", Encoding.UTF8.GetBytes("kept"));
        // A folder that holds something is not the game's to delete.
        Directory.CreateDirectory(dir.FilePath("save.txt.tmp"));
        File.WriteAllText(Path.Combine(dir.FilePath("save.txt.tmp"), "someone's"), "theirs");

        Assert.Throws<IOException>(() => dir.Replace("save.txt", Encoding.UTF8.GetBytes("lost")));
        Assert.Equal("kept", dir.Read("save.txt"));
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(dir.FilePath("save.txt.tmp"), "someone's")));
    }

    [Theory]
    [InlineData("save.txt.tmp", "a pipe")]
    [InlineData("save.txt.tmp", "a link to a file")]
    [InlineData("save.txt.tmp", "a link to nothing")]
    [InlineData("save.txt.tmp", "a folder")]
    [InlineData("save.txt.bak.tmp", "a link to a file")]
    [InlineData("save.txt.bak.tmp", "a folder")]
    public void SomethingPlantedOnATemporaryNameNeitherBlocksTheWriteNorIsWrittenThrough(string name, string kind)
    {
        var dir = new DataDirectory(root);
        // No backup name is given, so the only backup comes from the call under test.
        dir.Replace("save.txt", Encoding.UTF8.GetBytes("old"));
        string outside = Path.Combine(root, "outside.txt");
        File.WriteAllText(outside, "untouched");
        // The link needs a real target whose text can be checked afterwards: a write that followed
        // the link would change outside.txt.
        if (kind == "a link to a file") File.CreateSymbolicLink(dir.FilePath(name), outside);
        else HostileFiles.Kinds[kind](dir.FilePath(name));

        // Passing a backup name makes the call use both temporary names, so each row's planted
        // item is in its way.
        dir.Replace("save.txt", Encoding.UTF8.GetBytes("new"), "save.txt.bak");

        Assert.Equal("new", dir.Read("save.txt"));
        Assert.Equal("old", dir.Read("save.txt.bak"));
        Assert.Equal("untouched", File.ReadAllText(outside));
        Assert.False(dir.Exists(name));
    }

    [Fact]
    public void MoveAsideTakesTheFirstFreeName()
    {
        var dir = new DataDirectory(root);
        // Each name is also the file's content, so a move that landed on an earlier file would
        // show when that name is read. Round two finds bad.corrupt taken and gets .1, round three
        // gets .2.
        foreach (var expected in new[] { "bad.corrupt", "bad.corrupt.1", "bad.corrupt.2" })
        {
            dir.Replace("bad", Encoding.UTF8.GetBytes(expected));
            Assert.Equal(expected, dir.MoveAside("bad", "bad.corrupt"));
            Assert.Equal(expected, dir.Read(expected));
        }
        Assert.False(dir.Exists("bad"));
    }

    [Theory]
    [MemberData(nameof(HostileFiles.Names), MemberType = typeof(HostileFiles))]
    public void ANonRegularHugeOrBrokenFileIsRefusedWithAReasonWithoutBeingReadWhole(string kind)
    {
        var dir = new DataDirectory(root);
        HostileFiles.Kinds[kind](dir.FilePath("save"));

        var read = dir.ReadText("save");

        Assert.Null(read.text);
        // Missing and refused are separate answers: here there is something to set aside, not an
        // empty place.
        Assert.False(read.IsMissing);
        Assert.False(string.IsNullOrEmpty(read.problem));
        Assert.True(dir.Exists("save"), kind);
        // Assert.Throws wants the exact type, so the FileNotFoundException of a missing file would
        // not pass here.
        Assert.Throws<IOException>(() => dir.Read("save"));
        // Whatever it is, it can be set aside whole, and what is not a file is never written over.
        Assert.Equal("save.corrupt", dir.MoveAside("save", "save.corrupt"));
        Assert.False(dir.Exists("save"));
        Assert.True(dir.Exists("save.corrupt"));
        if (kind is "a pipe" or "a link to /dev/zero" or "a folder")
            Assert.Throws<IOException>(() => dir.Replace("save.corrupt", Encoding.UTF8.GetBytes("over it")));
    }

    [Fact]
    public void AFileOfExactlyTheCapIsReadAndAMissingOneIsReportedAsMissing()
    {
        var dir = new DataDirectory(root);
        // The cap itself is still allowed. The lengths can be compared because each byte of this
        // file decodes to one character.
        HostileFiles.Sparse(dir.FilePath("full"), DataDirectory.MaxFileBytes);
        // The first three bytes are a UTF-8 byte order mark, which must not reach the text.
        File.WriteAllBytes(dir.FilePath("marked"), [0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k']);

        Assert.Equal(DataDirectory.MaxFileBytes, dir.ReadText("full").text!.Length);
        Assert.Equal("ok", dir.Read("marked"));
        Assert.True(dir.ReadText("absent").IsMissing);
        Assert.False(dir.Exists("absent"));
        Assert.Throws<FileNotFoundException>(() => dir.Read("absent"));
    }

    [Fact]
    public void AFolderOnTheBackupsNameIsMovedAsideWholeAndTheReplaceGoesOn()
    {
        var dir = new DataDirectory(root);
        dir.Replace("save", Encoding.UTF8.GetBytes("kept"));
        Directory.CreateDirectory(dir.FilePath("save.bak"));
        File.WriteAllText(Path.Combine(dir.FilePath("save.bak"), "inside"), "the player's");
        // Takes the first name the blocked folder would be moved to, which forces the .1 checked
        // below.
        Directory.CreateDirectory(dir.FilePath("save.bak" + DataDirectory.BlockedSuffix));

        dir.Replace("save", Encoding.UTF8.GetBytes("new"), "save.bak");
        Assert.Equal(("new", "kept"), (dir.Read("save"), dir.Read("save.bak")));
        // Under the first free name, never over anything.
        Assert.Equal("the player's", File.ReadAllText(Path.Combine(dir.FilePath("save.bak" + DataDirectory.BlockedSuffix + ".1"), "inside")));
        // GetFiles leaves out folders, so the two set aside do not count, while a leftover
        // temporary file would.
        Assert.Equal(["save", "save.bak"], Directory.GetFiles(dir.path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void SettingAsideSkipsAFolderOfTheSameNameAndReportsAFolderThatCannotChange()
    {
        var dir = new DataDirectory(root);
        File.WriteAllText(dir.FilePath("bad"), "damaged");
        Directory.CreateDirectory(dir.FilePath("bad.corrupt"));

        Assert.Equal(new SetAsideResult("bad.corrupt.1", null), dir.TryMoveAside("bad", "bad.corrupt"));
        Assert.Equal("damaged", dir.Read("bad.corrupt.1"));

        File.WriteAllText(dir.FilePath("bad"), "again");
        // The scope ends before the last read and before Dispose, which needs to delete the
        // folder.
        using (HostileFiles.ReadOnlyFolder(root))
        {
            var result = dir.TryMoveAside("bad", "bad.corrupt");
            Assert.False(result.Succeeded);
            Assert.Contains(root, result.problem);
            // Any exception type will do, since a refused write can surface as an IOException or
            // an UnauthorizedAccessException.
            Assert.ThrowsAny<Exception>(() => dir.Replace("bad", Encoding.UTF8.GetBytes("over it")));
        }
        Assert.Equal("again", dir.Read("bad"));
    }

    /// <summary>
    /// The rows climb out, go into a subfolder, name the parent, or name nothing, which
    /// Path.Combine would turn into the folder itself.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/file")]
    [InlineData("..")]
    [InlineData("")]
    public void NamesThatLeaveTheFolderAreRefused(string name) =>
        Assert.Throws<ArgumentException>(() => new DataDirectory(root).FilePath(name));

    [Fact]
    public void TheFolderComesFromTheOptionThenTheEnvironment()
    {
        Assert.Equal(Path.GetFullPath(root), DataDirectory.Resolve(root).path);
        // The platform's folder is the answer only when the variable is unset or empty, so where
        // it is set the test ends here.
        if (Environment.GetEnvironmentVariable("TOUCHLINE_DATA_DIR") is { Length: > 0 }) return;
        var platform = DataDirectory.Resolve(null);
        Assert.Equal(Path.GetFullPath(PlatformFolders.Current().data), platform.path);
        Assert.EndsWith("touchline", platform.path.TrimEnd(Path.DirectorySeparatorChar), StringComparison.OrdinalIgnoreCase);
    }
}
