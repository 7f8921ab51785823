using Touchline.Layout;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>A text field: a sunken box, the text or the muted placeholder, and a blinking caret while focused.</summary>
internal sealed class TextInputPainter(Painter painter, TextPainter text, ClipStack clips, InputRouter router)
{
    private const float Padding = 18;
    private const float CaretGap = 8;
    private const double BlinkSeconds = 0.53;
    private static readonly Rgba Field = Rgba.FromBytes(26, 28, 32);
    private static readonly Rgba Rim = Rgba.FromBytes(72, 76, 84);
    private static readonly Rgba FocusRim = Rgba.FromBytes(150, 190, 255);
    private static readonly Rgba Placeholder = Rgba.FromBytes(120, 126, 135);

    /// <summary>Seconds since start, for the caret's blink.</summary>
    public double time;

    public void Draw(TextInputView input, Rect box)
    {
        bool focused = router.focused == input;
        bool hovered = router.hovered == input;
        const float radius = 10;
        painter.Rounded(box, radius, Field);
        painter.Outline(box, radius, focused ? 2.5f : 1.5f, focused ? FocusRim : hovered ? Rim.Shade(0.2f) : Rim);

        var inner = new Rect(box.x + Padding, box.y, box.width - 2 * Padding, box.height);
        bool empty = input.text.Length == 0;
        // The caret stands before the placeholder, never on its first letter.
        var textBox = empty && focused ? inner with { x = inner.x + CaretGap, width = inner.width - CaretGap } : inner;
        // Unbounded width: a long name scrolls left inside the field instead of being cut short.
        var layout = text.cache.For(input, empty ? input.placeholder : input.text, input.fontSize, 0, box.height, painter.Scale);
        float overflow = MathF.Max(0, layout.Width - inner.width + 4);
        clips.Push(inner with { x = inner.x - 2, width = inner.width + 4 });
        text.Draw(layout, textBox with { x = textBox.x - overflow }, TextAlign.Left, empty ? Placeholder : Theme.Text);
        clips.Pop();

        if (focused && time % (2 * BlinkSeconds) < BlinkSeconds)
        {
            float x = empty ? inner.x : inner.x + layout.Width - overflow + 2;
            float height = input.fontSize * 1.1f;
            painter.Rectangle(new Rect(painter.transform.SnapX(x), box.y + (box.height - height) / 2, 2, height), Theme.Text);
        }
    }
}
