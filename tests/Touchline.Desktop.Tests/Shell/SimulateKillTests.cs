using System.Diagnostics;
using Touchline.Career;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Desktop.Tests.Support;
using Touchline.Composition;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>
/// The simulator with day snapshots, killed at random moments of its saves: whatever is in place afterwards is a
/// whole file that loads, and the next start goes on from it without setting anything aside.
/// </summary>
public sealed class SimulateKillTests
{
    private const int Kills = 10;

    [Fact]
    public void A_kill_during_the_saves_never_leaves_a_half_written_save_backup_or_snapshot_in_place()
    {
        var random = new SeededRandomSource(1224);
        int midWrite = 0, resumed = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            var data = Directory.CreateTempSubdirectory("touchline-kill-");
            try
            {
                var start = new ProcessStartInfo(TouchlineRun.Executable(), ["simulate", "--seasons", "6", "--seed", (7 + kill).ToString(), "--data-dir", data.FullName, "--day-snapshots"])
                {
                    UseShellExecute = false,
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                using (var process = Process.Start(start)!)
                {
                    // The first season end comes after about a fifth of a second of play; the kills fall before and after it.
                    Thread.Sleep(random.Range(150, 1200));
                    process.Kill();
                    process.WaitForExit();
                }
                if (Directory.EnumerateFiles(data.FullName, "*.tmp").Any()) midWrite++;

                string[] saves = [SaveManager.FileName, SaveManager.BackupName];
                foreach (var name in saves.Where(n => File.Exists(Path.Combine(data.FullName, n))))
                    Assert.Null(SaveProblem(name, File.ReadAllText(Path.Combine(data.FullName, name))));
                foreach (var name in new[] { SnapshotKeeper.FileName, SnapshotKeeper.BackupName }.Where(n => File.Exists(Path.Combine(data.FullName, n))))
                    Assert.Null(ReadProblem(name, File.ReadAllText(Path.Combine(data.FullName, name))));

                var game = GameContext.Create(PlatformServices.Headless(1, data.FullName));
                game.Start();
                Assert.Empty(game.Notices.posted);
                Assert.Empty(Directory.EnumerateFiles(data.FullName, "*.damaged*"));
                if (game.SnapshotKeeper.Resumed) resumed++;
            }
            finally
            {
                data.Delete(recursive: true);
            }
        }
        // The kills reached both the day snapshots and the games resumed from them.
        Assert.True(resumed > 0, resumed + " of " + Kills + " kills resumed from the snapshot (" + midWrite + " mid-write)");
    }

    /// <summary>What keeps the save from loading as the season save of a start in a folder of its own, or null.</summary>
    private static string? SaveProblem(string name, string json)
    {
        var scratch = Directory.CreateTempSubdirectory("touchline-load-");
        try
        {
            File.WriteAllText(Path.Combine(scratch.FullName, SaveManager.FileName), json);
            var game = GameContext.Create(PlatformServices.Headless(1, scratch.FullName));
            game.Start();
            bool setAside = Directory.EnumerateFiles(scratch.FullName, "*.damaged*").Any();
            return game.GameInitalization.clubExists && !setAside ? null : name + " (" + json.Length + " characters) does not load";
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>What keeps the snapshot from being read and checked as a start-up would, in a game of its own, or null.</summary>
    private static string? ReadProblem(string name, string text)
    {
        var scratch = Directory.CreateTempSubdirectory("touchline-read-");
        try
        {
            var game = GameContext.Create(PlatformServices.Headless(1, scratch.FullName));
            game.Start();
            SnapshotParts.Snapshot(game).Read(text);
            return null;
        }
        catch (Exception e) when (e is Touchline.Career.SnapshotProblem or System.Text.Json.JsonException)
        {
            return name + " (" + text.Length + " characters): " + e.Message;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }
}
