/*
 * Immutable box arithmetic that hit testing, scroll clipping and anchoring build on.
 */
namespace Touchline.Platform.Ui;

/// <summary>A rectangle in canvas units.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float Right => x + width;
    public float Bottom => y + height;

    /// <summary>
    /// The right and bottom edges are excluded, so a point where two boxes touch falls in one only.
    /// </summary>
    public bool Contains(float px, float py) => px >= x && px < x + width && py >= y && py < y + height;

    public Rect Offset(float dx, float dy) => new(x + dx, y + dy, width, height);

    public Rect Intersect(Rect other)
    {
        float left = MathF.Max(x, other.x), top = MathF.Max(y, other.y);
        float right = MathF.Min(Right, other.Right), bottom = MathF.Min(Bottom, other.Bottom);
        // Boxes spanning 0 to 10 and 20 to 30 give width 0, not -10, and Contains then rejects
        // every point.
        return new Rect(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
    }
}
