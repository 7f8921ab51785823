/*
 * Each test plays a career that writes its files to a directory, changes or removes some of those
 * files, then starts a second game from the same directory and checks what it went on from.
 * SnapshotKeeper.Resumed and the day tell the outcome: a snapshot or its backup brings back the
 * day reached, while the season save begins season 2 at day 0. Files that were not used are
 * compared byte for byte under the names they were moved to, and Notices.posted shows what the
 * player was told. File contents needed for a comparison must be read before the second start,
 * because that start moves files.
 */
using System.Text;
using System.Text.Json.Nodes;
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
        // These matchdays carry the day past 0, the day the season save gives, so a later check of
        // the day can tell the two files apart.
        run.player.PlayLeagueMatchdays(matchdays);
        return run;
    }

    /// <summary>
    /// The text picks a case of the switch in the test. The first row has no case there, so its
    /// directory stays as the career left it.
    /// </summary>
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
                run.game.SeasonController.ResetSeason();
                break;
            // Both careers have finished exactly one season, so the season number cannot give the
            // foreign save away; the snapshot has to be tied to its own career's save.
            case "another career's save":
                using (var other = CareerRun.Founded(seed: 99))
                {
                    other.player.PlaySeason();
                    File.Copy(Path.Combine(other.directory, SaveManager.FileName), savePath, overwrite: true);
                }
                break;
        }
        // Read before the second start, which moves a snapshot it passes over to OutdatedName.
        byte[] snapshot = run.Snapshot;

        using var started = CareerRun.StartedFrom(dir);
        Assert.Equal(resumes, started.game.SnapshotKeeper.Resumed);
        Assert.Equal(resumes ? day : 0, started.game.TimeController.day);
        // Passing over an outdated snapshot is an ordinary outcome and not damage, so the player
        // is told nothing in all four cases.
        Assert.Empty(started.game.Notices.posted);
        // A snapshot passed over is kept, never lost.
        if (!resumes) Assert.Equal(snapshot, File.ReadAllBytes(Path.Combine(dir, SnapshotKeeper.OutdatedName)));
    }

    [Fact]
    public void A_damaged_snapshot_is_set_aside_untouched_the_player_is_told_and_the_season_save_goes_on()
    {
        using var run = SecondSeason(1);
        string path = Path.Combine(run.directory, SnapshotKeeper.FileName);
        // Without its last 40 bytes the file is an incomplete snapshot.
        byte[] damaged = run.Snapshot[..^40];
        File.WriteAllBytes(path, damaged);
        // With the backup in place the game would resume from that, so it has to go for the season
        // save to be the one left.
        File.Delete(Path.Combine(run.directory, SnapshotKeeper.BackupName));

        using var started = CareerRun.StartedFrom(run.directory);
        var game = started.game;
        Assert.False(game.SnapshotKeeper.Resumed);
        // One finished season puts the save at season 2, day 0, although the damaged snapshot was
        // taken a matchday later.
        Assert.Equal((2, 0), (game.SeasonController.season, game.TimeController.day));
        Assert.Contains(SnapshotKeeper.DamagedName, Assert.Single(game.Notices.posted));
        // Playing on writes a new snapshot under the usual name. The two checks below show that it
        // replaced nothing: the damaged bytes stay under DamagedName.
        started.player.PlayLeagueMatchdays(1);
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(run.directory, SnapshotKeeper.DamagedName)));
        Assert.NotEqual(damaged, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_snapshot_that_cannot_be_written_is_reported_once_on_screen_and_the_game_goes_on()
    {
        using var run = CareerRun.Founded();
        // A folder where the temporary file would go, holding something the game must not delete: every write fails.
        string blocking = Path.Combine(run.directory, SnapshotKeeper.FileName + ".tmp");
        Directory.CreateDirectory(blocking);
        File.WriteAllText(Path.Combine(blocking, "kept"), "");
        // Two matchdays give more than one failing write, so a single notice proves that the later
        // failures are not posted again.
        run.player.PlayLeagueMatchdays(2);
        var notice = Assert.Single(run.game.Notices.posted);
        Assert.Contains(run.directory, notice);
        Assert.False(File.Exists(Path.Combine(run.directory, SnapshotKeeper.FileName)));
    }

    /// <summary>Values a file can hold but play never reaches; each would break the career later on.</summary>
    public static TheoryData<string> Unreachable => [.. Edits.Keys];

    /// <summary>
    /// The keys are the rows of the theory below, so an entry added here is tested without further
    /// work. Each action changes one value in the parsed "parts" node in place, which leaves the
    /// JSON well formed: the file can be refused only for what it says, not for how it reads. The
    /// facility's price, for instance, is just 1 above the one saved.
    /// </summary>
    private static readonly Dictionary<string, Action<JsonNode>> Edits = new()
    {
        // Never retires, and his value overflows at the next season end.
        ["a player aged 60"] = parts => parts["squad"]!["players"]![0]!["age"] = 60,
        ["a player rated 900"] = parts => parts["squad"]!["players"]![0]!["playerRating"] = 900,
        ["a market offer aged 60"] = parts => parts["market"]!["offers"]![0]!["age"] = 60,
        ["a facility priced off its level"] = parts => parts["club"]!["facilities"]![0]!["price"] = parts["club"]!["facilities"]![0]!["price"]!.GetValue<int>() + 1,
        ["a club name over the limit"] = parts => parts["club"]!["name"] = new string('x', 300),
        ["another club's name over the limit"] = parts => parts["divisions"]!["records"]![0]!["clubName"] = new string('x', 300),
        ["season 10,001"] = parts => parts["season"]!["season"] = 10_001,
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_snapshot_holding_what_play_never_reaches_is_set_aside_and_the_season_save_goes_on(string edit)
    {
        using var run = SecondSeason(1);
        var root = JsonNode.Parse(run.Snapshot)!;
        Edits[edit](root["parts"]!);
        // Writing the tree out again may format it differently from the game's own file, so these
        // bytes, not the first snapshot, are what DamagedName must hold.
        byte[] edited = Encoding.UTF8.GetBytes(root.ToJsonString());
        File.WriteAllBytes(Path.Combine(run.directory, SnapshotKeeper.FileName), edited);
        File.Delete(Path.Combine(run.directory, SnapshotKeeper.BackupName));

        using var started = CareerRun.StartedFrom(run.directory);
        Assert.False(started.game.SnapshotKeeper.Resumed);
        Assert.Equal((2, 0), (started.game.SeasonController.season, started.game.TimeController.day));
        Assert.Equal(edited, File.ReadAllBytes(Path.Combine(run.directory, SnapshotKeeper.DamagedName)));
    }

    [Fact]
    public void A_snapshot_with_an_academy_signing_of_15_resumes()
    {
        using var run = SecondSeason(1);
        var root = JsonNode.Parse(run.Snapshot)!;
        // The lower edge of the ages accepted, beside the 60 refused above. As this file is also
        // parsed and written out again, its resuming shows that the refusals above come from the
        // edited values and not from the rewriting.
        root["parts"]!["squad"]!["players"]![0]!["age"] = 15;
        File.WriteAllText(Path.Combine(run.directory, SnapshotKeeper.FileName), root.ToJsonString());

        using var started = CareerRun.StartedFrom(run.directory);
        Assert.True(started.game.SnapshotKeeper.Resumed);
        // The backup is still there and a resume from it would set Resumed too; only the edited
        // age proves that the snapshot itself was read.
        Assert.Equal(15, started.game.SquadManagement.players[0].age);
    }

    public static TheoryData<string, bool> Backups => new()
    {
        { "a sound backup", true },
        { "a damaged backup", false },
        { "no backup", false },
    };

    [Theory]
    [MemberData(nameof(Backups))]
    public void A_damaged_snapshot_gives_way_to_its_sound_backup_and_neither_file_is_lost(string backup, bool resumes)
    {
        using var run = SecondSeason(2);
        string dir = run.directory;
        string backupPath = Path.Combine(dir, SnapshotKeeper.BackupName);
        byte[] damaged = run.Snapshot[..^40];
        File.WriteAllBytes(Path.Combine(dir, SnapshotKeeper.FileName), damaged);
        // The backup is cut short in the same way as the snapshot, so neither can be resumed and
        // the season save is left.
        if (backup == "a damaged backup") File.WriteAllBytes(backupPath, File.ReadAllBytes(backupPath)[..^40]);
        if (backup == "no backup") File.Delete(backupPath);
        byte[] backupBytes = File.Exists(backupPath) ? File.ReadAllBytes(backupPath) : [];
        // What the backup holds, read on its own.
        int backupDay = -1;
        // The day the backup was taken is not known here, so a game started in a separate
        // directory finds it out. Doing this in the career's own directory would move the very
        // files the test is about to check.
        if (resumes)
        {
            string alone = Directory.CreateTempSubdirectory("touchline-backup-").FullName;
            // The prefix leaves out the snapshot and whatever else has a name beginning with the
            // snapshot's. The backup is then copied in under the snapshot's name, so the start
            // reads it as an ordinary snapshot.
            foreach (var file in Directory.GetFiles(dir).Where(f => !Path.GetFileName(f).StartsWith(SnapshotKeeper.FileName, StringComparison.Ordinal)))
                File.Copy(file, Path.Combine(alone, Path.GetFileName(file)));
            File.Copy(backupPath, Path.Combine(alone, SnapshotKeeper.FileName));
            using var fromBackup = CareerRun.StartedFrom(alone);
            Assert.True(fromBackup.game.SnapshotKeeper.Resumed);
            backupDay = fromBackup.game.TimeController.day;
        }

        using var started = CareerRun.StartedFrom(dir);
        var game = started.game;
        Assert.Equal(resumes, game.SnapshotKeeper.Resumed);
        // Without a sound backup the season save goes on, which is day 0; backupDay is then still
        // -1 and is not used.
        Assert.Equal(resumes ? backupDay : 0, game.TimeController.day);
        var notice = Assert.Single(game.Notices.posted);
        Assert.Contains(SnapshotKeeper.DamagedName, notice);
        // The notice may speak of the day before only when the backup was really what the game
        // went on from.
        Assert.Equal(resumes, notice.Contains("copy of the day before"));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(dir, SnapshotKeeper.DamagedName)));
        // A sound backup stays under its own name, even after being resumed from, while a damaged
        // one is moved to a name apart from the damaged snapshot's, so that neither overwrites the
        // other.
        if (backup == "a sound backup") Assert.Equal(backupBytes, File.ReadAllBytes(backupPath));
        if (backup == "a damaged backup") Assert.Equal(backupBytes, File.ReadAllBytes(Path.Combine(dir, SnapshotKeeper.DamagedBackupName)));
    }

    [Fact]
    public void A_snapshot_the_game_fails_to_take_is_set_aside_and_the_game_goes_on_exactly_as_from_the_season_save()
    {
        using var run = SecondSeason(2);
        string dir = run.directory;
        byte[] snapshot = run.Snapshot;
        // Every file of the career but its snapshots.
        string alone = Directory.CreateTempSubdirectory("touchline-save-only-").FullName;
        foreach (var file in Directory.GetFiles(dir).Where(f => !Path.GetFileName(f).StartsWith(SnapshotKeeper.FileName, StringComparison.Ordinal)))
            File.Copy(file, Path.Combine(alone, Path.GetFileName(file)));
        // The yardstick: a game that never saw a snapshot, against which the refused start is
        // compared.
        using var fromSave = CareerRun.StartedFrom(alone);

        // The file is sound here; the hook makes the resume itself fail, so whatever the game had
        // taken over from the snapshot has to be undone.
        using var started = CareerRun.StartedFrom(dir, game => game.SnapshotKeeper.afterApply = () => throw new InvalidOperationException("refused"));
        Assert.False(started.game.SnapshotKeeper.Resumed);
        Assert.Equal(SnapshotKeeper.SetAsideNotice(SnapshotKeeper.DamagedName), Assert.Single(started.game.Notices.posted));
        Assert.Equal(snapshot, File.ReadAllBytes(Path.Combine(dir, SnapshotKeeper.DamagedName)));
        // Put back as the season save left it, draws included: the next matchday plays as it would have.
        Assert.Equal(fromSave.Screens(), started.Screens());
        // Both games play the same matchday. Had the refused snapshot left a changed value or
        // random state behind, the results, and with them the saves and screens, would differ.
        fromSave.player.PlayLeagueMatchdays(1);
        started.player.PlayLeagueMatchdays(1);
        Assert.Equal(fromSave.Save, started.Save);
        Assert.Equal(fromSave.Screens(), started.Screens());
        // Day by day saving goes on as from the season save, and the next start resumes from that, not the refused file.
        Assert.Equal(fromSave.Snapshot, started.Snapshot);
        // Checked again because a new snapshot has been written since, and it must not touch the
        // one set aside.
        Assert.Equal(snapshot, File.ReadAllBytes(Path.Combine(dir, SnapshotKeeper.DamagedName)));
    }

    [Theory]
    [InlineData("the season save's backup")]
    [InlineData("a new club")]
    public void When_the_season_save_was_damaged_and_the_snapshot_goes_on_the_player_is_told_the_snapshot_went_on(string loaded)
    {
        using var run = SecondSeason(2);
        int day = run.game.TimeController.day;
        string save = Path.Combine(run.directory, SaveManager.FileName);
        // The copy has to be made before the save is overwritten below, or the backup would be
        // damaged as well. With the backup deleted instead, nothing is left to load and the game
        // begins with a new club until the snapshot takes over.
        if (loaded == "the season save's backup") File.Copy(save, Path.Combine(run.directory, SaveManager.BackupName), overwrite: true);
        else File.Delete(Path.Combine(run.directory, SaveManager.BackupName));
        File.WriteAllText(save, "{ damaged");

        using var started = CareerRun.StartedFrom(run.directory);
        Assert.True(started.game.SnapshotKeeper.Resumed);
        Assert.Equal(day, started.game.TimeController.day);
        var notice = Assert.Single(started.game.Notices.posted);
        // The whole text is compared, so in both cases the notice must name the snapshot's day,
        // and not the backup or the new club that was loaded first.
        Assert.Equal("Your save could not be loaded (it is not a complete save file) and is kept as " + SaveManager.CorruptName
            + ". The game goes on from your day-by-day save, on day " + day + " of season 2.", notice);
        Assert.Equal(notice, started.game.Notices.Current);
    }
}
