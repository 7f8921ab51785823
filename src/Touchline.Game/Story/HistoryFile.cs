using System.Text;
using System.Text.Json;
using Touchline.Platform;
using Touchline.Platform.Notices;
using Touchline.Story.Book;

namespace Touchline.Story;

/// <summary>
/// The history book's files beside the save: one file per block of a hundred seasons, each written with the
/// previous one kept as a backup, so a season end writes only the blocks it changed. A season end's blocks are
/// written ahead of the season save under pending names, so a kill after the save is completed at the next start.
/// A file that cannot be read, or that is not a sound part of this club's book, is set aside alone, never
/// overwritten, and the player is told; a sound backup of the club then serves in its place. The single file of
/// earlier versions is read once and converted.
/// </summary>
public sealed class HistoryFile(DataDirectory directory, Log log, PlayerNotices notices)
{
    /// <summary>The whole book in one file, as earlier versions wrote it: read once, converted to blocks, then kept as <see cref="ConvertedName"/>.</summary>
    public const string FileName = "clubhistory.json";
    public const string BackupName = FileName + ".bak";
    public const string DamagedName = FileName + DataDirectory.DamagedSuffix;
    /// <summary>Where the book of an earlier club goes when a new one is founded.</summary>
    public const string EarlierClubName = FileName + ".earlier";
    public const string ConvertedName = FileName + ".converted";

    private static readonly FileSet SingleFile = new(FileName, BackupName, DamagedName, null);

    // A damaged file that could not be moved aside is never written over.
    private bool writable = true;
    private readonly BlockLedger ledger = new();
    private readonly BlockFolder folder = new(directory);
    private string clubName = "";

    /// <summary>One file of the book, its backup and where it is set aside; <paramref name="seasons"/> names a block's seasons, null for the single file.</summary>
    private sealed record FileSet(string file, string backup, string damaged, string? seasons)
    {
        public static FileSet Of(BlockNames names) => new(names.File, names.Backup, names.Damaged, names.Seasons);
    }

    /// <summary>
    /// The club's book from its files, with a season end that a kill cut short after the season save (of
    /// <paramref name="season"/> and <paramref name="division"/>) completed; null when there is none. A damaged
    /// block is set aside and its backup, when it is a sound block of this club, serves; else only its seasons are missing.
    /// </summary>
    public HistoryBook? Read(string clubName, int season, int division)
    {
        this.clubName = clubName;
        ledger.Clear();
        var book = ConvertSingleFile(clubName) ?? ReadBlocks(clubName);
        if (!CompleteSeasonEnd(book?.NextSeason ?? 1, clubName, season, division)) return book;
        ledger.Clear();
        return ReadBlocks(clubName);
    }

    /// <summary>The book as at the last season end (read, founded or trimmed at start-up), from which the next season end's changes are told.</summary>
    public void Begin(HistoryBook book)
    {
        clubName = book.clubName;
        ledger.Begin(book);
    }

    /// <summary>A copy of the book as at the last season end.</summary>
    public HistoryBook LastSeasonEnd() => ledger.LastSeasonEnd(clubName);

    private HistoryBook? ReadBlocks(string clubName)
    {
        var blocks = folder.Blocks();
        if (blocks.Count == 0) return null;
        var parts = new List<HistoryBook>();
        foreach (int block in blocks)
        {
            if (ReadFile(FileSet.Of(new BlockNames(block)), clubName, block) is { } part) parts.Add(part);
        }
        return BookBlocks.Join(clubName, parts);
    }

    /// <summary>
    /// The sound file, else its sound backup; a damaged file is set aside and the player told. A block whose file
    /// is missing beside its backup (a kill between the renames of a replace) is read from the backup.
    /// </summary>
    private HistoryBook? ReadFile(FileSet set, string clubName, int? block)
    {
        bool present = directory.Exists(set.file);
        if (!present && (block == null || !directory.Exists(set.backup))) return null;
        string problem = "", detail = "";
        if (present)
        {
            var (book, wrong, reason, bytes) = Load(set.file, clubName, block);
            if (book != null)
            {
                if (block is { } b) ledger.OnDisk(b, bytes!);
                return book;
            }
            (problem, detail) = (wrong, reason);
        }
        var backup = directory.Exists(set.backup) ? Load(set.backup, clubName, block).book : null;
        if (present) SetAside(set, problem, detail, backup != null);
        else if (backup != null) log.Info("The club history's " + set.seasons + " are read from " + set.backup + ": the game stopped while " + set.file + " was replaced.");
        else if (backup == null) log.Warning("The club history's " + set.seasons + " are missing: " + set.file + " is gone and its backup cannot be used.");
        if (backup == null && directory.Exists(set.backup)) SetBackupAside(set);
        return backup;
    }

    /// <summary>A backup that could not serve goes too, so the new book's backups never write over it.</summary>
    private void SetBackupAside(FileSet set)
    {
        var moved = directory.TryMoveAside(set.backup, set.damaged);
        if (moved.name != null)
        {
            log.Warning("The club history's backup could not be used either; it was kept as " + moved.name + ".");
            return;
        }
        writable = false;
        log.Warning("The club history's backup could not be used nor moved aside (" + moved.problem + "); the history is not saved.");
    }

    /// <summary>The sound book (or block) of this club in a file and its bytes, or what is wrong with it (in plain words, and the reader's own).</summary>
    private (HistoryBook? book, string problem, string detail, byte[]? bytes) Load(string fileName, string clubName, int? block)
    {
        try
        {
            string text = directory.Read(fileName);
            var book = HistoryJson.ParseBook(text);
            if (HistoryCheck.Problem(book) is { } wrong) return (null, wrong, "", null);
            if (book.clubName != clubName) return (null, "it is the history of another club, " + book.clubName, "", null);
            if (block is { } b && BookBlocks.Misplaced(book, b) is { } misplaced) return (null, misplaced, "", null);
            return (book, "", "", Encoding.UTF8.GetBytes(text));
        }
        catch (JsonException e)
        {
            return (null, "it is not a history file", e.Message, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, "it could not be read", e.Message, null);
        }
        catch (Exception e)
        {
            return (null, ReadFault.Reason(log, fileName, e), "", null);
        }
    }

    /// <summary>
    /// The single file of earlier versions, when there is one: its book is written as blocks and the file kept
    /// aside, so it is read once. A kill before it is aside converts it again at the next start.
    /// </summary>
    private HistoryBook? ConvertSingleFile(string clubName)
    {
        if (ReadFile(SingleFile, clubName, block: null) is not { } book) return null;
        if (!writable) return book;
        try
        {
            int head = BookBlocks.Head(book);
            foreach (int block in BookBlocks.Filled(book))
            {
                var names = new BlockNames(block);
                var bytes = HistoryJson.Serialize(BookBlocks.Part(book, block, head));
                directory.Replace(names.File, bytes, names.Backup);
                ledger.OnDisk(block, bytes);
            }
            if (directory.Exists(FileName)) log.Info("The club history was converted to one file per hundred seasons; the old file was kept as " + directory.MoveAside(FileName, ConvertedName) + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The club history could not be converted to one file per hundred seasons (" + e.Message + "); the old file is read again at the next start.");
        }
        return book;
    }

    /// <summary>
    /// Pending blocks are a season end written ahead of its save. When the book is a season behind the save they
    /// were written for, they take their places (the head last, with the division the save holds next); either
    /// way they are then removed. True when files were completed.
    /// </summary>
    private bool CompleteSeasonEnd(int bookNextSeason, string clubName, int season, int division)
    {
        var pending = folder.Pending();
        if (pending.Count == 0) return false;
        bool completed = false;
        var head = new BlockNames(pending[^1]);
        try
        {
            if (writable && bookNextSeason < season && Load(head.Pending, clubName, head.block).book is { seasons.Count: > 0 } headPart
                && headPart.seasons[^1].season == season - 1)
            {
                headPart.seasons[^1].nextDivision = division;
                foreach (int block in pending.Take(pending.Count - 1))
                {
                    var names = new BlockNames(block);
                    if (Load(names.Pending, clubName, block).book is { } part) directory.Replace(names.File, HistoryJson.Serialize(part), names.Backup);
                }
                directory.Replace(head.File, HistoryJson.Serialize(headPart), head.Backup);
                completed = true;
                log.Info("The club history of season " + (season - 1) + " was completed: the game had stopped after that season end's save.");
            }
            folder.RemovePending();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The club history of season " + (season - 1) + " could not be completed from its pending files (" + e.Message + ").");
        }
        return completed;
    }

    /// <summary>
    /// Before the season save: the blocks this season end changes, under their pending names, the head first (a
    /// pending head stands for the whole season end). Earlier pending files go first, so none of them is taken for this one's.
    /// </summary>
    public void WriteAhead(HistoryBook book)
    {
        if (!writable) return;
        try
        {
            folder.RemovePending();
            var changed = ledger.Changed(book);
            for (int i = changed.Count - 1; i >= 0; i--) directory.Replace(new BlockNames(changed[i].block).Pending, changed[i].bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The club history could not be written ahead of the season save (" + e.Message + "); it is written after it as ever.");
        }
    }

    /// <summary>
    /// Writes the blocks a season end changed, the head last, then removes the pending ones; a failed write keeps
    /// the previous files and tells the player. False when blocks are still to be written (see <see cref="Retry"/>).
    /// </summary>
    public bool Write(HistoryBook book)
    {
        ledger.SeasonEnd(book);
        if (TryWrite() is not { } problem) return true;
        log.Warning("The club history could not be written in " + directory.path + " (" + problem + ").");
        notices.Post("The club's history could not be saved this season; it is kept in the game and saved as soon as it can be, each day until then.");
        return false;
    }

    /// <summary>Tries a failed write again without telling the player anew; false while it still fails.</summary>
    public bool Retry()
    {
        if (TryWrite() != null) return false;
        log.Info("The club history was written in " + directory.path + " after all.");
        return true;
    }

    /// <summary>Null when the owed blocks were written (or are never to be), else why not.</summary>
    private string? TryWrite()
    {
        if (!writable) return null;
        try
        {
            foreach (var (block, bytes) in ledger.Owed())
            {
                var names = new BlockNames(block);
                directory.Replace(names.File, bytes, names.Backup);
                ledger.OnDisk(block, bytes);
            }
            folder.RemovePending();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>A new club's book starts empty: the files of an earlier club are moved out of its way.</summary>
    public void PutEarlierClubAside()
    {
        ledger.Clear();
        try
        {
            folder.RemovePending();
            if (directory.Exists(FileName)) log.Info("The history of the earlier club was kept as " + directory.MoveAside(FileName, EarlierClubName) + ".");
            foreach (int block in folder.Blocks())
            {
                var names = new BlockNames(block);
                if (directory.Exists(names.File)) directory.MoveAside(names.File, names.Earlier);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The history of the earlier club could not be moved aside (" + e.Message + ").");
        }
    }

    /// <param name="problem">What is wrong, in plain words for the player.</param>
    /// <param name="detail">The reader's own words, for the log only.</param>
    /// <param name="fromBackup">The backup serves instead of a new book.</param>
    private void SetAside(FileSet set, string problem, string detail, bool fromBackup)
    {
        string logged = problem + (detail.Length > 0 ? ": " + detail : "");
        string what = set.seasons == null ? "The club's history book" : "The club's history of " + set.seasons;
        string instead = (fromBackup, set.seasons) switch
        {
            (true, null) => " The history is taken from its backup, " + set.backup + ", which is one season end older.",
            (true, _) => " Those seasons are taken from its backup, " + set.backup + ", which may be one season end older.",
            (false, null) => " A new history starts and fills from the next season end.",
            (false, _) => " Those seasons are missing from the history; the rest of it is kept.",
        };
        try
        {
            string aside = directory.MoveAside(set.file, set.damaged);
            log.Warning("The club history could not be used (" + logged + "); it was kept as " + aside + (fromBackup ? "; its backup is used." : "."));
            notices.Post(what + " could not be used (" + problem + "), so it was kept aside as " + aside + "." + instead);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            log.Warning("The club history could not be used (" + logged + ") nor moved aside (" + e.Message + "); it is left as it is.");
            notices.Post(what + " could not be used (" + problem + "). It is left as it is, and the history is not saved until the game starts again." +
                (fromBackup ? " Until then it is shown from its backup, " + set.backup + ", which is one season end older." : ""));
        }
    }
}
