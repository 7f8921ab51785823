using System.Text.Json;
using Touchline.Core;
using Touchline.Cups;
using Touchline.Events;
using Touchline.Match;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Platform.Notices;
using Touchline.Screens;
using Touchline.Season;

namespace Touchline.Career;

/// <summary>
/// Keeps the career snapshot beside the season save: written after every processed day, after every match and
/// when the window closes, never while a match is being played; read at start-up, where it wins over the season
/// save when it is sound and was written on top of that same save.
/// </summary>
/// <param name="newSnapshot">Builds the snapshot over the game's parts; called once, at <see cref="Begin"/>, when both random sources can be snapshotted.</param>
public sealed class SnapshotKeeper(PlatformServices platform, GameEvents events, PlayerNotices notices, GameInitalization init,
    MatchdayController league, IReadOnlyList<CupStyleMatch> cupStyleCompetitions, TimeController time, SeasonController season,
    SaveManager saveManager, Func<CareerSnapshot> newSnapshot)
{
    public const string FileName = "career.snapshot";
    public const string BackupName = FileName + ".bak";
    /// <summary>Where a snapshot that cannot be read is kept.</summary>
    public const string DamagedName = FileName + DataDirectory.DamagedSuffix;
    /// <summary>Where a sound snapshot of an older season or another career is kept when the season save beside it is not its own.</summary>
    public const string OutdatedName = FileName + ".old";
    /// <summary>Where a backup of the snapshot that cannot be used is kept.</summary>
    public const string DamagedBackupName = BackupName + DataDirectory.DamagedSuffix;
    // Written in place of a fingerprint when the season save could not be read; it matches no save.
    private const string UnreadableSave = "unreadable";

    /// <summary>Whether days and matches write the snapshot; the simulator turns them off to keep its pace.</summary>
    public bool daySnapshots = true;

    private readonly DataDirectory directory = platform.dataDirectory;
    private readonly Log log = platform.log;
    private CareerSnapshot? snapshot;
    // Null after a season end's save until a snapshot needs it: the simulator, which writes none, never reads the save back.
    private string? saveFingerprint = SaveFingerprint.None;
    private bool pending;
    // A damaged snapshot that could not be moved aside is never written over.
    private bool writesRefused;
    private bool failureTold;

    /// <summary>Called when a snapshot has been applied, before the start-up counts as resumed, so a test can make the game fail to take it.</summary>
    internal Action? afterApply;

    /// <summary>Whether the start-up went on from the snapshot.</summary>
    public bool Resumed { get; private set; }

    /// <summary>The last step of the start-up: resumes the career from its snapshot when it can, then keeps it day by day.</summary>
    public void Begin()
    {
        if (!CareerSnapshot.CanSnapshot(platform)) return;
        snapshot = newSnapshot();
        saveFingerprint = SaveFingerprint.Of(directory) ?? UnreadableSave;
        events.DayProcessed += _ => { if (daySnapshots) Write(); };
        events.MatchEnded += _ => pending = daySnapshots;
        events.SquadChanged += _ => pending = daySnapshots;
        events.SeasonEnded += _ => saveFingerprint = null;
        Resume();
    }

    // A match ends or a player leaves in the middle of the game's own bookkeeping; the frame after sees it whole.
    public void OnFrame()
    {
        if (pending) Write();
    }

    /// <summary>The window is closing: the game as it is, unless a match is under way, whose day then starts again.</summary>
    public void Close() => Write();

    /// <summary>Writes the snapshot now, unless there is no club yet or a match is being played.</summary>
    public void Write()
    {
        if (snapshot == null || writesRefused || !init.clubExists || MatchInProgress()) return;
        pending = false;
        try
        {
            directory.Replace(FileName, snapshot.Write(SaveFingerprintNow), BackupName);
            failureTold = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Told once while the writes keep failing, not after every day.
            if (failureTold) return;
            failureTold = true;
            log.Warning("The career could not be saved to " + directory.FilePath(FileName) + " (" + e.Message + ").");
            notices.Post(directory.Exists(SaveManager.FileName)
                ? "Your career could not be saved day by day in " + directory.path + ". The game goes on; the season save is kept."
                : "Your career could not be saved in " + directory.path + ". The game goes on, but nothing of it is kept until it can be saved there.");
        }
    }

    private string SaveFingerprintNow => saveFingerprint ??= SaveFingerprint.Of(directory) ?? UnreadableSave;

    private bool MatchInProgress()
    {
        if (league.matchStarted) return true;
        var competitions = cupStyleCompetitions;
        for (int i = 0; i < competitions.Count; i++)
            if (competitions[i].matchStarted) return true;
        return false;
    }

    private void Resume()
    {
        if (!directory.Exists(FileName))
        {
            if (directory.Exists(BackupName)) ResumeFromOrphanBackup();
            return;
        }
        var (reading, problem) = TryRead(FileName);
        if (reading == null)
        {
            ResumeFromBackup(problem!);
            return;
        }
        if (!IsOwnSave(reading))
        {
            KeepOutdated();
            return;
        }
        if (TryApply(reading, FileName, DamagedName)) TellResumed(reading, fromBackup: null);
    }

    /// <summary>The snapshot read and checked, or why it cannot be used.</summary>
    private (CareerSnapshot.Reading? reading, string? problem) TryRead(string name)
    {
        try
        {
            return (snapshot!.Read(directory.Read(name)), null);
        }
        catch (Exception e) when (e is SnapshotProblem or JsonException or IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
        catch (Exception e)
        {
            return (null, ReadFault.Reason(log, name, e));
        }
    }

    // Without a season save there is nothing the snapshot could be out of date against.
    private bool IsOwnSave(CareerSnapshot.Reading reading) => SaveFingerprint.Matches(reading.saveFingerprint, SaveFingerprintNow, directory) || !directory.Exists(SaveManager.FileName);

    /// <summary>
    /// The snapshot is damaged: it is kept aside, and its backup of the day before goes on in its place when it
    /// is sound and on top of the same season save; otherwise the season save goes on.
    /// </summary>
    private void ResumeFromBackup(string problem)
    {
        if (SetAside(FileName, DamagedName, problem) is not { } aside)
        {
            notices.Post("Your day-by-day save could not be read, so the game goes on from the season save. Move " + directory.FilePath(FileName) + " away to save day by day again.");
            return;
        }
        if (directory.Exists(BackupName))
        {
            var (backup, backupProblem) = TryRead(BackupName);
            if (backup != null && IsOwnSave(backup))
            {
                if (TryApply(backup, BackupName, DamagedBackupName)) TellResumed(backup, fromBackup: aside);
                return;
            }
            // Left where it is, the next writes would rotate it away: it is kept like the file it backs up.
            if (backup == null) SetAside(BackupName, DamagedBackupName, backupProblem!);
            else log.Info("The career snapshot's backup belongs to another season save; it is left as it is.");
        }
        notices.Post(SetAsideNotice(aside));
    }

    /// <summary>
    /// The snapshot is gone but its backup is there, as a kill leaves it between the two renames where links
    /// cannot be made: the backup goes on when it is sound and on top of the season save; a damaged one is set
    /// aside, so the next writes do not rotate it away; one of another season save is left as it is.
    /// </summary>
    private void ResumeFromOrphanBackup()
    {
        var (backup, problem) = TryRead(BackupName);
        if (backup == null)
        {
            SetAside(BackupName, DamagedBackupName, problem!);
            return;
        }
        if (!IsOwnSave(backup))
        {
            log.Info("The career snapshot is missing and its backup belongs to another season save; the game goes on from the season save.");
            return;
        }
        if (!TryApply(backup, BackupName, DamagedBackupName)) return;
        log.Info("The career snapshot was missing; its backup is used.");
        TellResumed(backup, fromBackup: null);
    }

    /// <summary>
    /// Applies a checked snapshot. When the game cannot take it after all, the file is set aside first, so the
    /// next start is clean, and the game is put back as the season save left it, from a snapshot of that state
    /// taken just before; false then.
    /// </summary>
    private bool TryApply(CareerSnapshot.Reading reading, string name, string damagedName)
    {
        byte[] before = snapshot!.Write(SaveFingerprintNow);
        try
        {
            reading.apply();
            afterApply?.Invoke();
            return true;
        }
        catch (Exception e)
        {
            string? aside = SetAside(name, damagedName, e.Message);
            notices.Post(aside != null
                ? SetAsideNotice(aside)
                : "Your day-by-day save could not be used, so the game goes on from the season save. Move " + directory.FilePath(name) + " away to save day by day again.");
            // The state before was written by this game a moment ago, so it reads back; if even that fails the game cannot go on.
            snapshot.Read(System.Text.Encoding.UTF8.GetString(before)).apply();
            return false;
        }
    }

    private void TellResumed(CareerSnapshot.Reading reading, string? fromBackup)
    {
        Resumed = true;
        string where = "day " + time.day + " of season " + season.season;
        log.Record("The career resumes on " + where + (fromBackup != null ? ", from the snapshot's backup." : "."));
        // The season save's loading told the player what it went on from; the snapshot on top is what goes on.
        if (saveManager.loadNotice is { } load)
        {
            notices.Withdraw(load.notice);
            notices.Post(load.reason + ". The game goes on from your day-by-day save, on " + where + ".");
        }
        if (fromBackup != null)
            notices.Post("Your day-by-day save could not be read, so the game goes on from its copy of the day before, on " + where + ". The damaged file is kept as " + fromBackup + ".");
        if (reading.dropped.Count == 0) return;
        foreach (var part in reading.dropped)
            log.Warning("A part of the career snapshot could not be used (" + part.problem + "); " + part.name + " started afresh.");
        notices.Post(FeaturesResetNotice([.. reading.dropped.Select(p => p.name)]));
    }

    /// <summary>What the player is told when the named features' parts of the snapshot were dropped and the rest of it went on.</summary>
    public static string FeaturesResetNotice(IReadOnlyList<string> names) =>
        "Part of your day-by-day save could not be read, so " + PlainList(names) + " started afresh; the rest of your career goes on from it.";

    private static string PlainList(IReadOnlyList<string> names) =>
        names.Count == 1 ? names[0] : string.Join(", ", names.Take(names.Count - 1)) + " and " + names[^1];

    /// <summary>Moves a snapshot that cannot be used out of the way; its new name, or null when it must stay (and so is never written over).</summary>
    private string? SetAside(string name, string damagedName, string problem)
    {
        try
        {
            string aside = directory.MoveAside(name, damagedName);
            log.Warning("The career snapshot " + name + " could not be used (" + problem + "); it was kept as " + aside + ".");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writesRefused = true;
            log.Warning("The career snapshot " + name + " could not be used (" + problem + ") nor moved aside (" + e.Message + ").");
            return null;
        }
    }

    /// <summary>What the player is told when a snapshot was set aside under the given name.</summary>
    public static string SetAsideNotice(string aside) =>
        "Your day-by-day save could not be read, so the game goes on from the season save. The file is kept as " + aside + ".";

    private void KeepOutdated()
    {
        string aside;
        try
        {
            aside = directory.MoveAside(FileName, OutdatedName);
            log.Info("The season save is newer than the career snapshot, or of another career; the game goes on from the season save, the snapshot was kept as " + aside + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The outdated career snapshot could not be moved aside (" + e.Message + "); it will be replaced.");
            return;
        }
        try
        {
            // An outdated snapshot is kept only for a look back, which the newest one serves.
            directory.RemoveSetAsideBut(OutdatedName, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("Older outdated career snapshots could not be removed (" + e.Message + ").");
        }
    }
}
