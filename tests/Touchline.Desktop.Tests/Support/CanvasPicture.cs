using Raylib_cs;

namespace Touchline.Desktop.Tests.Support;

/// <summary>The pixels of a PNG screenshot, with the few questions the tests ask of a region of it.</summary>
public sealed class CanvasPicture
{
    public readonly int width, height;
    private readonly Color[] pixels;

    private CanvasPicture(int width, int height, Color[] pixels)
    {
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }

    public static unsafe CanvasPicture Load(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) throw new InvalidDataException("not a readable image: " + path);
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var copy = new ReadOnlySpan<Color>(colors, image.Width * image.Height).ToArray();
            Raylib.UnloadImageColors(colors);
            return new CanvasPicture(image.Width, image.Height, copy);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Color At(int x, int y) => pixels[y * width + x];

    /// <summary>The share of the region's pixels within the tolerance of the colour on every channel.</summary>
    public double ShareNear(Region region, (byte r, byte g, byte b) colour, int tolerance = 12) =>
        CountNear(region, colour, tolerance) / (double)(region.Width * region.Height);

    public int CountNear(Region region, (byte r, byte g, byte b) colour, int tolerance = 12) =>
        Count(region, c => Math.Abs(c.R - colour.r) <= tolerance && Math.Abs(c.G - colour.g) <= tolerance && Math.Abs(c.B - colour.b) <= tolerance);

    /// <summary>How many of the region's pixels are light (text on a dark or coloured face).</summary>
    public int CountLight(Region region) => Count(region, c => c.R > 200 && c.G > 200 && c.B > 200);

    public int DistinctColours() => pixels.Select(c => (c.R << 16) | (c.G << 8) | c.B).Distinct().Count();

    public double CommonestColourShare() =>
        pixels.GroupBy(c => (c.R << 16) | (c.G << 8) | c.B).Max(g => g.Count()) / (double)pixels.Length;

    private int Count(Region region, Func<Color, bool> test)
    {
        int count = 0;
        for (int y = region.top; y < region.bottom; y++)
        {
            for (int x = region.left; x < region.right; x++)
            {
                if (test(At(x, y))) count++;
            }
        }
        return count;
    }
}
