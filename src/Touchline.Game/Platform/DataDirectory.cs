namespace Touchline.Platform;

/// <summary>The writable folder of the game: whole-file reads and atomic replaces.</summary>
public sealed class DataDirectory
{
    public readonly string path;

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

    public bool Exists(string fileName) => File.Exists(FilePath(fileName));

    public string Read(string fileName) => File.ReadAllText(FilePath(fileName), new System.Text.UTF8Encoding(false));

    /// <summary>
    /// Writes the file so that a crash or a full disk never leaves it half written: the bytes go to a temporary
    /// file in the same folder, are flushed to disk, and then take the old file's place in one rename, the old
    /// one kept as <paramref name="backupName"/> when given.
    /// </summary>
    public void Replace(string fileName, byte[] contents, string? backupName = null)
    {
        Directory.CreateDirectory(path);
        string target = FilePath(fileName);
        string temp = FilePath(fileName + ".tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            if (backupName != null && File.Exists(target)) File.Copy(target, FilePath(backupName), overwrite: true);
            File.Move(temp, target, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>Moves a file aside under the first free name of base, base.1, base.2 ...; returns that name.</summary>
    public string MoveAside(string fileName, string baseName)
    {
        string chosen = baseName;
        for (int n = 1; File.Exists(FilePath(chosen)); n++) chosen = baseName + "." + n;
        File.Move(FilePath(fileName), FilePath(chosen));
        return chosen;
    }
}
