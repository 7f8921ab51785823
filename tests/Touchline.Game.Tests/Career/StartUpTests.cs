using Touchline.Career;
using Touchline.Persistence;

namespace Touchline.Tests.Career;

/// <summary>At start-up the snapshot wins over the season save only when it was written on top of that save, or there is none.</summary>
public sealed class StartUpTests
{
    /// <summary>A career into its second season, its snapshot on top of the first season-end save.</summary>
    private static CareerRun SecondSeason(int matchdays)
    {
        var run = CareerRun.Founded();
        run.player.PlaySeason();
        run.player.PlayLeagueMatchdays(matchdays);
        return run;
    }

    public static TheoryData<string, bool> Cases => new()
    {
        { "the snapshot's own save", true },
        { "no season save", true },
        { "a newer season save", false },
        { "another career's save", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_snapshot_is_used_only_on_top_of_its_own_season_save(string beside, bool resumes)
    {
        using var run = SecondSeason(2);
        int day = run.game.TimeController.day;
        string dir = run.directory;
        string savePath = Path.Combine(dir, SaveManager.FileName);
        switch (beside)
        {
            case "no season save":
                File.Delete(savePath);
                break;
            case "a newer season save":
                // A season end whose save was written, then the process died before the snapshot followed.
                run.game.SeasonController.season += 1;
                run.game.SaveManager.Save();
                break;
            case "another career's save":
                using (var other = CareerRun.Founded(seed: 99))
                {
                    other.player.PlaySeason();
                    File.Copy(Path.Combine(other.directory, SaveManager.FileName), savePath, overwrite: true);
                }
                break;
        }
        byte[] snapshot = run.Snapshot;

        using var started = CareerRun.StartedFrom(dir);
        Assert.Equal(resumes, started.game.SnapshotKeeper.Resumed);
        Assert.Equal(resumes ? day : 0, started.game.TimeController.day);
        Assert.Empty(started.game.Notices.posted);
        // A snapshot passed over is kept, never lost.
        if (!resumes) Assert.Equal(snapshot, File.ReadAllBytes(Path.Combine(dir, SnapshotKeeper.OutdatedName)));
    }

    [Fact]
    public void A_damaged_snapshot_is_set_aside_untouched_the_player_is_told_and_the_season_save_goes_on()
    {
        using var run = SecondSeason(1);
        string path = Path.Combine(run.directory, SnapshotKeeper.FileName);
        byte[] damaged = run.Snapshot[..^40];
        File.WriteAllBytes(path, damaged);

        using var started = CareerRun.StartedFrom(run.directory);
        var game = started.game;
        Assert.False(game.SnapshotKeeper.Resumed);
        Assert.Equal((2, 0), (game.SeasonController.season, game.TimeController.day));
        Assert.Contains(SnapshotKeeper.DamagedName, Assert.Single(game.Notices.posted));
        started.player.PlayLeagueMatchdays(1);
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(run.directory, SnapshotKeeper.DamagedName)));
        Assert.NotEqual(damaged, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_snapshot_that_cannot_be_written_is_reported_once_on_screen_and_the_game_goes_on()
    {
        using var run = CareerRun.Founded();
        // A folder where the temporary file would go: every write fails.
        Directory.CreateDirectory(Path.Combine(run.directory, SnapshotKeeper.FileName + ".tmp"));
        run.player.PlayLeagueMatchdays(2);
        var notice = Assert.Single(run.game.Notices.posted);
        Assert.Contains(run.directory, notice);
        Assert.False(File.Exists(Path.Combine(run.directory, SnapshotKeeper.FileName)));
    }
}
