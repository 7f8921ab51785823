using System.Diagnostics;
using Touchline.Composition;
using Touchline.Desktop.Tests.Support;
using Touchline.Platform;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>A window ended by SIGTERM closes like its close button: it keeps the career, never a match half played.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowCloseTests(VirtualDisplay display)
{
    [Fact]
    public void Sigterm_saves_the_career_where_it_was_left_and_the_window_exits_cleanly()
    {
        using var data = new ScratchFolder();
        Assert.Equal(0, RunUntilTerminated("squad", data.path));

        var game = StartedFrom(data.path);
        Assert.True(game.SnapshotKeeper.Resumed);
        Assert.True(game.Navigation.squadView.shown);
    }

    [Fact]
    public void Sigterm_mid_match_keeps_the_match_day_from_before_its_kick_off()
    {
        using var data = new ScratchFolder();
        Assert.Equal(0, RunUntilTerminated("league-match", data.path));

        var game = StartedFrom(data.path);
        var match = game.MatchdayController;
        Assert.True(game.SnapshotKeeper.Resumed);
        Assert.True(game.Navigation.matchdayView.shown);
        Assert.Equal((false, true, 0, 0, 0), (match.matchStarted, match.teamSelected, match.score.minute, match.score.clubGoals, match.score.opponentGoals));
    }

    /// <summary>Plays the scene in a window on the folder, sends SIGTERM after the first frame, and returns the exit code.</summary>
    private int RunUntilTerminated(string scene, string dataDir)
    {
        var start = new ProcessStartInfo(TouchlineRun.Executable(), ["--scene", scene, "--data-dir", dataDir, "--seed", "7", "--frames", "100000"])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display.name;
        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        // Measuring runs report their first frame on stderr: the scene is played and the window is up.
        for (string? line = process.StandardError.ReadLine(); line != null && !line.StartsWith("first-frame-ms:"); line = process.StandardError.ReadLine()) { }
        _ = process.StandardError.ReadToEndAsync();
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString()])) kill.WaitForExit();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            throw new TimeoutException("touchline did not close on SIGTERM");
        }
        return process.ExitCode;
    }

    private static GameContext StartedFrom(string dataDir)
    {
        var game = GameContext.Create(PlatformServices.Headless(7, dataDir));
        game.Start();
        return game;
    }

    private sealed class ScratchFolder : IDisposable
    {
        public readonly string path = Directory.CreateTempSubdirectory("touchline-close-").FullName;

        public void Dispose() => Directory.Delete(path, recursive: true);
    }
}
