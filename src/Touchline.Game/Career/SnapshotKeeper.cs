using System.Text.Json;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Platform.Events;

namespace Touchline.Career;

/// <summary>
/// Keeps the career snapshot beside the season save: written after every processed day, after every match and
/// when the window closes, never while a match is being played; read at start-up, where it wins over the season
/// save when it is sound and was written on top of that same save.
/// </summary>
public sealed class SnapshotKeeper : Controller
{
    public const string FileName = "career.snapshot";
    public const string BackupName = FileName + ".bak";
    /// <summary>Where a snapshot that cannot be read is kept.</summary>
    public const string DamagedName = FileName + ".corrupt";
    /// <summary>Where a sound snapshot of an older season or another career is kept when the season save beside it is not its own.</summary>
    public const string OutdatedName = FileName + ".old";
    // Written in place of a fingerprint when the season save could not be read; it matches no save.
    private const string UnreadableSave = "unreadable";

    /// <summary>Whether days and matches write the snapshot; the simulator turns them off to keep its pace.</summary>
    public bool daySnapshots = true;

    private GameContext game = null!;
    private CareerSnapshot? snapshot;
    private DataDirectory directory = null!;
    private Log log = null!;
    private string saveFingerprint = SaveFingerprint.None;
    private bool pending;
    // A damaged snapshot that could not be moved aside is never written over.
    private bool writesRefused;
    private bool failureTold;

    /// <summary>Whether the start-up went on from the snapshot.</summary>
    public bool Resumed { get; private set; }

    public override void Begin(GameContext context)
    {
        game = context;
        directory = context.platform.dataDirectory;
        log = context.platform.log;
        if (!CareerSnapshot.CanSnapshot(context.platform)) return;
        snapshot = new CareerSnapshot(context);
        saveFingerprint = SaveFingerprint.Of(directory) ?? UnreadableSave;
        var events = context.Events;
        events.DayProcessed += _ => { if (daySnapshots) Write(); };
        events.MatchEnded += _ => pending = daySnapshots;
        events.SquadChanged += _ => pending = daySnapshots;
        events.SeasonEnded += _ => saveFingerprint = SaveFingerprint.Of(directory) ?? UnreadableSave;
        Resume();
    }

    // A match ends or a player leaves in the middle of the game's own bookkeeping; the frame after sees it whole.
    public override void OnFrame()
    {
        if (pending) Write();
    }

    /// <summary>The window is closing: the game as it is, unless a match is under way, whose day then starts again.</summary>
    public void Close() => Write();

    /// <summary>Writes the snapshot now, unless there is no club yet or a match is being played.</summary>
    public void Write()
    {
        if (snapshot == null || writesRefused || !game.GameInitalization.clubExists || MatchInProgress()) return;
        pending = false;
        try
        {
            directory.Replace(FileName, snapshot.Write(saveFingerprint), BackupName);
            failureTold = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Told once while the writes keep failing, not after every day.
            if (failureTold) return;
            failureTold = true;
            log.Warning("The career could not be saved to " + directory.FilePath(FileName) + " (" + e.Message + ").");
            game.Notices.Post("Your career could not be saved day by day in " + directory.path + ". The game goes on; the season save is kept.");
        }
    }

    private bool MatchInProgress()
    {
        if (game.MatchdayController.matchStarted) return true;
        var competitions = game.cupStyleCompetitions;
        for (int i = 0; i < competitions.Count; i++)
            if (competitions[i].matchStarted) return true;
        return false;
    }

    private void Resume()
    {
        if (!directory.Exists(FileName)) return;
        CareerSnapshot.Reading reading;
        try
        {
            reading = snapshot!.Read(directory.Read(FileName));
        }
        catch (Exception e) when (e is SnapshotProblem or JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return;
        }
        bool ownSave = reading.saveFingerprint == saveFingerprint || !directory.Exists(SaveManager.FileName);
        if (!ownSave)
        {
            KeepOutdated();
            return;
        }
        try
        {
            reading.apply();
        }
        catch (Exception e)
        {
            // The checks let through what the game cannot take: keep the file out of the way of the next start.
            SetAside(e.Message);
            throw;
        }
        Resumed = true;
        log.Info("The career resumes on day " + game.TimeController.day + " of season " + game.SeasonController.season + ".");
    }

    private void SetAside(string problem)
    {
        try
        {
            string aside = directory.MoveAside(FileName, DamagedName);
            log.Warning("The career snapshot could not be used (" + problem + "); it was kept as " + aside + ".");
            game.Notices.Post(SetAsideNotice(aside));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writesRefused = true;
            log.Warning("The career snapshot could not be used (" + problem + ") nor moved aside (" + e.Message + ").");
            game.Notices.Post("Your day-by-day save could not be read, so the game goes on from the season save. Move " + directory.FilePath(FileName) + " away to save day by day again.");
        }
    }

    /// <summary>What the player is told when a snapshot was set aside under the given name.</summary>
    public static string SetAsideNotice(string aside) =>
        "Your day-by-day save could not be read, so the game goes on from the season save. The file is kept as " + aside + ".";

    private void KeepOutdated()
    {
        try
        {
            string aside = directory.MoveAside(FileName, OutdatedName);
            log.Info("The season save is newer than the career snapshot, or of another career; the game goes on from the season save, the snapshot was kept as " + aside + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The outdated career snapshot could not be moved aside (" + e.Message + "); it will be replaced.");
        }
    }
}
