using System.Numerics;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>The square an icon is drawn in, addressed in units of its side (0..1 across and down).</summary>
internal readonly record struct IconBox(float left, float top, float side)
{
    public static IconBox In(Rect box)
    {
        float side = MathF.Min(box.width, box.height);
        return new IconBox(box.x + (box.width - side) / 2, box.y + (box.height - side) / 2, side);
    }

    public Vector2 At(float u, float v) => new(left + u * side, top + v * side);

    public float Len(float units) => units * side;

    public Rect Span(float u0, float v0, float u1, float v1) => new(left + u0 * side, top + v0 * side, (u1 - u0) * side, (v1 - v0) * side);
}
