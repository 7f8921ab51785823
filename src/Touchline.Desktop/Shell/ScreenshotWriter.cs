using Raylib_cs;
using Touchline.Desktop.Drawing;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Shell;

/// <summary>Renders the canvas off screen as the transform lays it out, at the size in pixels it gives, and encodes it as PNG.</summary>
internal static class ScreenshotWriter
{
    // Texture targets take no multisampling, so edges are smoothed by drawing at twice the size and shrinking.
    private const int Supersample = 2;

    public static unsafe byte[] RenderPng(CanvasRenderer renderer, View root, CanvasTransform transform, double seconds)
    {
        var (width, height) = transform.Pixels;
        var target = Raylib.LoadRenderTexture(width * Supersample, height * Supersample);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(renderer.BarColor);
            renderer.DrawCanvas(root, transform.Times(Supersample), seconds);
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                Raylib.ImageFlipVertical(ref image);
                // Blending leaves partial alpha in the target; the picture itself is opaque.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
                Raylib.ImageResize(ref image, width, height);
                int size = 0;
                fixed (byte* type = ".png\0"u8)
                {
                    byte* data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
                    if (data == null || size <= 0) throw new InvalidOperationException("PNG encoding failed.");
                    var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
                    Raylib.MemFree(data);
                    return bytes;
                }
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

    /// <summary>The screenshots folder inside the data folder.</summary>
    public static DataDirectory Folder(DataDirectory data) => new(Path.Combine(data.path, PlatformFolders.ScreenshotsFolder));

    /// <summary>Saves into the folder under the first free name screenshot-0001.png, -0002 ...; returns the path.</summary>
    public static string SaveNumbered(DataDirectory directory, byte[] png)
    {
        int n = 1;
        while (n < 9999 && directory.Exists(NumberedName(n))) n++;
        directory.Replace(NumberedName(n), png);
        return directory.FilePath(NumberedName(n));
    }

    private static string NumberedName(int n) => $"screenshot-{n:D4}.png";
}
