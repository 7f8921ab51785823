namespace Touchline.Desktop.Text;

/// <summary>
/// One character rasterised at one pixel size: its coverage bitmap (one byte a pixel, borrowed until the next
/// glyph is rasterised), where it sits against the pen and how far the pen moves.
/// </summary>
internal readonly ref struct GlyphBitmap(ReadOnlySpan<byte> coverage, int width, int height, int offsetX, int offsetY, int advance)
{
    public readonly ReadOnlySpan<byte> coverage = coverage;
    public readonly int width = width, height = height, offsetX = offsetX, offsetY = offsetY, advance = advance;

    /// <summary>No pixels: a space, or a character the font lacks.</summary>
    public bool Blank => width <= 0 || height <= 0;
}
