using System.Text;
using Touchline.Platform;

namespace Touchline.Tests.Platform;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("touchline-dir-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void ReplaceKeepsTheOldFileAsBackupAndLeavesNoTemporaryFile()
    {
        var dir = new DataDirectory(Path.Combine(root, "new-folder"));
        dir.Replace("save.txt", Encoding.UTF8.GetBytes("one"), "save.txt.bak");
        dir.Replace("save.txt", Encoding.UTF8.GetBytes("two"), "save.txt.bak");

        Assert.Equal("two", dir.Read("save.txt"));
        Assert.Equal("one", dir.Read("save.txt.bak"));
        Assert.Equal(["save.txt", "save.txt.bak"], Directory.GetFiles(dir.path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void BetweenAnyTwoStepsOfAReplaceTheFileAndItsBackupAreWholeOldOrNew()
    {
        var dir = new DataDirectory(root);
        dir.Replace("save", Encoding.UTF8.GetBytes("first"), "save.bak");
        dir.Replace("save", Encoding.UTF8.GetBytes("second"), "save.bak");
        var seen = new List<string>();
        dir.afterStep = step => seen.Add(step + ": " + dir.Read("save") + " / " + dir.Read("save.bak"));

        dir.Replace("save", Encoding.UTF8.GetBytes("third"), "save.bak");

        // The backup is a second name of the old file, not a copy being written, and the file is never missing.
        Assert.Equal(["written: second / first", "linked: second / first", "backed up: second / second", "renamed: third / second"], seen);
    }

    [Fact]
    public void AFailedReplaceLeavesTheOldFileIntact()
    {
        var dir = new DataDirectory(root);
        dir.Replace("save.txt", Encoding.UTF8.GetBytes("kept"));
        // A folder where the temporary file must go makes the write fail part-way.
        Directory.CreateDirectory(dir.FilePath("save.txt.tmp"));

        var failure = Record.Exception(() => dir.Replace("save.txt", Encoding.UTF8.GetBytes("lost")));
        Assert.True(failure is IOException or UnauthorizedAccessException, failure?.ToString());
        Assert.Equal("kept", dir.Read("save.txt"));
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    public void SomethingPlantedOnTheTemporaryNameNeitherBlocksTheWriteNorTakesTheFilesPlace(string kind)
    {
        var dir = new DataDirectory(root);
        dir.Replace("save.txt", Encoding.UTF8.GetBytes("kept"));
        HostileFiles.Kinds[kind](dir.FilePath("save.txt.tmp"));

        Assert.Throws<IOException>(() => dir.Replace("save.txt", Encoding.UTF8.GetBytes("lost"), "save.txt.bak"));
        Assert.Equal("kept", dir.Read("save.txt"));
        Assert.False(dir.Exists("save.txt.bak"));
    }

    [Fact]
    public void MoveAsideTakesTheFirstFreeName()
    {
        var dir = new DataDirectory(root);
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
        Assert.False(read.IsMissing);
        Assert.False(string.IsNullOrEmpty(read.problem));
        Assert.True(dir.Exists("save"), kind);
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
        HostileFiles.Sparse(dir.FilePath("full"), DataDirectory.MaxFileBytes);
        File.WriteAllBytes(dir.FilePath("marked"), [0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k']);

        Assert.Equal(DataDirectory.MaxFileBytes, dir.ReadText("full").text!.Length);
        Assert.Equal("ok", dir.Read("marked"));
        Assert.True(dir.ReadText("absent").IsMissing);
        Assert.False(dir.Exists("absent"));
        Assert.Throws<FileNotFoundException>(() => dir.Read("absent"));
    }

    [Fact]
    public void AFolderOnTheBackupsNameStopsTheReplaceAndLeavesBothAsTheyWere()
    {
        var dir = new DataDirectory(root);
        dir.Replace("save", Encoding.UTF8.GetBytes("kept"));
        Directory.CreateDirectory(dir.FilePath("save.bak"));

        Assert.ThrowsAny<IOException>(() => dir.Replace("save", Encoding.UTF8.GetBytes("new"), "save.bak"));
        Assert.Equal("kept", dir.Read("save"));
        Assert.True(Directory.Exists(dir.FilePath("save.bak")));
        Assert.Equal(["save"], Directory.GetFiles(dir.path).Select(Path.GetFileName));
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
        using (HostileFiles.ReadOnlyFolder(root))
        {
            var result = dir.TryMoveAside("bad", "bad.corrupt");
            Assert.False(result.Succeeded);
            Assert.Contains(root, result.problem);
            Assert.ThrowsAny<Exception>(() => dir.Replace("bad", Encoding.UTF8.GetBytes("over it")));
        }
        Assert.Equal("again", dir.Read("bad"));
    }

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
        Assert.EndsWith("Touchline", DataDirectory.Resolve(null).path.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal);
    }
}
