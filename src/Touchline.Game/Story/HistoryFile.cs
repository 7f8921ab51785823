using System.Text.Json;
using Touchline.Platform.Notices;
using Touchline.Platform;

namespace Touchline.Story;

/// <summary>
/// The history book's file beside the save, written at each season end with the previous one kept as a
/// backup. A file that cannot be read, or that is not a sound book of this club, is set aside, never
/// overwritten, and the player is told; a sound backup of the club then serves in its place.
/// </summary>
public sealed class HistoryFile(DataDirectory directory, Log log, PlayerNotices notices)
{
    public const string FileName = "clubhistory.json";
    public const string BackupName = FileName + ".bak";
    public const string DamagedName = FileName + DataDirectory.DamagedSuffix;
    /// <summary>Where the book of an earlier club goes when a new one is founded.</summary>
    public const string EarlierClubName = FileName + ".earlier";

    // A damaged file that could not be moved aside is never written over.
    private bool writable = true;

    /// <summary>
    /// The club's book from the file; when the file is damaged it is set aside and the backup, a season end
    /// older, serves if it is a sound book of this club; null when neither does.
    /// </summary>
    public HistoryBook? Read(string clubName)
    {
        if (!directory.Exists(FileName)) return null;
        var (book, problem, detail) = Load(FileName, clubName);
        if (book != null) return book;
        var backup = directory.Exists(BackupName) ? Load(BackupName, clubName).book : null;
        SetAside(DamagedName, problem, detail, backup != null);
        if (backup == null && directory.Exists(BackupName)) SetBackupAside();
        return backup;
    }

    /// <summary>A backup that could not serve goes too, so the new book's backups never write over it.</summary>
    private void SetBackupAside()
    {
        var moved = directory.TryMoveAside(BackupName, DamagedName);
        if (moved.name != null)
        {
            log.Warning("The club history's backup could not be used either; it was kept as " + moved.name + ".");
            return;
        }
        writable = false;
        log.Warning("The club history's backup could not be used nor moved aside (" + moved.problem + "); the history is not saved.");
    }

    /// <summary>The sound book of this club in a file, or what is wrong with it (in plain words, and the reader's own).</summary>
    private (HistoryBook? book, string problem, string detail) Load(string fileName, string clubName)
    {
        try
        {
            var book = HistoryJson.ParseBook(directory.Read(fileName));
            if (HistoryCheck.Problem(book) is { } wrong) return (null, wrong, "");
            if (book.clubName != clubName) return (null, "it is the history of another club, " + book.clubName, "");
            return (book, "", "");
        }
        catch (JsonException e)
        {
            return (null, "it is not a history file", e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, "it could not be read", e.Message);
        }
        catch (Exception e)
        {
            return (null, ReadFault.Reason(log, fileName, e), "");
        }
    }

    /// <summary>
    /// Writes the book at a season end; a failed write keeps the previous file and tells the player. False when
    /// the book is still to be written (see <see cref="Retry"/>).
    /// </summary>
    public bool Write(byte[] bytes)
    {
        if (TryWrite(bytes) is not { } problem) return true;
        log.Warning("The club history could not be written to " + directory.FilePath(FileName) + " (" + problem + ").");
        notices.Post("The club's history could not be saved this season; it is kept in the game and saved as soon as it can be, each day until then.");
        return false;
    }

    /// <summary>Tries a failed write again without telling the player anew; false while it still fails.</summary>
    public bool Retry(byte[] bytes)
    {
        if (TryWrite(bytes) != null) return false;
        log.Info("The club history was written to " + directory.FilePath(FileName) + " after all.");
        return true;
    }

    /// <summary>Null when the book was written (or is never to be), else why not.</summary>
    private string? TryWrite(byte[] bytes)
    {
        if (!writable) return null;
        try
        {
            directory.Replace(FileName, bytes, BackupName);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>A new club's book starts empty: the file of an earlier club is moved out of its way.</summary>
    public void PutEarlierClubAside()
    {
        if (!directory.Exists(FileName)) return;
        try
        {
            string aside = directory.MoveAside(FileName, EarlierClubName);
            log.Info("The history of the earlier club was kept as " + aside + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The history of the earlier club could not be moved aside (" + e.Message + ").");
        }
    }

    /// <param name="problem">What is wrong, in plain words for the player.</param>
    /// <param name="detail">The reader's own words, for the log only.</param>
    /// <param name="fromBackup">The backup serves instead of a new book.</param>
    private void SetAside(string baseName, string problem, string detail, bool fromBackup)
    {
        string logged = problem + (detail.Length > 0 ? ": " + detail : "");
        string instead = fromBackup
            ? " The history is taken from its backup, " + BackupName + ", which is one season end older."
            : " A new history starts and fills from the next season end.";
        try
        {
            string aside = directory.MoveAside(FileName, baseName);
            log.Warning("The club history could not be used (" + logged + "); it was kept as " + aside + (fromBackup ? "; its backup is used." : "."));
            notices.Post("The club's history book could not be used (" + problem + "), so it was kept aside as " + aside + "." + instead);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            log.Warning("The club history could not be used (" + logged + ") nor moved aside (" + e.Message + "); it is left as it is.");
            notices.Post("The club's history book could not be used (" + problem + "). It is left as it is, and the history is not saved until the game starts again." +
                (fromBackup ? " Until then it is shown from its backup, " + BackupName + ", which is one season end older." : ""));
        }
    }
}
