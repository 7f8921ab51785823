/*
 * Builds each icon from a few painter shapes placed as fractions of the box's shorter side, so it
 * keeps its proportions at any size.
 */
using System.Numerics;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>The history's honours: a cup on its base, and arrows for a promotion or a relegation.</summary>
internal sealed class TrophyPictures(Painter painter)
{
    public void Trophy(Rect box, Rgba tint)
    {
        float s = MathF.Min(box.width, box.height);
        // Centres the square in the box: 200 by 100 gives s = 100 and x 50 past the left edge.
        float x = box.x + (box.width - s) / 2, y = box.y + (box.height - s) / 2;
        // The bowl: a wide top narrowing to the stem.
        painter.Rounded(new Rect(x + s * 0.22f, y + s * 0.08f, s * 0.56f, s * 0.36f), s * 0.08f, tint);
        // Overlaps the bowl (0.40 against its lower edge at 0.44) and the stem (0.62 against its
        // top at 0.58), leaving no gap.
        painter.Triangle(new Vector2(x + s * 0.22f, y + s * 0.40f), new Vector2(x + s * 0.78f, y + s * 0.40f), new Vector2(x + s * 0.5f, y + s * 0.62f), tint);
        // The handles.
        painter.Ring(new Vector2(x + s * 0.22f, y + s * 0.26f), s * 0.08f, s * 0.14f, tint, 90, 270);
        painter.Ring(new Vector2(x + s * 0.78f, y + s * 0.26f), s * 0.08f, s * 0.14f, tint, -90, 90);
        painter.Rectangle(new Rect(x + s * 0.45f, y + s * 0.58f, s * 0.10f, s * 0.18f), tint);
        painter.Rounded(new Rect(x + s * 0.28f, y + s * 0.76f, s * 0.44f, s * 0.14f), s * 0.03f, tint);
    }

    public void Arrow(Rect box, Rgba tint, bool up)
    {
        float s = MathF.Min(box.width, box.height);
        float cx = box.x + box.width / 2, cy = box.y + box.height / 2;
        // y grows downward: with s = 100 and cy = 50, up gives 8, 48, 92 and down gives 92, 52, 8.
        float tip = up ? cy - s * 0.42f : cy + s * 0.42f, shoulder = up ? cy - s * 0.02f : cy + s * 0.02f, tail = up ? cy + s * 0.42f : cy - s * 0.42f;
        painter.Triangle(new Vector2(cx, tip), new Vector2(cx - s * 0.36f, shoulder), new Vector2(cx + s * 0.36f, shoulder), tint);
        // Pointing down, the tail lies above the shoulder; Min and Abs keep the height positive.
        painter.Rectangle(new Rect(cx - s * 0.13f, MathF.Min(shoulder, tail), s * 0.26f, MathF.Abs(tail - shoulder)), tint);
    }
}
