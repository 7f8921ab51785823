using System.Diagnostics;
using System.Text.RegularExpressions;
using Touchline.Career;
using Touchline.Composition;
using Touchline.Desktop.Tests.Support;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Story;
using Touchline.Story.Book;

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

    /// <summary>The season ends' files, each with its temporary, backup and pending names, and the folder itself (its flush and listing).</summary>
    private static IEnumerable<string> SeasonEndPaths(string folder)
    {
        var block = new BlockNames(0);
        yield return folder;
        foreach (var name in new[] { SaveManager.FileName, block.File, block.Pending })
        {
            foreach (var path in new[] { name, name + ".tmp", name + ".bak", name + ".bak.tmp" }) yield return Path.Combine(folder, path);
        }
    }

    // Every call that opens, writes, flushes, closes, links, renames or removes a file.
    private static readonly string[] FileCalls = ["openat", "write", "pwrite64", "fsync", "fdatasync", "close", "link", "linkat", "rename", "renameat", "renameat2", "unlink", "unlinkat"];

    /// <summary>Runs the simulator under strace on the season ends' files, killing it at the given call when one is given; the calls it made, by name.</summary>
    private static Dictionary<string, int> SimulateUnderStrace(string folder, (string call, int nth)? kill)
    {
        string trace = folder + ".trace";
        var arguments = new List<string> { "-f", "-qq", "-o", trace, "-e", "trace=" + string.Join(",", FileCalls) };
        foreach (var path in SeasonEndPaths(folder)) arguments.AddRange(["-P", path]);
        if (kill is { } at) arguments.AddRange(["-e", "inject=" + at.call + ":signal=KILL:when=" + at.nth]);
        arguments.AddRange([TouchlineRun.Executable(), "simulate", "--seasons", "2", "--seed", "3", "--data-dir", folder]);
        var start = new ProcessStartInfo("strace", arguments) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("The system-call kill test needs strace (" + e.Message + ").", e);
        }
        using (process)
        {
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
        }
        var calls = new Dictionary<string, int>();
        foreach (var line in File.ReadLines(trace))
        {
            var name = Regex.Match(line, @"^\d+\s+(\w+)\(");
            if (name.Success) calls[name.Groups[1].Value] = calls.GetValueOrDefault(name.Groups[1].Value) + 1;
        }
        File.Delete(trace);
        return calls;
    }

    [Fact]
    public void A_kill_at_any_system_call_of_the_season_ends_leaves_every_season_in_the_book_once()
    {
        var root = Directory.CreateTempSubdirectory("touchline-calls-");
        try
        {
            var calls = SimulateUnderStrace(Path.Combine(root.FullName, "whole"), kill: null);
            var kills = calls.SelectMany(c => Enumerable.Range(1, c.Value).Select(n => (call: c.Key, nth: n))).ToList();
            Assert.True(kills.Count > 30, string.Join(", ", calls.Select(c => c.Key + " " + c.Value)));
            var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
            Parallel.ForEach(kills, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, kill =>
            {
                string folder = Path.Combine(root.FullName, kill.call + "-" + kill.nth);
                SimulateUnderStrace(folder, kill);
                if (BookProblem(folder) is { } problem) failures.Add(kill.call + " #" + kill.nth + ": " + problem);
            });
            Assert.True(failures.IsEmpty, string.Join("\n", failures.Order(StringComparer.Ordinal)));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>What is wrong with the book after a start from the killed folder and after one more season end, or null.</summary>
    private static string? BookProblem(string folder)
    {
        // A kill before the first save leaves nothing to go on from.
        if (!File.Exists(Path.Combine(folder, SaveManager.FileName)) && !File.Exists(Path.Combine(folder, SaveManager.BackupName))) return null;
        var game = GameContext.Create(PlatformServices.Headless(3, folder));
        game.Start();
        if (!game.GameInitalization.clubExists) return "the save did not load";
        if (game.Notices.posted.Count > 0) return "the player was told: " + string.Join(" / ", game.Notices.posted);
        if (Seasons(game.Story.Book) != Seasons(1, game.SeasonController.season - 1))
            return "the book holds seasons " + Seasons(game.Story.Book) + " at the start of season " + game.SeasonController.season;
        new ScriptedPlayer(game).PlaySeason();
        return Seasons(game.Story.Book) == Seasons(1, game.SeasonController.season - 1) ? null : "one season end on, the book holds seasons " + Seasons(game.Story.Book);
    }

    private static string Seasons(HistoryBook book) => string.Join(",", book.seasons.Select(r => r.season));

    private static string Seasons(int first, int last) => string.Join(",", Enumerable.Range(first, last - first + 1));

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
