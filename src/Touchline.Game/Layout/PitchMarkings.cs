using Touchline.Platform.Ui;

namespace Touchline.Layout;

/// <summary>
/// Where the chalk goes on the match screens' pitch, goals at the top and bottom. The renderer draws these
/// and the layout places the players' name pills between them, so both read the same measures.
/// </summary>
public sealed class PitchMarkings
{
    public const float Margin = 20;
    public const float Line = 2;
    public const float SpotRadius = 2.5f;
    public const float GoalDepth = 7;

    /// <summary>The playing area inside the touchlines and goal lines.</summary>
    public readonly Rect field;
    public readonly float centreX, centreY, circleRadius, arcRadius;

    private PitchMarkings(Rect box)
    {
        field = new Rect(box.x + Margin, box.y + Margin, box.width - 2 * Margin, box.height - 2 * Margin);
        centreX = field.x + field.width / 2;
        centreY = field.y + field.height / 2;
        circleRadius = field.height * 0.12f;
        arcRadius = circleRadius * 0.85f;
    }

    public static PitchMarkings For(Rect box) => new(box);

    /// <summary>One end of the pitch: its penalty box, goal area, penalty spot and goal.</summary>
    public readonly record struct End(Rect penaltyBox, Rect goalArea, float spotX, float spotY, Rect goal, bool top);

    public End Top => EndAt(top: true);
    public End Bottom => EndAt(top: false);

    private End EndAt(bool top)
    {
        float edge = top ? field.y : field.Bottom;
        float inward = top ? 1 : -1;
        var box = Depth(field.width * 0.46f, edge, field.height * 0.21f, top);
        var area = Depth(field.width * 0.22f, edge, field.height * 0.055f, top);
        float goalWidth = field.width * 0.11f;
        var goal = new Rect(centreX - goalWidth / 2, top ? edge - GoalDepth : edge, goalWidth, GoalDepth);
        return new End(box, area, centreX, edge + inward * field.height * 0.17f, goal, top);
    }

    /// <summary>
    /// The arc's angles (degrees, clockwise from the right, as the renderer counts them): the part of the circle
    /// round the spot that lies outside the penalty box; null when the box holds it all.
    /// </summary>
    public (float from, float to)? ArcAngles(End end)
    {
        float beyond = end.penaltyBox.height - MathF.Abs(end.spotY - (end.top ? field.y : field.Bottom));
        if (beyond >= arcRadius) return null;
        float half = MathF.Asin(beyond / arcRadius) * 180 / MathF.PI;
        return end.top ? (half, 180 - half) : (180 + half, 360 - half);
    }

    /// <summary>A box centred on the goal line's middle reaching the given depth into the field.</summary>
    private Rect Depth(float width, float edge, float depth, bool top) =>
        new(centreX - width / 2, top ? edge : edge - depth, width, depth);
}
