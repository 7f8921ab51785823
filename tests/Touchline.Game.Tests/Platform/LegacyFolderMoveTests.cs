/*
 * Checks that LegacyFolderMove brings a career, its settings and its screenshots from the old
 * folder to the new ones without loss, and that PlatformFolders and DataDirectory pick the right
 * places. Each test works in its own temporary root, with the data, settings and old folders
 * beneath it, and Dispose deletes the root. The main test records the steps of a complete move,
 * then repeats the move from the same start, stops it after one step at a time and lets the next
 * start finish it. Smaller tests set up a single conflict or obstacle by hand and call Open as a
 * game start would.
 */
using Touchline.Composition;
using Touchline.Platform;
using Touchline.Preferences;

namespace Touchline.Tests.Platform;

public sealed class LegacyFolderMoveTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("touchline-move-").FullName;
    private readonly PlatformFolders folders;

    /// <summary>
    /// The settings folder and the old folder differ only in the case of one letter, so they are
    /// two folders only where the file system tells case apart.
    /// </summary>
    public LegacyFolderMoveTests() =>
        folders = new PlatformFolders(Path.Combine(root, "share", "touchline"), Path.Combine(root, "config", "touchline"), Path.Combine(root, "config", "Touchline"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>A career some days into its first season in the old folder, with settings and a screenshot beside it.</summary>
    private (int day, Dictionary<string, byte[]> files) OldCareer()
    {
        // Not disposed: a test game's disposal deletes its folder.
        var played = new TestGame(seed: 7, directory: folders.legacy).Found("Moved Town");
        new ScriptedPlayer(played.game).PlayUntil(() => played.game.TimeController.day >= 12, "day 12");
        played.game.Preferences.Change(s => s with { volume = 0.25f });
        played.game.Preferences.Flush();
        // The day is read by resuming from the folder, the same way it is read after the move, so
        // the two numbers can be compared. The files are collected after this, so they include
        // whatever the resumed game wrote.
        int day = DayIn(folders.legacy!);
        File.WriteAllBytes(Path.Combine(folders.legacy!, "screenshot-0001.png"), [137, 80, 78, 71, 1, 2, 3]);
        return (day, Directory.GetFiles(folders.legacy!).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes));
    }

    /// <summary>
    /// The game is left undisposed because disposal would delete the folder being examined.
    /// </summary>
    private static int DayIn(string folder)
    {
        var resumed = new TestGame(seed: 7, directory: folder);
        return resumed.game.TimeController.day;
    }

    /// <summary>
    /// Gives the expected new path of a file from the old folder, which lets one loop check them
    /// all. For example, "screenshot-0001.png" belongs in the screenshots folder under data, and a
    /// name with neither prefix goes straight into data.
    /// </summary>
    private static string Where(string name, PlatformFolders f) =>
        name.StartsWith("settings.", StringComparison.Ordinal) ? Path.Combine(f.settings, name)
        : name.StartsWith("screenshot-", StringComparison.Ordinal) ? Path.Combine(f.data, PlatformFolders.ScreenshotsFolder, name)
        : Path.Combine(f.data, name);

    /// <summary>
    /// A private exception type cannot be mistaken for a real file error, and the test needs it to
    /// come out of Run unhandled.
    /// </summary>
    private sealed class Killed : Exception;

    [Fact]
    public void AKillAfterAnyStepLeavesOneWholeCareerAndTheNextStartFinishesTheMove()
    {
        var (day, files) = OldCareer();
        Assert.True(day > 1);
        Assert.Contains(Touchline.Career.SnapshotKeeper.FileName, files.Keys);
        Assert.Contains(SettingsFile.FileName, files.Keys);
        // The copy lies outside share and config, because the loop deletes both before each round.
        var pristine = Path.Combine(root, "pristine");
        CopyFolder(folders.legacy!, pristine);

        var steps = new List<string>();
        // This uninterrupted run supplies the list of step names, so a step added to the move is
        // covered by the loop without a change here.
        var first = new LegacyFolderMove(folders.legacy!, DataDirectory.Of(folders)) { afterStep = steps.Add };
        Assert.NotNull(first.Run().notice);
        Assert.Contains("verified", steps);

        // After the last step, the journal's removal, the move is over: a kill there is a finished move.
        Assert.Equal("journal removed", steps[^1]);
        for (int stop = 0; stop < steps.Count - 1; stop++)
        {
            // Both trees go, with whatever the previous round or the first run left in them, so
            // each round starts from the untouched old folder alone.
            Directory.Delete(Path.Combine(root, "share"), recursive: true);
            Directory.Delete(Path.Combine(root, "config"), recursive: true);
            CopyFolder(pristine, folders.legacy!);
            int at = 0;
            // The counter is compared before it is raised, so stop 0 throws after the first step
            // and stop 2 lets two steps pass and throws after the third.
            var killed = new LegacyFolderMove(folders.legacy!, DataDirectory.Of(folders)) { afterStep = _ => { if (at++ == stop) throw new Killed(); } };
            Assert.Throws<Killed>(() => killed.Run());

            // The journal names the one place that holds the career; that place holds all of it.
            bool movedOver = File.ReadAllText(Path.Combine(folders.data, LegacyFolderMove.JournalName)).Contains("\ncopied\n");
            Assert.Equal(stop >= steps.IndexOf("journal copied"), movedOver);
            // Before that line the old folder must still match byte for byte. After it the new
            // folders must hold everything, and the old one is no longer checked because the move
            // may be emptying it.
            if (!movedOver) Assert.All(files, f => Assert.Equal(f.Value, File.ReadAllBytes(Path.Combine(folders.legacy!, f.Key))));
            else Assert.All(files, f => Assert.Equal(f.Value, File.ReadAllBytes(Where(f.Key, folders))));

            // Open plays the part of the next start: it has to pick up the half-done move from the
            // journal and end in the same state wherever the stop was.
            var (folder, result) = LegacyFolderMove.Open(folders);
            Assert.Equal(folders.data, folder.path);
            Assert.True(result.notice?.StartsWith("Your career was moved from " + folders.legacy) == true, "no notice after a stop at " + steps[stop]);
            Assert.All(files, f => Assert.Equal(f.Value, File.ReadAllBytes(Where(f.Key, folders))));
            Assert.False(Directory.Exists(folders.legacy), "the old folder is removed once the move is done (stopped after " + steps[stop] + ")");
            Assert.False(File.Exists(Path.Combine(folders.data, LegacyFolderMove.JournalName)));
            // A game is started in the moved folder only after the bytes have been compared, since
            // a running game may write to its files.
            Assert.Equal(day, DayIn(folders.data));
            Assert.Equal(0.25f, SettingsFile.Read(folder.settings)!.volume);

            // Told once: the next start finds nothing to move.
            Assert.Equal(LegacyMoveResult.NothingToMove, LegacyFolderMove.Open(folders).result);
        }
    }

    [Fact]
    public void ACareerAlreadyInTheNewPlaceIsNeverMergedWithTheOldOne()
    {
        // Both folders hold a save of the same name with different contents, so an overwrite in
        // either direction would show. The new one is played, and the refusal goes to the log line
        // instead of a notice.
        Directory.CreateDirectory(folders.legacy!);
        File.WriteAllText(Path.Combine(folders.legacy!, "savedata.gdt"), "old");
        Directory.CreateDirectory(folders.data);
        File.WriteAllText(Path.Combine(folders.data, "savedata.gdt"), "new");

        var (folder, result) = LegacyFolderMove.Open(folders);

        Assert.Equal(folders.data, folder.path);
        Assert.Null(result.notice);
        Assert.Contains("already holds savedata.gdt", result.logLine);
        Assert.Equal("old", File.ReadAllText(Path.Combine(folders.legacy!, "savedata.gdt")));
        Assert.Equal("new", File.ReadAllText(Path.Combine(folders.data, "savedata.gdt")));
    }

    [Fact]
    public void TheBundledFontInTheDataFolderDoesNotStopTheMoveAndStaysPut()
    {
        Directory.CreateDirectory(folders.legacy!);
        File.WriteAllText(Path.Combine(folders.legacy!, "savedata.gdt"), "career");
        Directory.CreateDirectory(folders.data);
        // A folder that already exists with something in it is not enough to refuse the move. This
        // file does not count as a career.
        File.WriteAllText(Path.Combine(folders.data, "DejaVuSans.ttf"), "font");

        var (_, result) = LegacyFolderMove.Open(folders);

        Assert.NotNull(result.notice);
        Assert.Equal("career", File.ReadAllText(Path.Combine(folders.data, "savedata.gdt")));
        Assert.Equal("font", File.ReadAllText(Path.Combine(folders.data, "DejaVuSans.ttf")));
    }

    [Fact]
    public void WhenTheNewPlaceCannotBeWrittenTheCareerIsPlayedInTheOldFolderThisTime()
    {
        Directory.CreateDirectory(folders.legacy!);
        File.WriteAllText(Path.Combine(folders.legacy!, "savedata.gdt"), "career");
        Directory.CreateDirectory(Path.GetDirectoryName(folders.data)!);
        // A plain file at the folder's path makes it impossible to create the folder, without
        // relying on permissions.
        File.WriteAllText(folders.data, "a file where the folder should be");

        var (folder, result) = LegacyFolderMove.Open(folders);

        Assert.Equal(folders.legacy, folder.path);
        // Playing from the old folder means the settings are read and written there too, not in
        // the new settings folder.
        Assert.Same(folder, folder.settings);
        Assert.Null(result.notice);
        Assert.Contains("the next start tries again", result.logLine);
        Assert.Equal("career", File.ReadAllText(Path.Combine(folders.legacy!, "savedata.gdt")));
    }

    [Fact]
    public void APlayerFolderOrLinkInTheOldFolderIsLeftThereWithIt()
    {
        // Creating the subfolder creates the old folder as well. The save moves out, but the old
        // folder stays because it still holds something the move does not take.
        Directory.CreateDirectory(Path.Combine(folders.legacy!, "mine"));
        File.WriteAllText(Path.Combine(folders.legacy!, "savedata.gdt"), "career");

        LegacyFolderMove.Open(folders);

        Assert.True(Directory.Exists(Path.Combine(folders.legacy!, "mine")));
        Assert.False(File.Exists(Path.Combine(folders.legacy!, "savedata.gdt")));
        Assert.Equal("career", File.ReadAllText(Path.Combine(folders.data, "savedata.gdt")));
    }

    /// <summary>
    /// A relative XDG path and an empty one both fall back to the default under the home folder. On
    /// Windows the old folder is null, because the data already lives in the place the old one
    /// would be, so there is nothing to move.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Unix, null, null, "/home/p/.local/share/touchline", "/home/p/.config/touchline", "/home/p/.config/Touchline")]
    [InlineData(HostSystem.Unix, "/xdg/data", "/xdg/config", "/xdg/data/touchline", "/xdg/config/touchline", "/xdg/config/Touchline")]
    [InlineData(HostSystem.Unix, "relative/data", "", "/home/p/.local/share/touchline", "/home/p/.config/touchline", "/home/p/.config/Touchline")]
    [InlineData(HostSystem.MacOS, null, null, "/home/p/Library/Application Support/Touchline", "/home/p/Library/Application Support/Touchline", "/home/p/.config/Touchline")]
    [InlineData(HostSystem.Windows, null, null, "/home/p/.config/Touchline", "/home/p/.config/Touchline", null)]
    public void EachSystemKeepsTheFilesInItsOwnPlace(HostSystem system, string? xdgData, string? xdgConfig, string data, string settings, string? legacy)
    {
        // .NET's application data folder follows XDG_CONFIG_HOME, so the old folder did too.
        string appData = string.IsNullOrEmpty(xdgConfig) ? "/home/p/.config" : xdgConfig;
        // The environment is passed in as a function, so variables set on the machine running the
        // tests cannot change the result.
        var found = PlatformFolders.For(system, "/home/p", appData, name => name switch { "XDG_DATA_HOME" => xdgData, "XDG_CONFIG_HOME" => xdgConfig, _ => null });
        Assert.Equal(new PlatformFolders(data, settings, legacy), found);
    }

    [Fact]
    public void AFolderNamedOnTheCommandLineHoldsTheSettingsToo()
    {
        // An explicitly named folder is its own settings folder, while the platform's folders keep
        // the two apart.
        var named = DataDirectory.Resolve(root);
        Assert.Same(named, named.settings);
        var platform = DataDirectory.Of(folders);
        Assert.Equal(folders.settings, platform.settings.path);
    }

    /// <summary>
    /// Copies the files at the top level and no subfolders, which matches how OldCareer collects
    /// them.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }
}
