using Raylib_cs;

namespace Touchline.Desktop.Shell;

/// <summary>The game's icon, drawn in code: a ball on a club-blue rounded tile with a white touchline.</summary>
internal static class WindowIcon
{
    private static readonly Color Tile = new(24, 92, 196, 255);
    private static readonly Color Line = new(236, 238, 241, 255);
    private static readonly Color Patch = new(22, 24, 28, 255);

    /// <summary>A square image of the icon; the caller unloads it.</summary>
    public static Image Draw(int size)
    {
        var image = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
        float s = size / 64f;
        FillRounded(ref image, size, (int)(10 * s));
        Raylib.ImageDrawRectangle(ref image, (int)(8 * s), (int)(50 * s), (int)(48 * s), Math.Max(1, (int)(3 * s)), Line);
        int cx = size / 2, cy = (int)(28 * s), r = (int)(17 * s);
        Raylib.ImageDrawCircle(ref image, cx, cy, r, Line);
        Raylib.ImageDrawCircle(ref image, cx, cy, (int)(6 * s), Patch);
        // Five patches on the rim, cut off where the ball ends by redrawing the tile around it.
        for (int k = 0; k < 5; k++)
        {
            double angle = -Math.PI / 2 + k * 2 * Math.PI / 5 + Math.PI / 5;
            int px = cx + (int)Math.Round(Math.Cos(angle) * 17 * s), py = cy + (int)Math.Round(Math.Sin(angle) * 17 * s);
            Raylib.ImageDrawCircle(ref image, px, py, (int)(5.5f * s), Patch);
        }
        int reach = r + (int)(7 * s);
        for (int y = cy - reach; y <= cy + reach; y++)
        {
            for (int x = cx - reach; x <= cx + reach; x++)
            {
                int d2 = (x - cx) * (x - cx) + (y - cy) * (y - cy);
                if (d2 > r * r && d2 <= reach * reach) Raylib.ImageDrawPixel(ref image, x, y, Tile);
            }
        }
        return image;
    }

    /// <summary>Puts the icon on the open window.</summary>
    public static void Apply()
    {
        var image = Draw(64);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Writes the icon as a PNG, for the desktop entry of a release.</summary>
    public static bool Export(string path, int size)
    {
        var image = Draw(size);
        bool written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return written;
    }

    private static void FillRounded(ref Image image, int size, int radius)
    {
        Raylib.ImageDrawRectangle(ref image, radius, 0, size - 2 * radius, size, Tile);
        Raylib.ImageDrawRectangle(ref image, 0, radius, size, size - 2 * radius, Tile);
        foreach (var (x, y) in new[] { (radius, radius), (size - radius - 1, radius), (radius, size - radius - 1), (size - radius - 1, size - radius - 1) })
            Raylib.ImageDrawCircle(ref image, x, y, radius, Tile);
    }
}
