using System.Numerics;
using Raylib_cs;
using Touchline.Layout;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>
/// How the canvas fills a window: its size in canvas units and the scale from canvas units to pixels. A window
/// smaller than 1280 x 720 shows the 1280 x 720 canvas scaled down; from there up to 1920 x 1080 the canvas grows
/// with the window at one pixel a unit (more rows and cards, not larger ones); beyond that the 1920 x 1080 canvas
/// is scaled up. The canvas always fills the window: no bars.
/// </summary>
/// <param name="density">How many pixels of the target stand for one of the picture shown (2 while supersampling).</param>
internal readonly record struct CanvasTransform(
    float scale, float offsetX, float offsetY,
    float canvasWidth = CanvasTransform.CanvasWidth, float canvasHeight = CanvasTransform.CanvasHeight, float density = 1)
{
    public const float CanvasWidth = Theme.CanvasWidth;
    public const float CanvasHeight = Theme.CanvasHeight;
    /// <summary>How far the canvas grows before it is scaled up instead.</summary>
    public const float MaxGrowth = 1.5f;

    /// <summary>The canvas for a window (or picture) of the given size in pixels.</summary>
    public static CanvasTransform Fit(int width, int height)
    {
        float fit = MathF.Min(width / CanvasWidth, height / CanvasHeight);
        float scale = MathF.Max(0.01f, fit <= 1 ? fit : MathF.Max(1, fit / MaxGrowth));
        return new CanvasTransform(scale, 0, 0, width / scale, height / scale);
    }

    /// <summary>The same canvas drawn at a multiple of the size (for a supersampled picture).</summary>
    public CanvasTransform Times(float factor) =>
        this with { scale = scale * factor, offsetX = offsetX * factor, offsetY = offsetY * factor, density = density * factor };

    /// <summary>Pixels of the picture shown per canvas unit, whatever it is drawn at first.</summary>
    public float ShownScale => scale / density;

    /// <summary>The size in pixels that the canvas covers.</summary>
    public (int width, int height) Pixels => ((int)MathF.Round(canvasWidth * scale), (int)MathF.Round(canvasHeight * scale));

    public Vector2 ToCanvas(Vector2 screen) => new((screen.X - offsetX) / scale, (screen.Y - offsetY) / scale);

    public Rectangle ToScreen(Rect box) =>
        new(offsetX + box.x * scale, offsetY + box.y * scale, box.width * scale, box.height * scale);

    public Rect ToCanvas(Rect pixels) =>
        new((pixels.x - offsetX) / scale, (pixels.y - offsetY) / scale, pixels.width / scale, pixels.height / scale);

    /// <summary>The canvas coordinate nearest to the given one that falls on a whole pixel.</summary>
    public float SnapX(float x) => (MathF.Round(offsetX + x * scale) - offsetX) / scale;

    public float SnapY(float y) => (MathF.Round(offsetY + y * scale) - offsetY) / scale;

    public Camera2D Camera => new() { Offset = new Vector2(offsetX, offsetY), Target = Vector2.Zero, Rotation = 0, Zoom = scale };
}
