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

    /// <summary>Added to a backup's name for a folder found standing on it, moved aside so the backups go on.</summary>
    public const string BlockedSuffix = ".blocked";
    /// <summary>Every file the game cannot use is kept under its own name and this, so a player finds them all alike.</summary>
    public const string DamagedSuffix = ".damaged";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public readonly string path;

    private int deferredFlushScopes;
    private bool folderFlushOwed;

    /// <summary>Called after each step of a replace with its name, so a test can look at the folder between steps as a kill would find it.</summary>
    internal Action<string>? afterStep;

    /// <summary>Whether writes wait for the disk: off only for a scratch folder that is deleted when its run ends.</summary>
    public readonly bool flushesToDisk;

    /// <summary>The folder of the settings file: this one, unless the platform keeps settings apart from the career.</summary>
    public readonly DataDirectory settings;

    public DataDirectory(string path) : this(path, flushesToDisk: true)
    {
    }

    private DataDirectory(string path, bool flushesToDisk, string? settingsPath = null)
    {
        this.path = Path.GetFullPath(path);
        this.flushesToDisk = flushesToDisk;
        settings = settingsPath == null || Path.GetFullPath(settingsPath) == this.path ? this : new DataDirectory(settingsPath, flushesToDisk);
    }

    /// <summary>A career folder whose settings file lives in a folder of its own.</summary>
    public static DataDirectory WithSettingsIn(string path, string settingsPath) => new(path, flushesToDisk: true, settingsPath);

    /// <summary>
    /// A folder a run deletes when it ends, such as a batch of simulated careers': its files are replaced by the
    /// same steps, so a kill still finds them whole, but nothing waits for the disk, as no power cut can matter.
    /// </summary>
    public static DataDirectory Scratch(string path) => new(path, flushesToDisk: false);

    /// <summary>
    /// The folder given by --data-dir, else TOUCHLINE_DATA_DIR (either holds the settings too), else where the
    /// platform keeps a game's files (<see cref="PlatformFolders"/>).
    /// </summary>
    public static DataDirectory Resolve(string? overridePath) =>
        Chosen(overridePath) is { } chosen ? new DataDirectory(chosen) : Of(PlatformFolders.Current());

    /// <summary>The folder named by --data-dir or TOUCHLINE_DATA_DIR, or null when the platform's folders are used.</summary>
    public static string? Chosen(string? overridePath)
    {
        string? chosen = overridePath;
        if (string.IsNullOrEmpty(chosen)) chosen = Environment.GetEnvironmentVariable("TOUCHLINE_DATA_DIR");
        return string.IsNullOrEmpty(chosen) ? null : chosen;
    }

    /// <summary>The career folder of the platform's folders, its settings in theirs.</summary>
    public static DataDirectory Of(PlatformFolders folders) => WithSettingsIn(folders.data, folders.settings);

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
        ClearTemporary(temp);
        try
        {
            // CreateNew never follows a link nor opens a pipe: anything planted on the name since makes it fail.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: flushesToDisk);
            }
            afterStep?.Invoke("written");
            if (backupName != null && targetExists)
            {
                ClearBackupName(backupName);
                KeepAsBackup(target, FilePath(backupName), backupTemp!, afterStep);
            }
            File.Move(temp, target, overwrite: true);
            afterStep?.Invoke("renamed");
            if (deferredFlushScopes > 0) folderFlushOwed = true;
            else FlushFolder();
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
            if (backupTemp != null && File.Exists(backupTemp)) File.Delete(backupTemp);
        }
    }

    /// <summary>
    /// Removes whatever stands on a temporary name: a left-over file, a link (only the link goes), a pipe or an
    /// empty folder. A folder that still holds something is not the game's to delete, so the write is refused.
    /// </summary>
    private static void ClearTemporary(string temp)
    {
        if (!EntryExists(temp)) return;
        var kind = UnixFiles.Inspect(temp, followLinks: false).kind;
        bool isFolder = kind == UnixFiles.Kind.Directory || kind == UnixFiles.Kind.Unknown && Directory.Exists(temp) && new FileInfo(temp).LinkTarget == null;
        try
        {
            if (isFolder) Directory.Delete(temp, recursive: false);
            else File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException(Path.GetFileName(temp) + " in " + Path.GetDirectoryName(temp) + " is in the way and cannot be removed (" + e.Message + "); nothing was replaced.", e);
        }
    }

    /// <summary>
    /// A folder on the backup's name would make every later replace fail: it is moved aside, never deleted, like
    /// a damaged file. A link or a pipe there is simply renamed over, as any file is.
    /// </summary>
    private void ClearBackupName(string backupName)
    {
        string backup = FilePath(backupName);
        if (!IsFolder(backup)) return;
        var moved = TryMoveAside(backupName, backupName + BlockedSuffix);
        if (!moved.Succeeded) throw new IOException("the backup's name is taken by a folder that cannot be moved aside (" + moved.problem + ").");
    }

    /// <summary>A folder itself, not a link to one.</summary>
    private static bool IsFolder(string entry) =>
        UnixFiles.Inspect(entry, followLinks: false).kind == UnixFiles.Kind.Directory || Directory.Exists(entry) && new FileInfo(entry).LinkTarget == null;

    private static void KeepAsBackup(string target, string backup, string backupTemp, Action<string>? afterStep)
    {
        ClearTemporary(backupTemp);
        // The link gives the old file a second name while it keeps its first, so the file itself is never missing.
        if (UnixFiles.TryHardLink(target, backupTemp))
        {
            afterStep?.Invoke("linked");
            File.Move(backupTemp, backup, overwrite: true);
        }
        else File.Move(target, backup, overwrite: true);
        afterStep?.Invoke("backed up");
    }

    private void FlushFolder()
    {
        if (!flushesToDisk) return;
        UnixFiles.TryFlushDirectory(path);
        afterStep?.Invoke("folder flushed");
    }

    /// <summary>
    /// Files replaced until the scope ends are written and flushed one by one as ever, each whole at every step,
    /// but the folder is flushed once after the last of them: files written together, such as a season end's save
    /// and history book, wait for the disk one time fewer each. A power cut before the scope ends may bring back
    /// the old files, whole, as it may at any moment before a replace.
    /// </summary>
    public FolderFlushScope FlushFolderOnceAfter()
    {
        deferredFlushScopes++;
        return new FolderFlushScope(this);
    }

    private void EndFolderFlushScope()
    {
        if (--deferredFlushScopes > 0 || !folderFlushOwed) return;
        folderFlushOwed = false;
        FlushFolder();
    }

    /// <summary>The end of <see cref="FlushFolderOnceAfter"/>: disposing it flushes the folder when a replace left that owed.</summary>
    public readonly struct FolderFlushScope : IDisposable
    {
        private readonly DataDirectory directory;

        internal FolderFlushScope(DataDirectory directory) => this.directory = directory;

        public void Dispose() => directory.EndFolderFlushScope();
    }

    /// <summary>
    /// Removes the regular files set aside under base, base.1, base.2 ... but the one named <paramref name="kept"/>:
    /// for copies that only the newest can serve, such as outdated snapshots. Anything else on those names stays.
    /// </summary>
    public void RemoveSetAsideBut(string baseName, string kept)
    {
        foreach (string entry in Directory.EnumerateFileSystemEntries(path))
        {
            string name = Path.GetFileName(entry);
            if (name != kept && IsSetAsideName(name, baseName) && IsRegularFile(entry)) File.Delete(entry);
        }
    }

    /// <summary>Base itself or base.N, as <see cref="TryMoveAside"/> names them.</summary>
    private static bool IsSetAsideName(string name, string baseName) =>
        name == baseName || name.StartsWith(baseName + ".", StringComparison.Ordinal) && name[(baseName.Length + 1)..] is { Length: > 0 } n && n.All(char.IsAsciiDigit);

    private static bool IsRegularFile(string entry)
    {
        var kind = UnixFiles.Inspect(entry, followLinks: false).kind;
        return kind == UnixFiles.Kind.RegularFile || kind == UnixFiles.Kind.Unknown && File.Exists(entry) && new FileInfo(entry).LinkTarget == null;
    }

    /// <summary>Removes a file of the folder when it is there; the step is reported like a replace's.</summary>
    public void Remove(string fileName)
    {
        File.Delete(FilePath(fileName));
        afterStep?.Invoke("removed");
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
            if (IsFolder(source))
                Directory.Move(source, FilePath(chosen));
            else
                File.Move(source, FilePath(chosen), overwrite: false);
            FlushFolder();
            return new SetAsideResult(chosen, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SetAsideResult(null, fileName + " could not be renamed to " + chosen + " in " + path + ": " + e.Message);
        }
    }
}
