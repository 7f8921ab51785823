using Touchline.Platform.Ui;
using Touchline.Story.Pages;

namespace Touchline.Layout;

/// <summary>
/// A scrolling list whose bottom follows the screen's as the window grows, centred across: it is made with rows
/// enough for the tallest canvas, and the rows below its frame are clipped.
/// </summary>
public static class TallList
{
    /// <summary>The tallest canvas over the smallest: 2160 over 720.</summary>
    public const float MostGrowth = 3;

    public static VirtualList<TRow> Make<TRow>(ScreenLayout layout, View parent, string name, Rect frame, float pitch, Func<ViewObject, TRow> make,
        Action<TRow, int> fill, View screen)
    {
        var tallest = frame with { height = frame.height + (MostGrowth - 1) * Theme.CanvasHeight };
        var list = new VirtualList<TRow>(layout, parent, name, tallest, pitch, make, fill, screen);
        list.Scroll.frame = frame;
        list.Scroll.anchors = new Anchors(0.5f, 0.5f, 0, 1);
        return list;
    }
}
