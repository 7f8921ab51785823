using System.Numerics;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>A football pitch seen from above, goals at the top and bottom, in the given grass colour.</summary>
internal sealed class PitchPicture(Painter painter)
{
    private const int Stripes = 10;
    private static readonly Rgba Chalk = new(1, 1, 1, 0.62f);
    private static readonly Rgba Net = new(1, 1, 1, 0.22f);

    public void Draw(Rect box, Rgba grass, float radius)
    {
        painter.Rounded(box, radius, grass);
        float margin = MathF.Max(10, MathF.Min(box.width, box.height) * 0.06f);
        var field = new Rect(box.x + margin, box.y + margin, box.width - 2 * margin, box.height - 2 * margin);
        float band = field.height / Stripes;
        var stripe = grass.Shade(0.06f);
        for (int i = 1; i < Stripes; i += 2) painter.Rectangle(new Rect(field.x, field.y + i * band, field.width, band), stripe);

        const float line = 2f;
        float cx = field.x + field.width / 2, cy = field.y + field.height / 2;
        painter.Outline(field, 0, line, Chalk);
        painter.Rectangle(new Rect(field.x, cy - line / 2, field.width, line), Chalk);
        float circle = field.height * 0.15f;
        painter.Ring(new Vector2(cx, cy), circle - line, circle, Chalk);
        painter.Circle(new Vector2(cx, cy), 3, Chalk);

        DrawEnd(field, cx, circle, line, top: true);
        DrawEnd(field, cx, circle, line, top: false);
    }

    private void DrawEnd(Rect field, float cx, float circle, float line, bool top)
    {
        float boxWidth = field.width * 0.44f, boxDepth = field.height * 0.17f;
        float smallWidth = field.width * 0.2f, smallDepth = field.height * 0.065f;
        float spotDepth = field.height * 0.115f;
        float goalWidth = field.width * 0.11f, goalDepth = 7;
        float edge = top ? field.y : field.Bottom;
        float inward = top ? 1 : -1;

        painter.Outline(Depth(cx, boxWidth, edge, boxDepth, top), 0, line, Chalk);
        painter.Outline(Depth(cx, smallWidth, edge, smallDepth, top), 0, line, Chalk);
        var spot = new Vector2(cx, edge + inward * spotDepth);
        painter.Circle(spot, 2.5f, Chalk);

        // The arc is the part of a circle round the spot that lies outside the penalty box.
        float arc = circle * 0.85f, beyond = boxDepth - spotDepth;
        if (beyond < arc)
        {
            float half = MathF.Asin(beyond / arc) * 180 / MathF.PI;
            float from = top ? half : 180 + half, to = top ? 180 - half : 360 - half;
            painter.Ring(spot, arc - line, arc, Chalk, from, to);
        }

        var goal = new Rect(cx - goalWidth / 2, top ? edge - goalDepth : edge, goalWidth, goalDepth);
        painter.Rectangle(goal, Net);
        painter.Outline(goal, 0, line, Chalk);
    }

    /// <summary>A box centred on the goal line's middle reaching the given depth into the field.</summary>
    private static Rect Depth(float cx, float width, float edge, float depth, bool top) =>
        new(cx - width / 2, top ? edge : edge - depth, width, depth);
}
