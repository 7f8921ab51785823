/*
 * Brings a career's folder into states that a killed process or a stray folder can leave, then
 * checks which files remain and whether saving goes on. The snapshot tests take a career from
 * SecondSeason, alter its files by hand and start a second game on the folder. ResetSeason serves
 * there to write a newer season save, which makes the snapshot or backup at hand belong to an
 * older one. The folder test stays within one running game and plays another season over the
 * obstacle.
 */
using Touchline.Career;
using Touchline.Persistence;
using Touchline.Platform;

namespace Touchline.Tests.Career;

/// <summary>What set-aside and backup files a career leaves in its folder, and that none of them stops the saving.</summary>
public sealed class SetAsideLeftoverTests
{
    /// <summary>
    /// The matchdays move the day away from 0, where a start from the season save begins, so the
    /// day tells the two kinds of start apart. The caller disposes the run.
    /// </summary>
    private static CareerRun SecondSeason(int matchdays)
    {
        var run = CareerRun.Founded();
        run.player.PlaySeason();
        run.player.PlayLeagueMatchdays(matchdays);
        return run;
    }

    /// <summary>
    /// The test compares these names as text to choose the damage, so a name changed only here
    /// would run as the sound case.
    /// </summary>
    public static TheoryData<string, bool> OrphanBackups => new()
    {
        { "a sound backup", true },
        { "a damaged backup", false },
        { "a backup of another season save", false },
    };

    /// <summary>Where links cannot be made, a kill between the two renames of a write leaves the backup alone.</summary>
    [Theory]
    [MemberData(nameof(OrphanBackups))]
    public void A_snapshot_backup_without_its_snapshot_goes_on_when_sound_and_is_never_lost(string backup, bool resumes)
    {
        using var run = SecondSeason(2);
        string dir = run.directory;
        string backupPath = Path.Combine(dir, SnapshotKeeper.BackupName);
        // Gives the backup the newest snapshot's bytes, so resuming from it must land on the day
        // read below.
        File.Copy(Path.Combine(dir, SnapshotKeeper.FileName), backupPath, overwrite: true);
        int day = run.game.TimeController.day;
        File.Delete(Path.Combine(dir, SnapshotKeeper.FileName));
        // Without its last 40 bytes the JSON is left unclosed and cannot be parsed.
        if (backup == "a damaged backup") File.WriteAllBytes(backupPath, File.ReadAllBytes(backupPath)[..^40]);
        if (backup == "a backup of another season save") run.game.SeasonController.ResetSeason();
        // Read after the damage, since these are the bytes that must survive the start.
        byte[] backupBytes = File.ReadAllBytes(backupPath);

        using var started = CareerRun.StartedFrom(dir);
        Assert.Equal(resumes, started.game.SnapshotKeeper.Resumed);
        Assert.Equal(resumes ? day : 0, started.game.TimeController.day);
        Assert.Empty(started.game.Notices.posted);
        // Only the unreadable backup gets another name; the one of another season save stays where
        // it was.
        string kept = backup == "a damaged backup" ? SnapshotKeeper.DamagedBackupName : SnapshotKeeper.BackupName;
        Assert.Equal(backupBytes, File.ReadAllBytes(Path.Combine(dir, kept)));
    }

    [Fact]
    public void Only_the_newest_outdated_snapshot_is_kept()
    {
        using var run = SecondSeason(1);
        string dir = run.directory;
        File.WriteAllText(Path.Combine(dir, SnapshotKeeper.OutdatedName), "older");
        File.WriteAllText(Path.Combine(dir, SnapshotKeeper.OutdatedName + ".1"), "old");
        // Not an outdated snapshot's name: left alone.
        File.WriteAllText(Path.Combine(dir, SnapshotKeeper.OutdatedName + ".notes"), "the player's");
        byte[] snapshot = run.Snapshot;
        // A season end whose save was written, then the process died before the snapshot followed.
        run.game.SeasonController.ResetSeason();

        using var started = CareerRun.StartedFrom(dir);
        Assert.False(started.game.SnapshotKeeper.Resumed);
        var left = Directory.GetFiles(dir, SnapshotKeeper.OutdatedName + "*").Select(f => Path.GetFileName(f)!).Order().ToArray();
        // With the bare name and ".1" taken, the new file gets ".2" and the two older ones go. The
        // names are sorted first because GetFiles promises no order.
        Assert.Equal([SnapshotKeeper.OutdatedName + ".2", SnapshotKeeper.OutdatedName + ".notes"], left);
        Assert.Equal(snapshot, File.ReadAllBytes(Path.Combine(dir, SnapshotKeeper.OutdatedName + ".2")));
    }

    [Theory]
    [InlineData(SaveManager.BackupName)]
    [InlineData(SnapshotKeeper.BackupName)]
    public void A_folder_on_a_backup_name_is_moved_aside_whole_and_saving_goes_on(string backupName)
    {
        using var run = CareerRun.Founded();
        run.player.PlaySeason();
        string blocking = Path.Combine(run.directory, backupName);
        // File.Delete does nothing when the file is missing, so this works whether or not a backup
        // has been written yet.
        File.Delete(blocking);
        Directory.CreateDirectory(blocking);
        File.WriteAllText(Path.Combine(blocking, "kept"), "the player's");
        byte[] save = run.Save, snapshot = run.Snapshot;

        run.player.PlaySeason();
        Assert.Empty(run.game.Notices.posted);
        Assert.NotEqual(save, run.Save);
        Assert.NotEqual(snapshot, run.Snapshot);
        // File.Exists is false for a folder, so this shows that a real backup has taken the name
        // back.
        Assert.True(File.Exists(Path.Combine(run.directory, backupName)));
        Assert.Equal("the player's", File.ReadAllText(Path.Combine(run.directory, backupName + DataDirectory.BlockedSuffix, "kept")));
    }
}
