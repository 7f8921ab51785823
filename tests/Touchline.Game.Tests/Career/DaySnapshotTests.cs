/*
 * Checks that writing day snapshots leaves a simulated career unchanged, and what the player is
 * told when a snapshot cannot be written. The first test runs the same seeded seasons twice
 * through Simulate and compares reports and save bytes. The second makes the data folder throw
 * during a write and reads the posted notice.
 */
using Touchline.Career;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Simulation;

namespace Touchline.Tests.Career;

public sealed class DaySnapshotTests
{
    [Fact]
    public void Day_snapshots_change_no_draw_no_season_and_no_save_and_the_simulator_leaves_them_out_by_default()
    {
        var (plain, plainSave, none) = Simulate(daySnapshots: false);
        var (snapshotted, snapshottedSave, snapshot) = Simulate(daySnapshots: true);
        Assert.Equal(plain, snapshotted);
        Assert.Equal(plainSave, snapshottedSave);
        Assert.NotNull(snapshot);
        Assert.Null(none);
    }

    [Theory]
    [InlineData(false, "The game goes on, but nothing of it is kept until it can be saved there.")]
    [InlineData(true, "The game goes on; the season save is kept.")]
    public void A_snapshot_that_cannot_be_written_tells_only_of_a_season_save_that_exists(bool seasonSaved, string told)
    {
        using var test = new TestGame().Found("Read Only");
        // Saved before the failing hook is set, so this write goes through and a season save
        // exists when the snapshot fails.
        if (seasonSaved) test.game.SaveManager.Save();
        test.game.platform.dataDirectory.afterStep = step => { if (step == "written") throw new IOException("Read-only file system"); };
        test.game.SnapshotKeeper.Write();
        Assert.EndsWith(told, Assert.Single(test.game.Notices.posted, n => n.StartsWith("Your career could not be saved", StringComparison.Ordinal)));
    }

    /// <summary>Two simulated seasons: their reports, the season save and the snapshot (null when none was written).</summary>
    private static (SimulatedSeason[] seasons, byte[] save, byte[]? snapshot) Simulate(bool daySnapshots)
    {
        var dir = Directory.CreateTempSubdirectory("touchline-days-");
        try
        {
            // The seed is the same for both runs, which leaves the snapshot flag as the one
            // difference between them.
            var simulator = new SeasonSimulator(PlatformServices.Headless(31, dir.FullName), daySnapshots: daySnapshots);
            SimulatedSeason[] seasons = [simulator.PlaySeason(), simulator.PlaySeason()];
            string snapshot = Path.Combine(dir.FullName, SnapshotKeeper.FileName);
            // Files are read into memory here because the folder is deleted on the way out. A
            // missing season save throws, while a missing snapshot becomes null.
            return (seasons, File.ReadAllBytes(Path.Combine(dir.FullName, SaveManager.FileName)), File.Exists(snapshot) ? File.ReadAllBytes(snapshot) : null);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
