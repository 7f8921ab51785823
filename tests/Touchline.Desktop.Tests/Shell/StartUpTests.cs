/*
 * Covers the start-up in which the game is prepared on one thread while the window gets its size
 * from the stored settings. One test runs the whole program on a damaged save; the others use
 * GamePreparation directly, where Begin takes the work and Game hands back the result or throws
 * its error. Scratch gives a test its own data folder and removes it at the end.
 */
using Touchline.Composition;
using Touchline.Desktop.Shell;
using Touchline.Desktop.Tests.Support;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Preferences;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>The game starts on a thread of its own while the window opens; what goes wrong is told as before.</summary>
[Collection(DisplayCollection.Name)]
public sealed class StartUpTests(VirtualDisplay display)
{
    /// <summary>
    /// The JSON breaks off after a colon, so it cannot be parsed.
    /// </summary>
    private const string Damaged = "{\"season\": 3, \"budget\":";

    [Fact]
    public void A_damaged_save_is_set_aside_and_told_while_the_window_opens()
    {
        using var data = new Scratch();
        File.WriteAllText(data.File(SaveManager.FileName), Damaged);

        var run = TouchlineRun.Start(display, "--frames", "30", "--data-dir", data.path, "--seed", "7");
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.errors}");
        Assert.Contains("warning: Your save could not be loaded", run.errors);
        Assert.Contains(SaveManager.CorruptName, run.errors);
        // The warning says a new club starts; it is not told a second time.
        Assert.DoesNotContain("a new club is founded", run.errors);
        // The content must match to the character: the unreadable save is kept for the player, not
        // rewritten or emptied.
        Assert.Equal(Damaged, File.ReadAllText(data.File(SaveManager.CorruptName)));
        Assert.Contains("first-frame-ms:", run.errors);
    }

    [Fact]
    public void The_window_takes_the_settings_size_while_the_game_starts_and_the_game_keeps_its_notices()
    {
        using var data = new Scratch();
        var folder = new DataDirectory(data.path);
        // With no settings file in the folder yet, the stored size is the default one.
        Assert.Equal((PlayerSettings.Defaults.windowWidth, PlayerSettings.Defaults.windowHeight), StoredWindowSize.In(folder));
        File.WriteAllText(data.File(SaveManager.FileName), Damaged);
        SettingsFile.Write(folder, PlayerSettings.Defaults with { windowWidth = 1100, windowHeight = 640 });

        // Both files are written before this call because the work reads them from its own thread.
        // Preferences are loaded before the game starts.
        var preparation = GamePreparation.Begin(() =>
        {
            var game = GameContext.Create(PlatformServices.Headless(7, data.path));
            game.Preferences.Load();
            game.Start();
            return game;
        });
        // The size is read from the folder without asking the preparation for its game, so the
        // window need not wait for it.
        Assert.Equal((1100, 640), StoredWindowSize.In(folder));
        // From here on the game is needed, and Game returns the one built by the delegate above.
        var started = preparation.Game();
        Assert.Equal((1100, 640), (started.Preferences.current.windowWidth, started.Preferences.current.windowHeight));
        Assert.Contains(started.Notices.posted, notice => notice.Contains(SaveManager.CorruptName));
        Assert.True(File.Exists(data.File(SaveManager.CorruptName)));

        // A damaged settings file is the game's to report; the window opens at the default size.
        File.WriteAllText(data.File(SettingsFile.FileName), "{\"windowWidth\": 1100,");
        Assert.Equal((PlayerSettings.Defaults.windowWidth, PlayerSettings.Defaults.windowHeight), StoredWindowSize.In(folder));
    }

    [Fact]
    public void A_start_up_that_fails_on_its_thread_throws_where_the_window_waits_for_the_game()
    {
        var preparation = GamePreparation.Begin(() => throw new InvalidDataException("no game"));
        // Throws accepts only this exact type, so an exception wrapped in an AggregateException on
        // its way between the threads would fail.
        Assert.Equal("no game", Assert.Throws<InvalidDataException>(() => preparation.Game()).Message);
    }

    private sealed class Scratch : IDisposable
    {
        /// <summary>
        /// The folder is created together with the object, so it exists before the first call to
        /// File.
        /// </summary>
        public readonly string path = Directory.CreateTempSubdirectory("touchline-startup-").FullName;

        public string File(string name) => Path.Combine(path, name);

        public void Dispose() => Directory.Delete(path, recursive: true);
    }
}
