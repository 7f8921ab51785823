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
        Assert.Equal(Damaged, File.ReadAllText(data.File(SaveManager.CorruptName)));
        Assert.Contains("first-frame-ms:", run.errors);
    }

    [Fact]
    public void The_window_gets_the_settings_size_while_the_game_starts_and_the_game_keeps_its_notices()
    {
        using var data = new Scratch();
        File.WriteAllText(data.File(SaveManager.FileName), Damaged);
        SettingsFile.Write(new DataDirectory(data.path), PlayerSettings.Defaults with { windowWidth = 1100, windowHeight = 640 });

        var preparation = GamePreparation.Begin(p =>
        {
            var game = p.Loaded(GameContext.Create(PlatformServices.Headless(7, data.path)));
            game.Start();
            return game;
        });
        Assert.Equal((1100, 640), preparation.WindowSize());
        var started = preparation.Game();
        Assert.Contains(started.Notices.posted, notice => notice.Contains(SaveManager.CorruptName));
        Assert.True(File.Exists(data.File(SaveManager.CorruptName)));
    }

    [Fact]
    public void A_start_up_that_fails_before_the_settings_are_read_throws_to_the_window_instead_of_leaving_it_waiting()
    {
        var preparation = GamePreparation.Begin(_ => throw new InvalidDataException("no game"));
        Assert.Equal("no game", Assert.Throws<InvalidDataException>(() => preparation.WindowSize()).Message);
        Assert.Throws<InvalidDataException>(() => preparation.Game());
    }

    private sealed class Scratch : IDisposable
    {
        public readonly string path = Directory.CreateTempSubdirectory("touchline-startup-").FullName;

        public string File(string name) => Path.Combine(path, name);

        public void Dispose() => Directory.Delete(path, recursive: true);
    }
}
