/*
 * Builds each pictogram from the painter's plain shapes. Every public method first has IconBox.In
 * centre the largest square that fits the given box, then places its shapes by fractions of that
 * square's side, so a picture keeps its proportions at any size and in a box that is not square.
 * Parts are told apart by small gaps or by a share of the tint's own alpha, so a tint that arrives
 * faded stays in proportion. Shapes are laid down in call order, later ones on top. Only the
 * leaves go through the painter's shared polygon buffer, which must be filled and drawn before
 * anything else asks for it.
 */
using System.Numerics;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>The main menu's pictograms, drawn in one colour: people, a sprout, arrows, a building, a podium, a trophy, a gear.</summary>
internal sealed class IconPictures(Painter painter)
{
    // Arrays rather than spans of constants: unoptimised code (a debug build, the first frames) builds such a span
    // through reflection every frame.
    private static readonly float[] BackMates = [0.17f, 0.83f];
    /// <summary>
    /// Left edges, unlike the other arrays, which hold centres. With a column width of 0.09 the
    /// last one ends at 0.81, mirroring the first one's start at 0.19, so a new width needs new
    /// edges to stay symmetrical.
    /// </summary>
    private static readonly float[] Columns = [0.19f, 0.36f, 0.55f, 0.72f];
    private static readonly float[] Lenses = [0.28f, 0.72f];
    /// <summary>
    /// The lamps reach 0.07 to either side of these, so they span 0.01 to 0.15 and 0.85 to 0.99 and
    /// stay within the square.
    /// </summary>
    private static readonly float[] Posts = [0.08f, 0.92f];

    public void Squad(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        // Two team-mates behind, fainter, clear of the one in front.
        var back = tint.WithAlpha(tint.a * 0.6f);
        // The bodies reach in to 0.31 and 0.69, which leaves 0.01 on each side of the front body's
        // 0.32 to 0.68.
        foreach (float u in BackMates)
        {
            painter.Circle(b.At(u, 0.38f), b.Len(0.09f), back);
            painter.Rounded(b.Span(u - 0.14f, 0.52f, u + 0.14f, 0.8f), b.Len(0.1f), back);
        }
        painter.Circle(b.At(0.5f, 0.3f), b.Len(0.12f), tint);
        painter.Rounded(b.Span(0.32f, 0.48f, 0.68f, 0.88f), b.Len(0.14f), tint);
    }

    public void Youth(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        painter.Line(b.At(0.5f, 0.84f), b.At(0.5f, 0.4f), b.Len(0.06f), tint);
        // Both stalks start 0.01 off the stem's axis, inside its half width of 0.03, so no gap
        // shows where leaf meets stem.
        Leaf(b.At(0.49f, 0.58f), b.At(0.14f, 0.36f), b.Len(0.11f), tint);
        Leaf(b.At(0.51f, 0.46f), b.At(0.86f, 0.22f), b.Len(0.12f), tint);
        painter.Rounded(b.Span(0.22f, 0.82f, 0.78f, 0.9f), b.Len(0.04f), tint);
    }

    public void Transfers(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        float shaft = b.Len(0.09f);
        // The shaft ends at 0.7, past the head's base at 0.64, so the two join without a seam. The
        // lower arrow is this one turned half round the centre: each (u, v) becomes (1 - u, 1 -
        // v), and a change to one needs the same in the other.
        painter.Line(b.At(0.14f, 0.34f), b.At(0.7f, 0.34f), shaft, tint);
        painter.Triangle(b.At(0.64f, 0.16f), b.At(0.9f, 0.34f), b.At(0.64f, 0.52f), tint);
        painter.Line(b.At(0.86f, 0.66f), b.At(0.3f, 0.66f), shaft, tint);
        painter.Triangle(b.At(0.36f, 0.48f), b.At(0.1f, 0.66f), b.At(0.36f, 0.84f), tint);
    }

    public void Facilities(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        painter.Triangle(b.At(0.1f, 0.34f), b.At(0.5f, 0.1f), b.At(0.9f, 0.34f), tint);
        painter.Rectangle(b.Span(0.13f, 0.37f, 0.87f, 0.43f), tint);
        foreach (float u in Columns)
            painter.Rectangle(b.Span(u, 0.47f, u + 0.09f, 0.76f), tint);
        painter.Rounded(b.Span(0.08f, 0.8f, 0.92f, 0.89f), b.Len(0.02f), tint);
    }

    public void League(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        float corner = b.Len(0.03f);
        painter.Rounded(b.Span(0.1f, 0.5f, 0.36f, 0.88f), corner, tint.WithAlpha(tint.a * 0.75f));
        painter.Rounded(b.Span(0.38f, 0.36f, 0.62f, 0.88f), corner, tint);
        painter.Rounded(b.Span(0.64f, 0.6f, 0.9f, 0.88f), corner, tint.WithAlpha(tint.a * 0.55f));
        BadgePictures.FillStar(painter, b.At(0.5f, 0.19f), b.Len(0.13f), tint);
    }

    public void History(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        var rim = b.At(0.5f, 0.3f);
        painter.Rectangle(b.Span(0.3f, 0.14f, 0.7f, 0.3f), tint);
        // An inner radius of 0 fills the half disc. Angles run clockwise from the right because y
        // grows downwards, so 0 to 180 is the lower half, and its radius of 0.2 matches half the
        // width of the rectangle it closes.
        painter.Ring(rim, 0, b.Len(0.2f), tint, 0, 180);
        float handle = b.Len(0.045f);
        painter.Ring(b.At(0.29f, 0.3f), b.Len(0.1f) - handle, b.Len(0.1f), tint, 90, 270);
        // The range starts at -90 because the painter swaps angles given in falling order: 270 to
        // 90 would become 90 to 270, the left half.
        painter.Ring(b.At(0.71f, 0.3f), b.Len(0.1f) - handle, b.Len(0.1f), tint, -90, 90);
        painter.Rectangle(b.Span(0.455f, 0.48f, 0.545f, 0.7f), tint);
        painter.Rounded(b.Span(0.33f, 0.68f, 0.67f, 0.76f), b.Len(0.02f), tint);
        painter.Rounded(b.Span(0.25f, 0.78f, 0.75f, 0.88f), b.Len(0.03f), tint);
    }

    public void Settings(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        var centre = b.At(0.5f, 0.5f);
        painter.Ring(centre, b.Len(0.12f), b.Len(0.3f), tint);
        // Degree 0 points straight up and each tooth is 45 further on. The teeth start at 0.24,
        // inside the rim's outer edge at 0.3, so they grow out of it and stand 0.12 clear.
        for (int i = 0; i < 8; i++) painter.Spoke(centre, b.Len(0.24f), b.Len(0.42f), b.Len(0.13f), i * 45f, tint);
    }

    /// <summary>The inbox: an envelope.</summary>
    public void Inbox(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        float edge = b.Len(0.06f);
        painter.Rounded(b.Span(0.1f, 0.24f, 0.9f, 0.78f), b.Len(0.05f), tint.WithAlpha(tint.a * 0.45f));
        painter.Line(b.At(0.13f, 0.28f), b.At(0.5f, 0.56f), edge, tint);
        painter.Line(b.At(0.5f, 0.56f), b.At(0.87f, 0.28f), edge, tint);
        painter.Line(b.At(0.1f, 0.76f), b.At(0.9f, 0.76f), edge, tint);
    }

    /// <summary>The fixtures: a calendar page.</summary>
    public void Fixtures(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        painter.Rounded(b.Span(0.14f, 0.22f, 0.86f, 0.88f), b.Len(0.05f), tint.WithAlpha(tint.a * 0.45f));
        painter.Rounded(b.Span(0.14f, 0.22f, 0.86f, 0.38f), b.Len(0.05f), tint);
        foreach (float u in (ReadOnlySpan<float>)[0.3f, 0.64f]) painter.Rounded(b.Span(u, 0.1f, u + 0.07f, 0.3f), b.Len(0.03f), tint);
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
            {
                // The steps exceed the cell's size by 0.06 both ways, which makes the gaps. The
                // last cell starts at 0.62, 0.66 and ends at 0.76, 0.78, inside the page's 0.86
                // and 0.88.
                float x = 0.22f + col * 0.2f, y = 0.48f + row * 0.18f;
                painter.Rectangle(b.Span(x, y, x + 0.14f, y + 0.12f), tint);
            }
    }

    /// <summary>The finances: a stack of coins beside a coin on its face.</summary>
    public void Finances(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        // Coins are 0.12 high and 0.14 apart, leaving 0.02 between them. The exact comparison that
        // picks the fainter middle coin holds because y is the listed constant itself; a computed
        // height could miss it.
        foreach (float y in (ReadOnlySpan<float>)[0.72f, 0.58f, 0.44f])
            painter.Rounded(b.Span(0.1f, y, 0.52f, y + 0.12f), b.Len(0.06f), y == 0.58f ? tint.WithAlpha(tint.a * 0.7f) : tint);
        painter.Ring(b.At(0.72f, 0.6f), b.Len(0.08f), b.Len(0.18f), tint);
        painter.Circle(b.At(0.72f, 0.6f), b.Len(0.04f), tint);
    }

    /// <summary>The scouting network: a pair of binoculars.</summary>
    public void Scouting(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        foreach (float u in Lenses)
        {
            // The barrel stops at 0.5, within the ring's band, which at its top runs from 0.44 to
            // 0.53, so it joins the rim without showing in the opening.
            painter.Rounded(b.Span(u - 0.1f, 0.22f, u + 0.1f, 0.5f), b.Len(0.05f), tint);
            painter.Ring(b.At(u, 0.64f), b.Len(0.11f), b.Len(0.2f), tint);
        }
        painter.Rectangle(b.Span(0.4f, 0.34f, 0.6f, 0.46f), tint);
    }

    /// <summary>The analytics department: a rising bar chart on its axis, with a trend line over it.</summary>
    public void Analytics(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        var faint = tint.WithAlpha(tint.a * 0.7f);
        painter.Rectangle(b.Span(0.1f, 0.86f, 0.9f, 0.91f), tint);
        painter.Rectangle(b.Span(0.1f, 0.12f, 0.15f, 0.91f), tint);
        painter.Rounded(b.Span(0.24f, 0.6f, 0.38f, 0.84f), b.Len(0.02f), faint);
        painter.Rounded(b.Span(0.46f, 0.46f, 0.6f, 0.84f), b.Len(0.02f), faint);
        painter.Rounded(b.Span(0.68f, 0.3f, 0.82f, 0.84f), b.Len(0.02f), faint);
        painter.Line(b.At(0.22f, 0.48f), b.At(0.5f, 0.32f), b.Len(0.05f), tint);
        painter.Line(b.At(0.5f, 0.32f), b.At(0.84f, 0.14f), b.Len(0.05f), tint);
        painter.Circle(b.At(0.84f, 0.14f), b.Len(0.06f), tint);
    }

    /// <summary>The training ground: a cone and a ball on the grass.</summary>
    public void Training(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        painter.Triangle(b.At(0.36f, 0.12f), b.At(0.14f, 0.78f), b.At(0.58f, 0.78f), tint);
        painter.Rounded(b.Span(0.08f, 0.76f, 0.64f, 0.84f), b.Len(0.02f), tint);
        var band = tint.WithAlpha(tint.a * 0.45f);
        // Two triangles split a four-sided band along its diagonal. Its corners follow the cone's
        // sides: at 0.42 down, the half width is 0.22 * 0.30 / 0.66 = 0.1, giving 0.26 and 0.46.
        painter.Triangle(b.At(0.26f, 0.42f), b.At(0.46f, 0.42f), b.At(0.49f, 0.5f), band);
        painter.Triangle(b.At(0.26f, 0.42f), b.At(0.49f, 0.5f), b.At(0.23f, 0.5f), band);
        painter.Ring(b.At(0.76f, 0.7f), b.Len(0.09f), b.Len(0.15f), tint);
        painter.Circle(b.At(0.76f, 0.7f), b.Len(0.05f), tint);
        painter.Rectangle(b.Span(0.06f, 0.88f, 0.94f, 0.92f), tint.WithAlpha(tint.a * 0.6f));
    }

    /// <summary>The stadium: tiers of stands arching over the pitch, a floodlight at each end.</summary>
    public void Stadium(Rect box, Rgba tint, float radius)
    {
        var b = IconBox.In(box);
        var centre = b.At(0.5f, 0.8f);
        // From 180 to 360 is the upper half, so the arches stand on the pitch's top edge at 0.8.
        // The outer one spans 0.12 to 0.88, clear of the posts' inner edges at 0.1 and 0.9.
        painter.Ring(centre, b.Len(0.3f), b.Len(0.38f), tint, 180, 360);
        painter.Ring(centre, b.Len(0.18f), b.Len(0.26f), tint.WithAlpha(tint.a * 0.7f), 180, 360);
        painter.Rounded(b.Span(0.08f, 0.8f, 0.92f, 0.9f), b.Len(0.02f), tint);
        foreach (float u in Posts)
        {
            painter.Rectangle(b.Span(u - 0.02f, 0.24f, u + 0.02f, 0.8f), tint);
            painter.Rounded(b.Span(u - 0.07f, 0.12f, u + 0.07f, 0.24f), b.Len(0.03f), tint);
        }
    }

    /// <summary>A pointed leaf from its stalk to its tip, bulging to both sides.</summary>
    private void Leaf(Vector2 stalk, Vector2 tip, float bulge, Rgba tint)
    {
        // Points on each side. Twice this must fit the painter's buffer of 64, since a larger
        // request gets a shorter span and the writes below would run off its end.
        const int half = 10;
        var along = tip - stalk;
        // Stalk and tip must differ: a zero length has no direction and normalises to NaN.
        var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
        var points = painter.Points(2 * half);
        for (int i = 0; i < half; i++)
        {
            // One side goes out with t from 0 to 0.9, the other comes back from 1 to 0.1, so stalk
            // and tip each appear once. The sine is zero at both ends and 1 halfway, at i = 5,
            // making the leaf twice the bulge at its widest. The outline stays convex, as the fan
            // in FillPolygon requires.
            float t = (float)i / half;
            points[i] = stalk + along * t + normal * bulge * MathF.Sin(MathF.PI * t);
            float back = 1 - t;
            points[half + i] = stalk + along * back - normal * bulge * MathF.Sin(MathF.PI * back);
        }
        painter.FillPolygon(2 * half, tint);
    }
}
