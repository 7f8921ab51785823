using System.Globalization;

namespace Touchline.Story.Book;

/// <summary>The file names of a block of the book: "clubhistory-0001-0100.json", its backup, its pending copy and where it is set aside.</summary>
public readonly record struct BlockNames(int block)
{
    private const string Prefix = "clubhistory-";
    private const string Suffix = ".json";
    private const string PendingSuffix = ".pending";

    public string File => Prefix + Number(BookBlocks.FirstSeason(block)) + "-" + Number(BookBlocks.LastSeason(block)) + Suffix;

    public string Backup => File + ".bak";

    public string Damaged => File + ".damaged";

    /// <summary>The block as a season end will leave it, written before the season save so that a kill after the save can be completed.</summary>
    public string Pending => File + PendingSuffix;

    public string Earlier => File + ".earlier";

    /// <summary>The seasons it holds, in the player's words.</summary>
    public string Seasons => "seasons " + BookBlocks.FirstSeason(block) + "-" + BookBlocks.LastSeason(block);

    private static string Number(int season) => season.ToString("D4", CultureInfo.InvariantCulture);

    /// <summary>The block a file name of the book names (its own file or its pending copy), or null for any other name.</summary>
    public static int? Parse(string fileName, bool pending)
    {
        string end = pending ? Suffix + PendingSuffix : Suffix;
        if (!fileName.StartsWith(Prefix, StringComparison.Ordinal) || !fileName.EndsWith(end, StringComparison.Ordinal)) return null;
        var span = fileName.AsSpan(Prefix.Length, fileName.Length - Prefix.Length - end.Length);
        int dash = span.IndexOf('-');
        if (dash < 0 || !int.TryParse(span[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out int first)
            || !int.TryParse(span[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out _)) return null;
        if (first < 1 || (first - 1) % BookBlocks.SeasonsPerBlock != 0) return null;
        var names = new BlockNames(BookBlocks.Of(first));
        return (pending ? names.Pending : names.File) == fileName ? names.block : null;
    }
}
