/*
 * Draws a scroll view's bar afresh from its content height, box and offset, or nothing when the
 * content fits within half a unit.
 */
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>The thin bar at a scroll view's right edge showing how much of the content is in view.</summary>
internal sealed class ScrollPainter(Painter painter)
{
    private const float Width = 5;
    private static readonly Rgba Track = new(1, 1, 1, 0.06f);
    private static readonly Rgba Thumb = new(1, 1, 1, 0.28f);

    public void DrawBar(ScrollView scroll, Rect box)
    {
        float content = scroll.content.frame.height;
        if (content <= box.height + 0.5f) return;
        var track = new Rect(box.Right - Width - 3, box.y + 4, Width, box.height - 8);
        painter.Rounded(track, Width / 2, Track);
        float length = MathF.Max(28, track.height * box.height / content);
        // With a box 408 high and content of 1632, the track is 400, the thumb 100 and the travel
        // 300, so half the maximum offset puts it 150 down.
        float travel = track.height - length;
        float at = scroll.MaxOffset > 0 ? scroll.scrollOffset / scroll.MaxOffset : 0;
        painter.Rounded(track with { y = track.y + travel * at, height = length }, Width / 2, Thumb);
    }
}
