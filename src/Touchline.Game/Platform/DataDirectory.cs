using System.Text;

namespace Touchline.Platform;

/// <summary>
/// The writable folder of the game and the one set of rules for its files: only regular files under a size cap
/// are read, every write replaces the file in one rename with the old one kept by a link or a rename, the folder
/// is flushed after it, and a file is set aside only under a name nothing else holds.
/// </summary>
public sealed class DataDirectory
{
    /// <summary>
    /// The largest file read, 4 MiB: a season-end save is about 30 KB and the longest names a game allows keep it
    /// under 100 KB, so this leaves room for every other file of the game over hundreds of seasons, while a huge or
    /// endless file is refused before it can fill the memory.
    /// </summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public readonly string path;

    /// <summary>Called after each step of a replace with its name, so a test can look at the folder between steps as a kill would find it.</summary>
    internal Action<string>? afterStep;

    public DataDirectory(string path) => this.path = Path.GetFullPath(path);

    /// <summary>The folder given by --data-dir, else TOUCHLINE_DATA_DIR, else the user's application data folder.</summary>
    public static DataDirectory Resolve(string? overridePath)
    {
        string? chosen = overridePath;
        if (string.IsNullOrEmpty(chosen)) chosen = Environment.GetEnvironmentVariable("TOUCHLINE_DATA_DIR");
        if (string.IsNullOrEmpty(chosen))
        {
            string appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(appData)) appData = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
            chosen = Path.Combine(appData, "Touchline");
        }
        return new DataDirectory(chosen);
    }

    /// <summary>The full path of a file in this folder; names that would leave the folder are refused.</summary>
    public string FilePath(string fileName)
    {
        if (fileName.Length == 0 || fileName != Path.GetFileName(fileName) || fileName is "." or "..")
            throw new ArgumentException("A data file name is a plain file name.", nameof(fileName));
        return Path.Combine(path, fileName);
    }

    /// <summary>Something of that name is in the folder: a file, a folder, a pipe, a link (even one to nothing).</summary>
    public bool Exists(string fileName) => EntryExists(FilePath(fileName));

    /// <summary>The whole text of a file; an <see cref="IOException"/> saying why when it is missing or cannot be read as a data file.</summary>
    public string Read(string fileName)
    {
        var read = ReadText(fileName);
        if (read.text is { } text) return text;
        if (read.IsMissing) throw new FileNotFoundException("There is no " + fileName + " in " + path + ".", FilePath(fileName));
        throw new IOException(read.problem);
    }

    /// <summary>
    /// The text of a regular file of at most <see cref="MaxFileBytes"/> bytes in UTF-8, or why it cannot be read.
    /// The type is checked before opening, so a pipe never blocks the game and a device is never read.
    /// </summary>
    public DataFileRead ReadText(string fileName)
    {
        string file = FilePath(fileName);
        if (Refusal(file) is { } refusal) return refusal;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            using var contents = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            // The cap holds whatever size the file claims, so a file that grows while it is read stops here too.
            while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                contents.Write(chunk, 0, read);
                if (contents.Length > MaxFileBytes) return TooLarge();
            }
            var buffer = contents.GetBuffer();
            int total = (int)contents.Length;
            int start = total >= 3 && buffer[0] == 0xEF && buffer[1] == 0xBB && buffer[2] == 0xBF ? 3 : 0;
            return DataFileRead.Text(StrictUtf8.GetString(buffer, start, total - start));
        }
        catch (FileNotFoundException)
        {
            return DataFileRead.Missing;
        }
        catch (DecoderFallbackException)
        {
            return DataFileRead.Damaged("it is not text (it holds bytes that are not UTF-8)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DataFileRead.Damaged("it could not be read: " + e.Message);
        }
    }

    /// <summary>Why the file must not be opened, checked from its type and size alone; null when it may be read.</summary>
    private static DataFileRead? Refusal(string file)
    {
        var (kind, size) = Kind(file);
        if (kind == UnixFiles.Kind.Missing) return EntryExists(file) ? DataFileRead.Damaged("it is a link to a file that does not exist") : DataFileRead.Missing;
        if (NotAFile(kind) is { } problem) return DataFileRead.Damaged(problem);
        return size > MaxFileBytes ? TooLarge() : null;
    }

    private static (UnixFiles.Kind kind, long size) Kind(string file)
    {
        var found = UnixFiles.Inspect(file);
        return found.kind == UnixFiles.Kind.Unknown ? InspectManaged(file) : found;
    }

    private static string? NotAFile(UnixFiles.Kind kind) => kind switch
    {
        UnixFiles.Kind.Directory => "it is a folder, not a file",
        UnixFiles.Kind.Pipe or UnixFiles.Kind.Other => "it is a pipe, a device or a socket, not a file",
        _ => null,
    };

    /// <summary>The portable answer where libc cannot be asked: it cannot tell a pipe from a file, so the read's cap is the guard.</summary>
    private static (UnixFiles.Kind, long) InspectManaged(string file)
    {
        if (Directory.Exists(file)) return (UnixFiles.Kind.Directory, 0);
        var info = new FileInfo(file);
        return info.Exists ? (UnixFiles.Kind.RegularFile, info.Length) : (UnixFiles.Kind.Missing, 0);
    }

    private static DataFileRead TooLarge() =>
        DataFileRead.Damaged("it is larger than " + MaxFileBytes / (1024 * 1024) + " MB, far more than any file of the game");

    private static bool EntryExists(string file)
    {
        var (kind, _) = UnixFiles.Inspect(file, followLinks: false);
        if (kind != UnixFiles.Kind.Unknown) return kind != UnixFiles.Kind.Missing;
        return File.Exists(file) || Directory.Exists(file) || new FileInfo(file).LinkTarget != null;
    }

    /// <summary>
    /// Writes the file so that every step leaves whole files: the bytes go to a temporary file in the same folder
    /// and are flushed to disk; the old file, when there is one and <paramref name="backupName"/> is given, becomes
    /// the backup by a hard link renamed over the old backup (or, where links are not possible, by a rename); the
    /// temporary file then takes the file's place in one rename, and the folder is flushed so the names survive a
    /// power cut. Something that is not a regular file under the name is never replaced.
    /// </summary>
    public void Replace(string fileName, byte[] contents, string? backupName = null)
    {
        Directory.CreateDirectory(path);
        string target = FilePath(fileName);
        string temp = FilePath(fileName + ".tmp");
        string? backupTemp = backupName == null ? null : FilePath(backupName + ".tmp");
        bool targetExists = EntryExists(target);
        if (targetExists && NotAFile(Kind(target).kind) is { } problem)
            throw new IOException(fileName + " in " + path + " cannot be replaced: " + problem + ".");
        // Opening a pipe to write would wait for a reader that never comes.
        if (Kind(temp).kind == UnixFiles.Kind.Pipe) throw new IOException(fileName + ".tmp in " + path + " is a pipe; the game cannot write through it.");
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            afterStep?.Invoke("written");
            // A link planted on the temporary name would take the file's place instead of the bytes just written.
            if (UnixFiles.Inspect(temp, followLinks: false).kind is not (UnixFiles.Kind.RegularFile or UnixFiles.Kind.Unknown))
                throw new IOException(fileName + ".tmp in " + path + " is not a plain file; nothing was replaced.");
            if (backupName != null && targetExists) KeepAsBackup(target, FilePath(backupName), backupTemp!, afterStep);
            File.Move(temp, target, overwrite: true);
            afterStep?.Invoke("renamed");
            UnixFiles.TryFlushDirectory(path);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
            if (backupTemp != null && File.Exists(backupTemp)) File.Delete(backupTemp);
        }
    }

    private static void KeepAsBackup(string target, string backup, string backupTemp, Action<string>? afterStep)
    {
        if (File.Exists(backupTemp)) File.Delete(backupTemp);
        // The link gives the old file a second name while it keeps its first, so the file itself is never missing.
        if (UnixFiles.TryHardLink(target, backupTemp))
        {
            afterStep?.Invoke("linked");
            File.Move(backupTemp, backup, overwrite: true);
        }
        else File.Move(target, backup, overwrite: true);
        afterStep?.Invoke("backed up");
    }

    /// <summary>Moves a file aside under the first free name of base, base.1, base.2 ...; returns that name, or throws an <see cref="IOException"/>.</summary>
    public string MoveAside(string fileName, string baseName)
    {
        var result = TryMoveAside(fileName, baseName);
        return result.name ?? throw new IOException(result.problem);
    }

    /// <summary>
    /// Moves a file (or a folder that stands where a file should) aside under the first name of base, base.1,
    /// base.2 ... that nothing holds, never over anything; says where, or why it could not.
    /// </summary>
    public SetAsideResult TryMoveAside(string fileName, string baseName)
    {
        string source = FilePath(fileName);
        string chosen = baseName;
        for (int n = 1; EntryExists(FilePath(chosen)); n++) chosen = baseName + "." + n;
        try
        {
            if (UnixFiles.Inspect(source, followLinks: false).kind == UnixFiles.Kind.Directory || Directory.Exists(source) && new FileInfo(source).LinkTarget == null)
                Directory.Move(source, FilePath(chosen));
            else
                File.Move(source, FilePath(chosen), overwrite: false);
            UnixFiles.TryFlushDirectory(path);
            return new SetAsideResult(chosen, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SetAsideResult(null, fileName + " could not be renamed to " + chosen + " in " + path + ": " + e.Message);
        }
    }
}
