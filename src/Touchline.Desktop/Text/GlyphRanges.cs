namespace Touchline.Desktop.Text;

/// <summary>The characters text is drawn with: printable ASCII, Latin-1, Latin Extended-A and the replacement mark.</summary>
internal static class GlyphRanges
{
    public const int Replacement = 0xFFFD;
    /// <summary>Codepoints below this are looked up in a flat table.</summary>
    public const int TableSize = 384;

    /// <summary>Whether the character is drawn from the font; any other is drawn as the replacement mark.</summary>
    public static bool Contains(int codepoint) =>
        codepoint is (>= 32 and <= 126) or (>= 160 and <= 383) or Replacement;

    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 383; c++) list.Add(c);
        list.Add(Replacement);
        return [.. list];
    }
}
