/*
 * Turns a history book into CSV bytes and swaps them in for the target through a temporary
 * neighbour; the returned number is 0 or NotWritten.
 */
using System.Text;
using Touchline.Story;

namespace Touchline.Desktop.Shell;

/// <summary>Writes a simulated club's history book as CSV, replacing the file in one step.</summary>
internal static class HistoryCsvFile
{
    public const int NotWritten = 1;

    public static int Write(string path, HistoryBook book)
    {
        string target = Path.GetFullPath(path);
        // Kept in the target's own folder, so the final move is a rename, not a copy between
        // volumes.
        string temp = target + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(target);
            if (folder != null) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(new UTF8Encoding(false).GetBytes(HistoryCsv.Write(book)));
                // Forces the bytes to disk before the rename gives them the target's name.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("touchline: the history could not be written to " + target + ": " + e.Message);
            return NotWritten;
        }
        finally
        {
            // Finds something only when the write or the move failed.
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
