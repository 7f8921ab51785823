using System.IO.Hashing;
using System.Text;

namespace Touchline.Platform;

/// <summary>
/// Moves the career out of the folder earlier versions kept everything in, whole: every file is copied, each copy
/// checked by size and content hash, and only then is the old folder emptied. A journal in the new folder says
/// which place holds the career at every moment: while it reads "copying" the old folder does, so a kill leaves
/// it as it was and the next start copies again; once it reads "copied" the new folder does, and the next start
/// only finishes emptying the old one. Names already in the new place are never overwritten outside a move: the
/// old career is then left alone, so two careers are never merged.
/// </summary>
public sealed class LegacyFolderMove(string legacyPath, DataDirectory target)
{
    public const string JournalName = "moving-in.journal";
    private const string Header = "touchline folder move 1";
    private const string Copying = "copying", Copied = "copied";

    /// <summary>Called after each step with its name, so a test can stop the move there as a kill would.</summary>
    internal Action<string>? afterStep;

    /// <summary>
    /// The platform's career folder, after moving an earlier version's career into it; the old folder itself
    /// for this run when the move could not be done yet.
    /// </summary>
    public static (DataDirectory folder, LegacyMoveResult result) Open(PlatformFolders folders)
    {
        var target = DataDirectory.Of(folders);
        if (folders.legacy == null || Path.GetFullPath(folders.legacy) == target.path) return (target, LegacyMoveResult.NothingToMove);
        var result = new LegacyFolderMove(folders.legacy, target).Run();
        return (result.careerFolder is { } old ? new DataDirectory(old) : target, result);
    }

    /// <summary>Does whatever the move still needs; never throws for a file problem, it says what happened instead.</summary>
    public LegacyMoveResult Run()
    {
        try
        {
            var journal = ReadJournal();
            if (journal is { state: Copied }) return Cleanup(journal.files);
            if (journal == null && !Directory.Exists(legacyPath)) return LegacyMoveResult.NothingToMove;
            var files = LegacyFiles();
            if (journal == null && files.Count == 0) return LegacyMoveResult.NothingToMove;
            if (journal == null && files.FirstOrDefault(f => Destination(f.name).Exists(f.name)) is { } clash)
                return LegacyMoveResult.LeftAlone(legacyPath + " was left as it is: " + target.path + " already holds " + clash.name + ".");
            return Copy(files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var journal = SafeReadJournal();
            if (journal is { state: Copied }) return LegacyMoveResult.Unfinished(null, "the career is in " + target.path + ", but " + legacyPath + " could not be emptied (" + e.Message + "); the next start tries again.");
            return LegacyMoveResult.Unfinished(legacyPath, "the career stays in " + legacyPath + " for now: it could not be moved to " + target.path + " (" + e.Message + "); the next start tries again.");
        }
    }

    private LegacyMoveResult Copy(List<MovedFile> files)
    {
        WriteJournal(Copying, files);
        foreach (var file in files)
        {
            Destination(file.name).Replace(file.name, File.ReadAllBytes(Path.Combine(legacyPath, file.name)));
            Step("copied " + file.name);
        }
        foreach (var file in files)
        {
            var copy = Describe(Destination(file.name).FilePath(file.name), file.name);
            if (copy != file) throw new IOException("the copy of " + file.name + " differs from the original");
        }
        Step("verified");
        WriteJournal(Copied, files);
        return Cleanup(files);
    }

    private LegacyMoveResult Cleanup(List<MovedFile> files)
    {
        foreach (var file in files)
        {
            // A kill may have left the old folder gone already, and deleting in a missing folder throws.
            string old = Path.Combine(legacyPath, file.name);
            if (File.Exists(old)) File.Delete(old);
            Step("removed " + file.name);
        }
        // Anything the game did not put there (a folder, a link) keeps the old folder, and is the player's.
        if (Directory.Exists(legacyPath) && !Directory.EnumerateFileSystemEntries(legacyPath).Any()) Directory.Delete(legacyPath);
        Step("old folder removed");
        File.Delete(target.FilePath(JournalName));
        UnixFiles.TryFlushDirectory(target.path);
        Step("journal removed");
        return LegacyMoveResult.Moved(legacyPath, target.path);
    }

    /// <summary>The regular files of the old folder; links and folders are not the game's and stay.</summary>
    private List<MovedFile> LegacyFiles()
    {
        if (!Directory.Exists(legacyPath)) return [];
        return Directory.EnumerateFiles(legacyPath)
            .Where(f => new FileInfo(f).LinkTarget == null)
            .Select(f => Describe(f, Path.GetFileName(f)))
            .OrderBy(f => f.name, StringComparer.Ordinal)
            .ToList();
    }

    private static MovedFile Describe(string file, string name)
    {
        var bytes = File.ReadAllBytes(file);
        return new MovedFile(name, bytes.Length, Convert.ToHexStringLower(XxHash128.Hash(bytes)));
    }

    // Settings go where the platform keeps settings, screenshots into their own folder, the rest beside the career.
    private DataDirectory Destination(string name) =>
        IsSettings(name) ? target.settings : IsScreenshot(name) ? Screenshots : target;

    private DataDirectory Screenshots => new(Path.Combine(target.path, PlatformFolders.ScreenshotsFolder));

    private static bool IsSettings(string name) => name.StartsWith("settings.", StringComparison.Ordinal);

    private static bool IsScreenshot(string name) => name.StartsWith("screenshot-", StringComparison.Ordinal) && name.EndsWith(".png", StringComparison.Ordinal);

    private void WriteJournal(string state, List<MovedFile> files)
    {
        var text = new StringBuilder().Append(Header).Append('\n').Append(state).Append('\n');
        foreach (var f in files) text.Append(f.size).Append(' ').Append(f.hash).Append(' ').Append(f.name).Append('\n');
        target.Replace(JournalName, Encoding.UTF8.GetBytes(text.ToString()));
        Step("journal " + state);
    }

    private Journal? SafeReadJournal()
    {
        try
        {
            return ReadJournal();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The journal, or null when there is none; one that cannot be understood counts as "copying", the state that trusts only the old folder.</summary>
    private Journal? ReadJournal()
    {
        var read = target.ReadText(JournalName);
        if (read.IsMissing) return null;
        var lines = (read.text ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length < 2 || lines[0] != Header || lines[1] is not (Copying or Copied)) return new Journal(Copying, []);
        var files = new List<MovedFile>();
        foreach (var line in lines.Skip(2))
        {
            var parts = line.Split(' ', 3);
            if (parts.Length != 3 || !long.TryParse(parts[0], out long size) || parts[2] != Path.GetFileName(parts[2])) return new Journal(Copying, []);
            files.Add(new MovedFile(parts[2], size, parts[1]));
        }
        return new Journal(lines[1], files);
    }

    private void Step(string name) => afterStep?.Invoke(name);

    private sealed record Journal(string state, List<MovedFile> files);

    private sealed record MovedFile(string name, long size, string hash);
}
