using Touchline.Desktop.Text;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>
/// Draws laid-out text in a box: aligned, vertically centred, each glyph on a whole pixel, and a label never
/// smaller on screen than <see cref="MinPixels"/>.
/// </summary>
internal sealed class TextPainter(Painter painter, TextCache cache)
{
    /// <summary>The smallest text a label is drawn at, in pixels of the picture shown: small captions are raised to it.</summary>
    public const float MinPixels = 12;

    public readonly TextCache cache = cache;

    /// <summary>The smallest text drawn since the last <see cref="ResetSmallest"/>, in pixels of the picture shown.</summary>
    public float SmallestPixels { get; private set; } = float.PositiveInfinity;

    public void ResetSmallest() => SmallestPixels = float.PositiveInfinity;

    /// <summary>The smallest size, in canvas units, that text may be drawn at with the current transform.</summary>
    public float SmallestLabelSize => MinPixels / painter.transform.ShownScale;

    public TextLayout Layout(View owner, string text, float fontSize, Rect box) =>
        cache.For(owner, text, fontSize, box.width, box.height, painter.Scale);

    public void Draw(TextLayout layout, Rect box, TextAlign align, Rgba color, bool fromTop = false)
    {
        var tint = painter.ToColor(color);
        if (tint.A == 0 || layout.codepoints.Length == 0) return;
        SmallestPixels = MathF.Min(SmallestPixels, layout.fontSize * painter.transform.ShownScale);
        float top = fromTop ? box.y : box.y + (box.height - layout.BlockHeight) / 2;
        // A layout is rebuilt whenever its text changes, so its identity stands for its glyphs.
        if (painter.Recorded(9, Reach(layout, box, align, top), box.x, box.y, box.width, box.height, System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(layout) + (int)align * 7919 + (fromTop ? 1 : 0), color)) return;
        var transform = painter.transform;
        for (int i = 0; i < layout.lines.Length; i++)
        {
            var line = layout.lines[i];
            float pen = LineStart(line, box, align);
            float y = transform.SnapY(top + i * layout.LineHeight);
            for (int k = line.start; k < line.start + line.count; k++)
            {
                int c = layout.codepoints[k];
                layout.atlas.Draw(c, transform.SnapX(pen), y, layout.fontSize, tint);
                pen += layout.atlas.Advance(c, layout.fontSize);
            }
        }
    }

    private static float LineStart(TextLine line, Rect box, TextAlign align) => align switch
    {
        TextAlign.Center => box.x + (box.width - line.width) / 2,
        TextAlign.Right => box.Right - line.width,
        _ => box.x,
    };

    /// <summary>
    /// The box the glyphs may touch: every line where it is placed, with room for accents above, tails below and
    /// letters leaning past their pen's advance.
    /// </summary>
    private static Rect Reach(TextLayout layout, Rect box, TextAlign align, float top)
    {
        float left = float.MaxValue, right = float.MinValue;
        foreach (var line in layout.lines)
        {
            float start = LineStart(line, box, align);
            left = MathF.Min(left, start);
            right = MathF.Max(right, start + line.width);
        }
        float spill = layout.fontSize * 0.5f;
        return new Rect(left - spill, top - spill, right - left + 2 * spill, layout.lines.Length * layout.LineHeight + 2 * spill);
    }

    public void Label(TextLabel label, Rect box)
    {
        float floor = SmallestLabelSize;
        float wanted = MathF.Max(label.fontSize, floor);
        float smallest = label.minFontSize > 0 ? MathF.Max(label.minFontSize, floor) : 0;
        float size = cache.FittedSize(label, label.text, wanted, smallest, box.width, painter.Scale);
        Draw(Layout(label, label.text, size, box), box, label.align, label.color, label.fromTop);
    }
}
