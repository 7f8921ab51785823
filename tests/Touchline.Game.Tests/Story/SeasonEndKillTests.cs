using System.Text.Json;
using Touchline.Composition;
using Touchline.Story;

namespace Touchline.Tests.Story;

/// <summary>
/// A kill at every file-system step of a season end: the folder is copied as a kill would leave it after each
/// step (and with the file being written cut short), a game is started from each copy, and the save, the history
/// book and the snapshot must describe the same moment, before the season end or after it, and stay so one more
/// season end on.
/// </summary>
public sealed class SeasonEndKillTests
{
    /// <summary>The folder as a kill at one moment leaves it, and the book's rows before and after that season end.</summary>
    private sealed record Kill(string moment, string folder, string rowsBefore, string rowsAfter, int firstSeason, int seasonEnded);

    /// <summary>A new club's first two season ends, and a club founded in season 100, whose second season end begins a new block of the book while the first still holds the squad's careers.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void AKillAtAnyStepOfASeasonEndLeavesEverySeasonInTheBookOnceAndTheFilesAgree(int firstSeason)
    {
        var root = Directory.CreateTempSubdirectory("touchline-kills-").FullName;
        try
        {
            var kills = KillsDuringSeasonEnds(root, firstSeason, seasonEnds: 2);
            // Every replace step of the save, the book and the snapshot, and the pending blocks' removal.
            Assert.Contains(kills, k => k.moment.Contains("removed", StringComparison.Ordinal));
            Assert.True(kills.Count > 30, kills.Count + " kills");
            var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
            Parallel.ForEach(kills, kill =>
            {
                try
                {
                    if (Problem(kill) is { } problem) failures.Add(kill.moment + ": " + problem);
                }
                catch (Exception e)
                {
                    failures.Add(kill.moment + ": " + e);
                }
            });
            Assert.True(failures.IsEmpty, string.Join("\n", failures.OrderBy(f => f, StringComparer.Ordinal)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void AKillWhileAStartCompletesACutSeasonEndIsCompletedByTheStartAfter()
    {
        var root = Directory.CreateTempSubdirectory("touchline-kills-").FullName;
        try
        {
            // The folders the season end left with its pending blocks, each started again and killed at every step of that start.
            var cut = KillsDuringSeasonEnds(root, 1, seasonEnds: 1).Where(k => Directory.EnumerateFiles(k.folder, "*.pending").Any()).ToList();
            Assert.NotEmpty(cut);
            var kills = cut.SelectMany(k => KillsDuringStart(k, root)).ToList();
            Assert.Contains(kills, k => k.moment.Contains("(removed)", StringComparison.Ordinal));
            var failures = kills.Select(k => Problem(k) is { } problem ? k.moment + ": " + problem : null).OfType<string>().ToList();
            Assert.True(failures.Count == 0, string.Join("\n", failures));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>A start from the killed folder, with the folder copied after every step it takes.</summary>
    private static List<Kill> KillsDuringStart(Kill kill, string root)
    {
        var kills = new List<Kill>();
        var game = GameContext.Create(Touchline.Platform.PlatformServices.Headless(42, kill.folder));
        int step = 0;
        game.platform.dataDirectory.afterStep = name => kills.Add(kill with { moment = kill.moment + ", then the start's step " + ++step + " (" + name + ")", folder = Copy(kill.folder, root) });
        game.Start();
        game.platform.dataDirectory.afterStep = null;
        return kills;
    }

    /// <summary>Plays a career through its season ends, copying the folder before the season end's press and after every step of it.</summary>
    private static List<Kill> KillsDuringSeasonEnds(string root, int firstSeason, int seasonEnds)
    {
        var kills = new List<Kill>();
        using var test = new TestGame();
        var game = test.game;
        game.SeasonController.season = firstSeason;
        test.Found();
        var player = new ScriptedPlayer(game) { beforeEachDay = new Touchline.Simulation.SquadFiller(game).SignForEmptySlots };
        for (int end = firstSeason; end < firstSeason + seasonEnds; end++)
        {
            player.PlayLeagueFixtures();
            player.PlayUntil(() => game.Navigation.mainMenu.shown && game.TimeController.day + 1 >= game.MatchdayController.lastDay + 2, "the season end's day");
            string before = Rows(game.Story.Book);
            var moments = new List<(string moment, string folder)> { ("season end " + end + " not begun", Copy(test.directory, root)) };
            int step = 0;
            game.platform.dataDirectory.afterStep = name =>
            {
                step++;
                moments.Add(("season end " + end + " after step " + step + " (" + name + ")", Copy(test.directory, root)));
                // A kill while the bytes go out leaves the temporary file cut short.
                if (name == "written") moments.Add(("season end " + end + " in step " + step + " (writing)", Copy(test.directory, root, cutTemporary: true)));
            };
            player.Press(game.Navigation.next);
            game.platform.dataDirectory.afterStep = null;
            Assert.Equal(end + 1, game.SeasonController.season);
            // The season end that begins a new block writes the block before too, as it holds careers still going on:
            // two pending blocks, the save, the two blocks and the snapshot.
            if (end == 101) Assert.Equal(6, moments.Count(m => m.moment.EndsWith("(written)", StringComparison.Ordinal)));
            string after = Rows(game.Story.Book);
            kills.AddRange(moments.Select(m => new Kill(m.moment, m.folder, before, after, firstSeason, end)));
        }
        return kills;
    }

    /// <summary>What is wrong after a start from the killed folder and one more season end, or null.</summary>
    private static string? Problem(Kill kill)
    {
        {
            var game = Started(kill.folder);
            int season = game.SeasonController.season;
            if (season != kill.seasonEnded && season != kill.seasonEnded + 1) return "the save is of season " + season;
            string expected = season == kill.seasonEnded ? kill.rowsBefore : kill.rowsAfter;
            if (Rows(game.Story.Book) != expected) return "the book is not the one the season end left (it holds seasons " + Seasons(game.Story.Book) + ") at the start of season " + season;
            if (game.Notices.posted.Count > 0) return "the player was told: " + string.Join(" / ", game.Notices.posted);
            if (Directory.EnumerateFiles(kill.folder, "*.pending").Any()) return "a pending block is left after the start";
            new ScriptedPlayer(game) { beforeEachDay = new Touchline.Simulation.SquadFiller(game).SignForEmptySlots }.PlaySeason();
            if (!EverySeasonOnce(game.Story.Book, kill.firstSeason, season)) return "after one more season end the book holds seasons " + Seasons(game.Story.Book);
        }
        // A third start finds the save, the book and the snapshot of the same day.
        var resumed = Started(kill.folder);
        if (!resumed.SnapshotKeeper.Resumed) return "the snapshot after the next season end does not stand on its save";
        if (!EverySeasonOnce(resumed.Story.Book, kill.firstSeason, resumed.SeasonController.season - 1)) return "the book read back holds seasons " + Seasons(resumed.Story.Book);
        return resumed.Notices.posted.Count > 0 ? "the third start told the player: " + string.Join(" / ", resumed.Notices.posted) : null;
    }

    /// <summary>A game started from the folder, which is left in place (the test deletes them all at its end).</summary>
    private static GameContext Started(string folder)
    {
        var game = GameContext.Create(Touchline.Platform.PlatformServices.Headless(42, folder));
        game.Start();
        return game;
    }

    private static bool EverySeasonOnce(HistoryBook book, int firstSeason, int lastSeason) =>
        book.seasons.Select(r => r.season).SequenceEqual(Enumerable.Range(firstSeason, lastSeason - firstSeason + 1)) && HistoryCheck.Problem(book) == null;

    /// <summary>The whole book: its rows, every career's lines and the records.</summary>
    private static string Rows(HistoryBook book) => System.Text.Encoding.UTF8.GetString(HistoryJson.Serialize(book));

    private static string Seasons(HistoryBook book) => "[" + string.Join(", ", book.seasons.Select(r => r.season)) + "]";

    private static string Copy(string folder, string root, bool cutTemporary = false)
    {
        string copy = Directory.CreateDirectory(Path.Combine(root, "kill-" + Guid.NewGuid().ToString("N"))).FullName;
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            string target = Path.Combine(copy, Path.GetFileName(file));
            File.Copy(file, target);
            if (cutTemporary && target.EndsWith(".tmp", StringComparison.Ordinal))
            {
                using var stream = new FileStream(target, FileMode.Open);
                stream.SetLength(stream.Length / 2);
            }
        }
        return copy;
    }
}
