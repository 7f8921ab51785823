using System.Numerics;
using Raylib_cs;

namespace Touchline.Desktop.Text;

/// <summary>
/// A font rasterised at one pixel size. Glyphs are looked up in a flat table rather than through raylib's
/// linear search, and a character the atlas lacks maps to the replacement mark (or '?'), never to nothing.
/// </summary>
internal sealed class FontAtlas
{
    public readonly Font font;
    public readonly int baseSize;
    private readonly Glyph[] glyphs;
    private readonly int[] indexByCodepoint = new int[GlyphRanges.TableSize];
    private readonly int replacement;

    public unsafe FontAtlas(Font font)
    {
        this.font = font;
        baseSize = font.BaseSize;
        glyphs = new Glyph[font.GlyphCount];
        Array.Fill(indexByCodepoint, -1);
        int question = -1, mark = -1;
        float pad = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            bool blank = rec.Width <= 0 || rec.Height <= 0;
            glyphs[i] = new Glyph(
                new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad),
                info.OffsetX - pad, info.OffsetY - pad,
                info.AdvanceX != 0 ? info.AdvanceX : rec.Width);
            // A blank non-space glyph means the font lacks the character: leave it to the replacement.
            if (blank && info.Value != ' ' && info.Value != 160) continue;
            if (info.Value >= 0 && info.Value < GlyphRanges.TableSize) indexByCodepoint[info.Value] = i;
            if (info.Value == '?') question = i;
            if (info.Value == GlyphRanges.Replacement) mark = i;
        }
        replacement = mark >= 0 ? mark : Math.Max(question, 0);
    }

    public int GlyphIndex(int codepoint)
    {
        if ((uint)codepoint < GlyphRanges.TableSize)
        {
            int index = indexByCodepoint[codepoint];
            if (index >= 0) return index;
        }
        return replacement;
    }

    /// <summary>How far the pen moves for the character at the given size.</summary>
    public float Advance(int codepoint, float size) => glyphs[GlyphIndex(codepoint)].advance * size / baseSize;

    /// <summary>Draws one character with its pen at (x, y), y being the top of the line.</summary>
    public void Draw(int codepoint, float x, float y, float size, Color tint)
    {
        if (codepoint == ' ') return;
        var glyph = glyphs[GlyphIndex(codepoint)];
        float scale = size / baseSize;
        var target = new Rectangle(x + glyph.offsetX * scale, y + glyph.offsetY * scale, glyph.source.Width * scale, glyph.source.Height * scale);
        Raylib.DrawTexturePro(font.Texture, glyph.source, target, Vector2.Zero, 0, tint);
    }
}
