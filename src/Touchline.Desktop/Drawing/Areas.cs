using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>The little arithmetic on boxes that finding a frame's changes needs; an empty box has no width or height.</summary>
internal static class Areas
{
    public static bool IsEmpty(Rect a) => !(a.width > 0 && a.height > 0);

    public static Rect Union(Rect a, Rect b)
    {
        if (IsEmpty(a)) return b;
        if (IsEmpty(b)) return a;
        float left = MathF.Min(a.x, b.x), top = MathF.Min(a.y, b.y);
        return new Rect(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }

    public static bool Overlap(Rect a, Rect b) =>
        !IsEmpty(a) && !IsEmpty(b) && a.x < b.Right && b.x < a.Right && a.y < b.Bottom && b.y < a.Bottom;

    public static Rect Grow(Rect a, float by) => new(a.x - by, a.y - by, a.width + 2 * by, a.height + 2 * by);

    /// <summary>The box holding both corners, in either order.</summary>
    public static Rect Spanning(float x1, float y1, float x2, float y2) =>
        new(MathF.Min(x1, x2), MathF.Min(y1, y2), MathF.Abs(x2 - x1), MathF.Abs(y2 - y1));
}
