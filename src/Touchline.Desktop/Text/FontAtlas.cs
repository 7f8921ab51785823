using System.Numerics;
using Raylib_cs;

namespace Touchline.Desktop.Text;

/// <summary>
/// A font at one pixel size. Glyphs are looked up in a flat table rather than through raylib's linear search;
/// a glyph of a loaded font is rasterised the first time text is measured or drawn with it, and a character the
/// font lacks maps to the replacement mark (or '?'), never to nothing.
/// </summary>
internal sealed class FontAtlas
{
    private const int Unresolved = -2, Missing = -1;

    public readonly int baseSize;
    private readonly GlyphRasteriser? rasteriser;
    private readonly GlyphPages? pages;
    private readonly List<Glyph> glyphs = [];
    private readonly int[] indexByCodepoint = new int[GlyphRanges.TableSize];
    private int replacement = Unresolved;

    /// <summary>A font whose every glyph is already in its texture (raylib's built-in one).</summary>
    public unsafe FontAtlas(Font font)
    {
        baseSize = font.BaseSize;
        Array.Fill(indexByCodepoint, Missing);
        int question = Missing, mark = Missing;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            glyphs.Add(Padded(font.Texture, rec, info.OffsetX, info.OffsetY, info.AdvanceX, font.GlyphPadding));
            if (IsMissing(info.Value, rec.Width, rec.Height)) continue;
            if (info.Value >= 0 && info.Value < GlyphRanges.TableSize) indexByCodepoint[info.Value] = i;
            if (info.Value == '?') question = i;
            if (info.Value == GlyphRanges.Replacement) mark = i;
        }
        replacement = mark >= 0 ? mark : Math.Max(question, 0);
    }

    /// <summary>A font rasterised at the pixel size glyph by glyph, onto the shared pages.</summary>
    public FontAtlas(GlyphRasteriser rasteriser, GlyphPages pages, int pixelSize)
    {
        baseSize = pixelSize;
        this.rasteriser = rasteriser;
        this.pages = pages;
        Array.Fill(indexByCodepoint, Unresolved);
    }

    /// <summary>How many glyphs this size holds so far.</summary>
    public int GlyphCount => glyphs.Count;

    public int GlyphIndex(int codepoint)
    {
        if ((uint)codepoint < GlyphRanges.TableSize)
        {
            int index = InTable(codepoint);
            if (index >= 0) return index;
        }
        return replacement != Unresolved ? replacement : replacement = FindReplacement();
    }

    private int InTable(int codepoint)
    {
        int index = indexByCodepoint[codepoint];
        return index != Unresolved ? index : indexByCodepoint[codepoint] = Rasterise(codepoint);
    }

    /// <summary>The glyph the character is drawn with, rasterised now if this is its first use.</summary>
    public Glyph GlyphFor(int codepoint) => glyphs[GlyphIndex(codepoint)];

    /// <summary>How far the pen moves for the character at the given size.</summary>
    public float Advance(int codepoint, float size) => GlyphFor(codepoint).advance * size / baseSize;

    /// <summary>Draws one character with its pen at (x, y), y being the top of the line.</summary>
    public void Draw(int codepoint, float x, float y, float size, Color tint)
    {
        if (codepoint == ' ') return;
        var glyph = GlyphFor(codepoint);
        if (glyph.texture.Id == 0) return;
        float scale = size / baseSize;
        var target = new Rectangle(x + glyph.offsetX * scale, y + glyph.offsetY * scale, glyph.source.Width * scale, glyph.source.Height * scale);
        Raylib.DrawTexturePro(glyph.texture, glyph.source, target, Vector2.Zero, 0, tint);
    }

    /// <summary>The replacement mark, else '?', else a space: something that takes room.</summary>
    private int FindReplacement()
    {
        if (rasteriser == null) return 0;
        int mark = Rasterise(GlyphRanges.Replacement);
        if (mark >= 0) return mark;
        foreach (int fallback in (ReadOnlySpan<int>)['?', ' '])
        {
            int index = InTable(fallback);
            if (index >= 0) return index;
        }
        glyphs.Add(new Glyph(default, default, 0, 0, MathF.Max(1, baseSize / 3f)));
        return glyphs.Count - 1;
    }

    private int Rasterise(int codepoint)
    {
        if (rasteriser == null || pages == null || !GlyphRanges.Contains(codepoint) ||
            !rasteriser.TryRasterise(codepoint, baseSize, out var bitmap) ||
            IsMissing(codepoint, bitmap.width, bitmap.height)) return Missing;
        Texture2D texture = default;
        var rect = new Rectangle(0, 0, bitmap.width, bitmap.height);
        // A space or other inkless glyph only moves the pen: it takes no room on a page.
        if (bitmap.coverage.IndexOfAnyExcept((byte)0) >= 0) (texture, rect) = pages.Add(bitmap);
        glyphs.Add(Padded(texture, rect, bitmap.offsetX, bitmap.offsetY, bitmap.advance, GlyphPages.Padding));
        return glyphs.Count - 1;
    }

    /// <summary>A blank glyph other than a space means the font lacks the character: it is left to the replacement.</summary>
    private static bool IsMissing(int codepoint, float width, float height) =>
        (width <= 0 || height <= 0) && codepoint != ' ' && codepoint != 160;

    private static Glyph Padded(Texture2D texture, Rectangle rec, int offsetX, int offsetY, int advance, float pad) =>
        new(texture, new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad),
            offsetX - pad, offsetY - pad, advance != 0 ? advance : rec.Width);
}
