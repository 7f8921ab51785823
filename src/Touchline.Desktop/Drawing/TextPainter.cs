using Touchline.Desktop.Text;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>Draws laid-out text in a box: aligned, vertically centred, each line started on a whole pixel.</summary>
internal sealed class TextPainter(Painter painter, TextCache cache)
{
    public readonly TextCache cache = cache;

    public TextLayout Layout(View owner, string text, float fontSize, Rect box) =>
        cache.For(owner, text, fontSize, box.width, box.height, painter.Scale);

    public void Draw(TextLayout layout, Rect box, TextAlign align, Rgba color)
    {
        var tint = painter.ToColor(color);
        if (tint.A == 0 || layout.codepoints.Length == 0) return;
        // A layout is rebuilt whenever its text changes, so its identity stands for its glyphs.
        if (painter.Recorded(9, box.x, box.y, box.width, box.height, System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(layout) + (int)align * 7919, color)) return;
        var transform = painter.transform;
        float top = box.y + (box.height - layout.BlockHeight) / 2;
        for (int i = 0; i < layout.lines.Length; i++)
        {
            var line = layout.lines[i];
            float x = align switch
            {
                TextAlign.Center => box.x + (box.width - line.width) / 2,
                TextAlign.Right => box.Right - line.width,
                _ => box.x,
            };
            float pen = transform.SnapX(x);
            float y = transform.SnapY(top + i * layout.LineHeight);
            for (int k = line.start; k < line.start + line.count; k++)
            {
                int c = layout.codepoints[k];
                layout.atlas.Draw(c, pen, y, layout.fontSize, tint);
                pen += layout.atlas.Advance(c, layout.fontSize);
            }
        }
    }

    public void Label(TextLabel label, Rect box)
    {
        float size = cache.FittedSize(label, label.text, label.fontSize, label.minFontSize, box.width, painter.Scale);
        Draw(Layout(label, label.text, size, box), box, label.align, label.color);
    }
}
