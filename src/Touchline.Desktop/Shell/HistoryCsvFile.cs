using System.Text;
using Touchline.Platform;
using Touchline.Story;

namespace Touchline.Desktop.Shell;

/// <summary>Writes a simulated club's history book as CSV, replacing the file in one step.</summary>
internal static class HistoryCsvFile
{
    public static int Write(string path, HistoryBook book)
    {
        string target = Path.GetFullPath(path);
        try
        {
            // The game's own file rules: a fresh temporary file, one rename, the folder flushed.
            var folder = new DataDirectory(Path.GetDirectoryName(target) ?? target);
            folder.Replace(Path.GetFileName(target), new UTF8Encoding(false).GetBytes(HistoryCsv.Write(book)));
            return ExitCode.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine("touchline: the history could not be written to " + target + ": " + e.Message);
            return ExitCode.CannotRun;
        }
    }
}
