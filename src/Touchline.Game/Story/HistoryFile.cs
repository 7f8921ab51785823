using System.Text.Json;
using Touchline.Notices;
using Touchline.Platform;

namespace Touchline.Story;

/// <summary>
/// The history book's file beside the save, written at each season end with the previous one kept as a
/// backup. A file that cannot be read, or that is not a sound book of this club, is set aside, never
/// overwritten, and the player is told.
/// </summary>
public sealed class HistoryFile(DataDirectory directory, Log log, PlayerNotices notices)
{
    public const string FileName = "clubhistory.json";
    public const string BackupName = FileName + ".bak";
    public const string DamagedName = FileName + ".damaged";
    /// <summary>Where the book of an earlier club goes when a new one is founded.</summary>
    public const string EarlierClubName = FileName + ".earlier";

    // A damaged file that could not be moved aside is never written over.
    private bool writable = true;

    /// <summary>The club's book from the file; null when there is none or it was set aside.</summary>
    public HistoryBook? Read(string clubName)
    {
        if (!directory.Exists(FileName)) return null;
        string problem, detail = "";
        try
        {
            var book = HistoryJson.ParseBook(directory.Read(FileName));
            if (HistoryCheck.Problem(book) is { } wrong) problem = wrong;
            else if (book.clubName != clubName) problem = "it is the history of another club, " + book.clubName;
            else return book;
        }
        catch (JsonException e)
        {
            (problem, detail) = ("it is not a history file", e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (problem, detail) = ("it could not be read", e.Message);
        }
        SetAside(DamagedName, problem, detail);
        return null;
    }

    /// <summary>Writes the book; a failed write keeps the previous file and tells the player.</summary>
    public void Write(byte[] bytes)
    {
        if (!writable) return;
        try
        {
            directory.Replace(FileName, bytes, BackupName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The club history could not be written to " + directory.FilePath(FileName) + " (" + e.Message + ").");
            notices.Post("The club's history could not be saved this season; it is kept in the game and saved again at the next season end.");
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
    private void SetAside(string baseName, string problem, string detail)
    {
        string logged = problem + (detail.Length > 0 ? ": " + detail : "");
        try
        {
            string aside = directory.MoveAside(FileName, baseName);
            log.Warning("The club history could not be used (" + logged + "); it was kept as " + aside + ".");
            notices.Post("The club's history book could not be used (" + problem + "), so it was kept aside as " + aside +
                ". A new history starts and fills from the next season end.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            log.Warning("The club history could not be used (" + logged + ") nor moved aside (" + e.Message + "); it is left as it is.");
            notices.Post("The club's history book could not be used (" + problem + "). It is left as it is, and the history is not saved until the game starts again.");
        }
    }
}
