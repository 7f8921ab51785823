/*
 * Paints a pitch in layers, each over the last: rounded grass, shaded stripes, chalk lines, then
 * both ends through DrawEnd. Positions come from a PitchMarkings kept between calls and computed
 * again only when the box differs.
 */
using System.Numerics;
using Touchline.Layout;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>A football pitch seen from above, goals at the top and bottom, in the given grass colour.</summary>
internal sealed class PitchPicture(Painter painter)
{
    private const int Stripes = 10;
    private static readonly Rgba Chalk = new(1, 1, 1, 0.62f);
    private static readonly Rgba Net = new(1, 1, 1, 0.22f);

    // The markings of the last box drawn: every frame's change check walks the pitch, and it seldom moves.
    private PitchMarkings? marked;
    private Rect markedBox;

    public void Draw(Rect box, Rgba grass, float radius)
    {
        painter.Rounded(box, radius, grass);
        // Only geometry is kept, so a new grass colour or radius needs no rebuild; two boxes drawn
        // in turn would rebuild on each call.
        if (marked == null || markedBox != box) (marked, markedBox) = (PitchMarkings.For(box), box);
        var pitch = marked;
        var field = pitch.field;
        float band = field.height / Stripes;
        var stripe = grass.Shade(0.06f);
        // Odd bands only: 1, 3, 5, 7 and 9 of the ten are painted, and the even ones stay plain
        // grass.
        for (int i = 1; i < Stripes; i += 2) painter.Rectangle(new Rect(field.x, field.y + i * band, field.width, band), stripe);

        const float line = PitchMarkings.Line;
        painter.Outline(field, 0, line, Chalk);
        painter.Rectangle(new Rect(field.x, pitch.centreY - line / 2, field.width, line), Chalk);
        var centre = new Vector2(pitch.centreX, pitch.centreY);
        // The line's thickness goes inwards, so the circle's outer edge lies exactly on
        // circleRadius.
        painter.Ring(centre, pitch.circleRadius - line, pitch.circleRadius, Chalk);
        painter.Circle(centre, 3, Chalk);

        DrawEnd(pitch, pitch.Top);
        DrawEnd(pitch, pitch.Bottom);
    }

    private void DrawEnd(PitchMarkings pitch, PitchMarkings.End end)
    {
        const float line = PitchMarkings.Line;
        painter.Outline(end.penaltyBox, 0, line, Chalk);
        painter.Outline(end.goalArea, 0, line, Chalk);
        var spot = new Vector2(end.spotX, end.spotY);
        painter.Circle(spot, PitchMarkings.SpotRadius, Chalk);
        // A null from ArcAngles fails the pattern, and this end gets no arc.
        if (pitch.ArcAngles(end) is var (from, to)) painter.Ring(spot, pitch.arcRadius - line, pitch.arcRadius, Chalk, from, to);
        painter.Rectangle(end.goal, Net);
        painter.Outline(end.goal, 0, line, Chalk);
    }
}
