using System.Numerics;
using Raylib_cs;
using Touchline.Desktop.Drawing;
using Touchline.Desktop.Tests.Support;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Tests.Drawing;

/// <summary>
/// Without a multisampled surface, rounded shapes, circles, parts of rings and slanted bars smooth their own edges:
/// drawn white on black in a hidden window, each covers its true area (edge pixels partly lit), fills its middle and
/// leaves its outside dark; a part of a ring or a bar lies where raylib's own shape with the same arguments does.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class SmoothShapeTests(VirtualDisplay display)
{
    private const int Size = 96;
    private static readonly Vector2 Centre = new(Size / 2f, Size / 2f);
    private static readonly Rgba White = new(1, 1, 1, 1);

    public static TheoryData<string, float> Shapes => new()
    {
        { "circle", MathF.PI * 30 * 30 },
        { "small circle", MathF.PI * 4.5f * 4.5f },
        { "rounded panel", 70 * 50 - (4 - MathF.PI) * 12 * 12 },
        { "pill", 80 * 20 - (4 - MathF.PI) * 10 * 10 },
        { "rounded outline", 70 * 50 - (4 - MathF.PI) * 12 * 12 - (64 * 44 - (4 - MathF.PI) * 9 * 9) },
        { "ring", MathF.PI * (30 * 30 - 24 * 24) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_covers_its_true_area_with_soft_edges(string shape, float area)
    {
        var image = Draw(painter =>
        {
            switch (shape)
            {
                case "circle": painter.Circle(Centre, 30, White); break;
                case "small circle": painter.Circle(Centre, 4.5f, White); break;
                case "rounded panel": painter.Rounded(new Rect(13, 23, 70, 50), 12, White); break;
                case "pill": painter.Rounded(new Rect(8, 38, 80, 20), 40, White); break;
                case "rounded outline": painter.Outline(new Rect(13, 23, 70, 50), 12, 3, White); break;
                case "ring": painter.Ring(Centre, 24, 30, White); break;
            }
        });
        AssertCovers(image, area, shape);
        Assert.Equal(0, image[1, 1]);
        Assert.Equal(shape is "ring" or "rounded outline" ? 0 : 255, image[Size / 2, Size / 2]);
    }

    /// <summary>Parts of rings and sectors: inner and outer radius, first and last angle in degrees.</summary>
    public static TheoryData<string, float, float, float, float> Arcs => new()
    {
        { "quarter ring", 24, 30, 20, 110 },
        { "ring crossing angle 0", 24, 30, -60, 60 },
        { "ring over half a turn", 22, 30, 35, 310 },
        { "angles given backwards", 24, 30, 250, 160 },
        { "penalty-box arc", 26, 28, 37, 143 },
        { "half disc", 0, 30, 0, 180 },
        { "narrow sector", 0, 30, 200, 215 },
        { "whole turn", 24, 30, -90, 270 },
        { "no angle", 24, 30, 45, 45 },
    };

    [Theory]
    [MemberData(nameof(Arcs))]
    public void A_part_of_a_ring_is_smooth_and_where_raylib_draws_it(string arc, float inner, float outer, float from, float to)
    {
        var smooth = Draw(painter => painter.Ring(Centre, inner, outer, White, from, to));
        var plain = Draw(_ => Raylib.DrawRing(Centre, inner, outer, from, to, 720, Color.White));

        float turn = Math.Min(Math.Abs(to - from), 360) / 360;
        AssertCovers(smooth, MathF.PI * (outer * outer - inner * inner) * turn, arc);
        AssertLiesWhereRaylibDrawsIt(smooth, plain, arc);
        if (turn is 0 or 1) return;

        // The straight ends are soft too: pixels whose centres lie on an end's line, well inside the ring, are part lit.
        foreach (float angle in (ReadOnlySpan<float>)[from, to])
        {
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180);
            int onLine = 0, soft = 0;
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f) - Centre;
                    float along = p.X * cos + p.Y * sin, across = p.Y * cos - p.X * sin;
                    if (MathF.Abs(across) > 0.2f || along < inner + 1.5f || along > outer - 1.5f) continue;
                    onLine++;
                    if (smooth[x, y] is > 40 and < 215) soft++;
                }
            Assert.True(onLine == 0 || soft == onLine, $"{arc}: only {soft} of {onLine} pixels on the end at {angle} degrees are part lit");
        }
    }

    /// <summary>Slanted lines and spokes: smooth along their sides, cut square at their ends as raylib cuts them.</summary>
    [Theory]
    [InlineData("slanted line")]
    [InlineData("steep thin line")]
    [InlineData("spoke at 45 degrees")]
    [InlineData("spoke at 300 degrees")]
    public void A_slanted_bar_is_smooth_and_where_raylib_draws_it(string bar)
    {
        Vector2 from = new(12, 20), to = new(84, 70), steepFrom = new(40, 8), steepTo = new(56, 88);
        var (smooth, plain, area) = bar switch
        {
            "slanted line" => (Draw(painter => painter.Line(from, to, 5, White)), Draw(_ => Raylib.DrawLineEx(from, to, 5, Color.White)),
                Vector2.Distance(from, to) * 5),
            "steep thin line" => (Draw(painter => painter.Line(steepFrom, steepTo, 1.5f, White)), Draw(_ => Raylib.DrawLineEx(steepFrom, steepTo, 1.5f, Color.White)),
                Vector2.Distance(steepFrom, steepTo) * 1.5f),
            _ => Spokes(bar == "spoke at 45 degrees" ? 45 : 300),
        };
        AssertCovers(smooth, area, bar);
        AssertLiesWhereRaylibDrawsIt(smooth, plain, bar);

        (Pixels, Pixels, float) Spokes(float degrees) =>
            (Draw(painter => painter.Spoke(Centre, 12, 40, 9, degrees, White)),
             Draw(_ => Raylib.DrawRectanglePro(new Rectangle(Centre.X, Centre.Y, 9, 28), new Vector2(4.5f, 40), degrees, Color.White)),
             28 * 9);
    }

    [Fact]
    public void Drawing_the_smooth_shapes_allocates_nothing()
    {
        long allocated = -1;
        Draw(painter =>
        {
            for (int pass = 0; pass < 3; pass++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                painter.Rounded(new Rect(13, 23, 70, 50), 12, White);
                painter.Outline(new Rect(13, 23, 70, 50), 12, 3, White);
                painter.Ring(Centre, 24, 30, White);
                painter.Ring(Centre, 24, 30, White, 37, 143);
                painter.Line(new Vector2(12, 20), new Vector2(84, 70), 5, White);
                painter.Spoke(Centre, 12, 40, 9, 45, White);
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            }
        });
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// raylib lights a pixel whose centre is inside; ours lights it at least half then, and at most half when
    /// outside, but for a pixel at a corner (a quarter lit when its centre is on both edges). Anything more is the
    /// shape in the wrong place, facing the wrong way or cut short by its quad.
    /// </summary>
    private static void AssertLiesWhereRaylibDrawsIt(Pixels smooth, Pixels plain, string shape)
    {
        int worst = 0, overHalf = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int difference = Math.Abs(smooth[x, y] - plain[x, y]);
                worst = Math.Max(worst, difference);
                if (difference > 140) overHalf++;
            }
        Assert.True(worst <= 200 && overHalf <= 8, $"{shape}: {overHalf} pixels differ from raylib's by over half, the worst by {worst} of 255");
    }

    private static void AssertCovers(Pixels image, float area, string shape)
    {
        double lit = 0;
        int partial = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int value = image[x, y];
                lit += value / 255.0;
                if (value is > 25 and < 230) partial++;
            }
        Assert.InRange(lit, area * 0.98 - 2, area * 1.02 + 2);
        if (area > 0) Assert.True(partial > 4, $"{shape}: only {partial} partly lit pixels, so its edges are jagged");
    }

    /// <summary>The red channel of a picture drawn on black, as drawn (row 0 at the top).</summary>
    private sealed class Pixels(byte[] values)
    {
        public int this[int x, int y] => values[y * Size + x];
    }

    private Pixels Draw(Action<Painter> draw)
    {
        display.OpenHiddenWindow();
        var painter = new Painter();
        Assert.True(painter.SmoothEdges, "the smoothing shader did not load");
        var target = Raylib.LoadRenderTexture(Size, Size);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            draw(painter);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // A render texture's rows are stored bottom up.
                Raylib.ImageFlipVertical(ref image);
                var values = new byte[Size * Size];
                for (int y = 0; y < Size; y++)
                    for (int x = 0; x < Size; x++) values[y * Size + x] = Raylib.GetImageColor(image, x, y).R;
                return new Pixels(values);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
