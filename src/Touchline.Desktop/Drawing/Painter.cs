using System.Numerics;
using Raylib_cs;
using Touchline.Platform.Ui;
using Touchline.Squad;

namespace Touchline.Desktop.Drawing;

/// <summary>
/// Shapes in canvas units over raylib: rounded panels, rings, lines, triangles. Curved and slanted edges are
/// smoothed by <see cref="SmoothShapes"/> where it loads; otherwise curves get as many segments as their size on
/// screen needs. Every colour passes through the current opacity (dimmed buttons).
/// </summary>
internal sealed class Painter
{
    public CanvasTransform transform = new(1, 0, 0);
    /// <summary>Multiplies every colour's alpha; lowered while drawing a disabled button.</summary>
    public float opacity = 1f;
    /// <summary>While set, calls are only added to it and nothing is drawn.</summary>
    public FrameSignature? signature;
    /// <summary>The player's position colours: a classic one painted by the game is shown as this palette's.</summary>
    public PositionPalette palette;
    /// <summary>While set, the only part of the canvas drawn (under a scissor): calls wholly outside it are skipped.</summary>
    public Rect? redrawn;
    /// <summary>How far past its box a call may touch pixels: the smoothed edge's margin and a pixel's rounding.</summary>
    private const float Reach = 3;
    private readonly Vector2[] polygon = new Vector2[64];
    private readonly SmoothShapes smooth = new();

    public float Scale => transform.scale;

    /// <summary>Whether rounded shapes, circles and rings smooth their own edges (else they are drawn plain).</summary>
    public bool SmoothEdges => smooth.Active;

    /// <summary>The colour as it is shown: the player's position palette applied, and the current opacity.</summary>
    private Rgba ShownColor(Rgba painted)
    {
        var c = PositionColors.Shown(painted, palette);
        return c with { a = c.a * opacity };
    }

    public Color ToColor(Rgba painted)
    {
        var c = PositionColors.Shown(painted, palette);
        return new(
        (byte)Math.Clamp(MathF.Round(c.r * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.g * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.b * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.a * opacity * 255), 0, 255));
    }

    public void Rounded(Rect box, float radius, Rgba color)
    {
        if (Recorded(1, box, box.x, box.y, box.width, box.height, radius, color)) return;
        if (box.width <= 0 || box.height <= 0) return;
        var c = ToColor(color);
        if (c.A == 0) return;
        float r = MathF.Min(radius, MathF.Min(box.width, box.height) / 2);
        if (r <= 0.5f) Raylib.DrawRectangleRec(Rec(box), c);
        else if (!smooth.RoundedBox(box.x, box.y, box.width, box.height, r, 0, c)) Raylib.DrawRectangleRounded(Rec(box), Roundness(box, r), Segments(r), c);
    }

    /// <summary>An outline of the given thickness drawn inside the box.</summary>
    public void Outline(Rect box, float radius, float thickness, Rgba color)
    {
        if (Recorded(2, box, box.x, box.y, box.width, box.height, radius + thickness * 1000, color)) return;
        var c = ToColor(color);
        if (thickness <= 0 || c.A == 0) return;
        float r = MathF.Min(radius, MathF.Min(box.width, box.height) / 2);
        if (r <= 0.5f)
        {
            Raylib.DrawRectangleLinesEx(Rec(box), thickness, c);
            return;
        }
        // raylib strokes rounded outlines outwards from the rectangle, so shrink it by the thickness first.
        var inner = new Rect(box.x + thickness, box.y + thickness, box.width - 2 * thickness, box.height - 2 * thickness);
        float innerRadius = MathF.Max(0.5f, r - thickness);
        if (inner.width <= 0 || inner.height <= 0) return;
        if (smooth.RoundedBox(box.x, box.y, box.width, box.height, r, thickness, c)) return;
        Raylib.DrawRectangleRoundedLinesEx(Rec(inner), Roundness(inner, innerRadius), Segments(r), thickness, c);
    }

    /// <summary>A soft shadow a few units below a panel.</summary>
    public void Shadow(Rect box, float radius)
    {
        var shade = new Rgba(0, 0, 0, 0.16f);
        Rounded(new Rect(box.x - 1, box.y + 1, box.width + 2, box.height + 4), radius + 2, shade);
        Rounded(new Rect(box.x, box.y + 2, box.width, box.height + 1), radius, shade);
    }

    public void Rectangle(Rect box, Rgba color)
    {
        if (Recorded(3, box, box.x, box.y, box.width, box.height, 0, color)) return;
        Raylib.DrawRectangleRec(Rec(box), ToColor(color));
    }

    public void Circle(Vector2 centre, float radius, Rgba color)
    {
        if (Recorded(4, Around(centre, radius), centre.X, centre.Y, radius, 0, 0, color)) return;
        if (radius <= 0) return;
        var c = ToColor(color);
        if (smooth.Circle(centre, radius, 0, c)) return;
        Raylib.DrawCircleSector(centre, radius, 0, 360, Segments(radius) * 4, c);
    }

    public void Ring(Vector2 centre, float inner, float outer, Rgba color, float startAngle = 0, float endAngle = 360)
    {
        if (Recorded(5, Around(centre, MathF.Max(MathF.Abs(inner), MathF.Abs(outer))), centre.X, centre.Y, inner, outer, startAngle * 1000 + endAngle, color)) return;
        if (SmoothRing(centre, inner, outer, startAngle, endAngle, ToColor(color))) return;
        Raylib.DrawRing(centre, inner, outer, startAngle, endAngle, Math.Max(8, (int)(Segments(outer) * 4 * (endAngle - startAngle) / 360)), ToColor(color));
    }

    /// <summary>The ring drawn by the shader, its radii and angles taken in either order as raylib takes them; false when it is not in use.</summary>
    private bool SmoothRing(Vector2 centre, float inner, float outer, float startAngle, float endAngle, Color c)
    {
        if (!smooth.Active) return false;
        if (outer < inner) (inner, outer) = (outer, inner);
        if (endAngle < startAngle) (startAngle, endAngle) = (endAngle, startAngle);
        inner = MathF.Max(0, inner);
        if (startAngle == endAngle || outer <= inner || c.A == 0) return true;
        if (endAngle - startAngle >= 360) return smooth.Circle(centre, outer, inner > 0 ? outer - inner : 0, c);
        return smooth.Arc(centre, inner, outer, startAngle, endAngle, c);
    }

    /// <summary>A bar turned about a centre: it reaches from <paramref name="near"/> to <paramref name="far"/> out from it.</summary>
    public void Spoke(Vector2 centre, float near, float far, float width, float degrees, Rgba color)
    {
        if (Recorded(6, Around(centre, MathF.Max(MathF.Abs(near), MathF.Abs(far)) + width), centre.X, centre.Y, near, far, width * 1000 + degrees, color)) return;
        var c = ToColor(color);
        // Upright and level spokes stay raylib's rectangles, whose edges already fall square on the pixels.
        if (degrees % 90 != 0)
        {
            var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180));
            var outwards = new Vector2(sin, -cos);
            if (smooth.Bar(centre + outwards * near, centre + outwards * far, width, c)) return;
        }
        Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, width, far - near), new Vector2(width / 2, far), degrees, c);
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Rgba color)
    {
        if (Recorded(7, Areas.Grow(Areas.Spanning(from.X, from.Y, to.X, to.Y), thickness), from.X, from.Y, to.X, to.Y, thickness, color)) return;
        var c = ToColor(color);
        // Level and upright lines (grids, rules) stay raylib's: smoothing would spread a one-pixel line over two.
        if (from.X != to.X && from.Y != to.Y && smooth.Bar(from, to, thickness, c)) return;
        Raylib.DrawLineEx(from, to, thickness, c);
    }

    /// <summary>A filled triangle in either winding (raylib culls one of them).</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        var corners = Areas.Union(Areas.Spanning(a.X, a.Y, b.X, b.Y), Areas.Spanning(a.X, a.Y, c.X, c.Y));
        if (Recorded(8, corners, a.X, a.Y, b.X + c.X, b.Y + c.Y, cross, color)) return;
        if (cross > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, ToColor(color));
    }

    /// <summary>Room for the points of a polygon; fill it, then call <see cref="FillPolygon"/>.</summary>
    public Span<Vector2> Points(int count) => polygon.AsSpan(0, Math.Min(count, polygon.Length));

    /// <summary>Fills the convex polygon made of the first points given through <see cref="Points"/>.</summary>
    public void FillPolygon(int count, Rgba color)
    {
        count = Math.Min(count, polygon.Length);
        for (int i = 1; i + 1 < count; i++) Triangle(polygon[0], polygon[i], polygon[i + 1], color);
    }

    /// <summary>
    /// Adds the call, reaching the given box, to the signature when one is being taken; else tells whether the box
    /// lies wholly outside the part being drawn again. True when nothing should be drawn.
    /// </summary>
    public bool Recorded(int kind, Rect area, float a, float b, float c, float d, float e, Rgba color)
    {
        var reach = Areas.Grow(Areas.Spanning(area.x, area.y, area.Right, area.Bottom), Reach);
        if (signature == null) return redrawn is { } part && !Areas.Overlap(reach, part);
        signature.Add(kind, reach, a, b, c, d, e, ShownColor(color));
        return true;
    }

    /// <summary>Adds a change of scissor box (none: its end) to the signature when one is being taken; true then.</summary>
    public bool RecordedClip(Rect? clip)
    {
        if (signature == null) return false;
        var box = clip ?? default;
        signature.Add(clip == null ? 11 : 10, box, box.x, box.y, box.width, box.height, 0, default);
        signature.clip = clip;
        return true;
    }

    private static Rect Around(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);

    private static Rectangle Rec(Rect box) => new(box.x, box.y, box.width, box.height);

    /// <summary>raylib takes corner roundness as a share of the shorter side's half.</summary>
    private static float Roundness(Rect box, float radius) => Math.Clamp(2 * radius / MathF.Min(box.width, box.height), 0, 1);

    private int Segments(float radius) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(radius * transform.scale) * 2.2f), 4, 32);
}
