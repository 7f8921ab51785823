using System.Numerics;
using Touchline.Layout;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>Small pictures of match detail: result badges, goal footballs and the star.</summary>
internal sealed class BadgePictures(Painter painter, TextPainter text)
{
    public static readonly Rgba Win = Rgba.FromBytes(46, 160, 67);
    public static readonly Rgba Draw = Rgba.FromBytes(112, 117, 126);
    public static readonly Rgba Loss = Rgba.FromBytes(206, 52, 52);
    private static readonly Rgba Letter = Rgba.FromBytes(250, 250, 250);
    private static readonly Rgba Leather = Rgba.FromBytes(248, 248, 248);
    private static readonly Rgba DarkPatch = Rgba.FromBytes(28, 30, 34);

    public void Result(Rect box, Rgba face, string letter)
    {
        float side = MathF.Min(box.width, box.height);
        var centre = new Vector2(box.x + box.width / 2, box.y + box.height / 2);
        painter.Circle(centre, side / 2, face);
        // Small badges (a table's form) keep a readable letter by filling more of the circle.
        // Never below the smallest text the window shows, however small the badge.
        float size = MathF.Max(MathF.Round(MathF.Max(side * 0.48f, MathF.Min(16, side * 0.6f))), text.SmallestLabelSize);
        var layout = text.cache.ForWord(letter, size, painter.Scale);
        text.Draw(layout, box, TextAlign.Center, Letter);
    }

    /// <summary>One to three footballs side by side, overlapping when the box is narrow.</summary>
    public void Balls(Rect box, Rgba tint, int count)
    {
        // The game tints goal pictures white; white patches would vanish on the white leather.
        var patch = tint.Luminance > 0.6f ? DarkPatch : tint;
        float d = MathF.Min(box.height, box.width / (1 + 0.72f * (count - 1)));
        float step = count > 1 ? MathF.Min(d * 1.1f, (box.width - d) / (count - 1)) : 0;
        float left = box.x + (box.width - d - step * (count - 1)) / 2;
        float cy = box.y + box.height / 2;
        for (int i = 0; i < count; i++) Ball(new Vector2(left + d / 2 + i * step, cy), d / 2, patch);
    }

    public void Star(Rect box, Rgba tint)
    {
        var centre = new Vector2(box.x + box.width / 2, box.y + box.height * 0.53f);
        float radius = MathF.Min(box.width, box.height) * 0.5f;
        // A black club's lit star would be darker than an unlit one: it gets a light edge to stand out as lit.
        if (ScreenLayout.RimWidth(tint) > 0)
        {
            FillStar(painter, centre, radius, ScreenLayout.Rim.WithAlpha(tint.a));
            radius *= 0.78f;
        }
        FillStar(painter, centre, radius, tint);
    }

    /// <summary>A five-point star, point up: a pentagon with a triangle on each side.</summary>
    public static void FillStar(Painter painter, Vector2 centre, float radius, Rgba tint)
    {
        float inner = radius * 0.42f;
        var points = painter.Points(5);
        for (int i = 0; i < 5; i++) points[i] = Polar(centre, inner, -90 + 36 + i * 72);
        painter.FillPolygon(5, tint);
        for (int i = 0; i < 5; i++)
        {
            var tip = Polar(centre, radius, -90 + i * 72);
            painter.Triangle(tip, Polar(centre, inner, -90 + 36 + i * 72), Polar(centre, inner, -90 - 36 + i * 72), tint);
        }
    }

    private void Ball(Vector2 centre, float r, Rgba patch)
    {
        painter.Circle(centre, r, patch);
        painter.Circle(centre, r * 0.86f, Leather);
        var points = painter.Points(5);
        for (int i = 0; i < 5; i++) points[i] = Polar(centre, r * 0.34f, -90 + i * 72);
        painter.FillPolygon(5, patch);
        for (int i = 0; i < 5; i++) painter.Line(Polar(centre, r * 0.34f, -90 + i * 72), Polar(centre, r * 0.8f, -90 + i * 72), MathF.Max(1, r * 0.12f), patch);
    }

    private static Vector2 Polar(Vector2 centre, float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }
}
