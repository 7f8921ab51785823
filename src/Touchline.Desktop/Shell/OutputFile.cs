namespace Touchline.Desktop.Shell;

/// <summary>A file the player names on the command line for the game to write (a screenshot, an icon).</summary>
internal static class OutputFile
{
    /// <summary>Null when the file's folder is there to write into, else the line that says it is not.</summary>
    public static string? MissingFolder(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "/";
        return Directory.Exists(folder) ? null : $"cannot write {path}: the folder {folder} does not exist";
    }

    /// <summary>Writes the file; false, with a line on stderr, when it cannot be written.</summary>
    public static bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            File.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"touchline: cannot write {path}: {e.Message}");
            return false;
        }
    }
}
