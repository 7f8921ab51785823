using System.Numerics;
using Raylib_cs;
using Touchline.Desktop.Drawing;
using Touchline.Desktop.Tests.Support;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Tests.Drawing;

/// <summary>
/// Without a multisampled surface, rounded shapes and circles smooth their own edges: drawn white on black in a
/// hidden window, each covers its true area (edge pixels partly lit), fills its middle and leaves its outside dark.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class SmoothShapeTests(VirtualDisplay display)
{
    private const int Size = 96;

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
        display.OpenHiddenWindow();
        var painter = new Painter();
        Assert.True(painter.SmoothEdges, "the smoothing shader did not load");
        var target = Raylib.LoadRenderTexture(Size, Size);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            var white = new Rgba(1, 1, 1, 1);
            var centre = new Vector2(Size / 2f, Size / 2f);
            switch (shape)
            {
                case "circle": painter.Circle(centre, 30, white); break;
                case "small circle": painter.Circle(centre, 4.5f, white); break;
                case "rounded panel": painter.Rounded(new Rect(13, 23, 70, 50), 12, white); break;
                case "pill": painter.Rounded(new Rect(8, 38, 80, 20), 40, white); break;
                case "rounded outline": painter.Outline(new Rect(13, 23, 70, 50), 12, 3, white); break;
                case "ring": painter.Ring(centre, 24, 30, white); break;
            }
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                double lit = 0;
                int partial = 0;
                for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    int value = Raylib.GetImageColor(image, x, y).R;
                    lit += value / 255.0;
                    if (value is > 25 and < 230) partial++;
                }
                Assert.InRange(lit, area * 0.98 - 2, area * 1.02 + 2);
                Assert.True(partial > 4, $"{shape}: only {partial} partly lit pixels, so its edges are jagged");
                Assert.Equal(0, Raylib.GetImageColor(image, 1, 1).R);
                if (shape is not ("ring" or "rounded outline")) Assert.Equal(255, Raylib.GetImageColor(image, Size / 2, Size / 2).R);
                else Assert.Equal(0, Raylib.GetImageColor(image, Size / 2, Size / 2).R);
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
