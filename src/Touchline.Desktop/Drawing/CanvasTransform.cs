using System.Numerics;
using Raylib_cs;
using Touchline.Layout;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>Where the canvas sits in the window: scaled uniformly to fit, centred, the rest left as bars.</summary>
internal readonly record struct CanvasTransform(float scale, float offsetX, float offsetY)
{
    public const float CanvasWidth = Theme.CanvasWidth;
    public const float CanvasHeight = Theme.CanvasHeight;

    /// <summary>The largest uniform fit of the canvas in a target, on whole pixels.</summary>
    public static CanvasTransform Fit(int width, int height)
    {
        float scale = MathF.Max(0.01f, MathF.Min(width / CanvasWidth, height / CanvasHeight));
        return new CanvasTransform(scale, MathF.Floor((width - CanvasWidth * scale) / 2), MathF.Floor((height - CanvasHeight * scale) / 2));
    }

    public Vector2 ToCanvas(Vector2 screen) => new((screen.X - offsetX) / scale, (screen.Y - offsetY) / scale);

    public Rectangle ToScreen(Rect box) =>
        new(offsetX + box.x * scale, offsetY + box.y * scale, box.width * scale, box.height * scale);

    /// <summary>The canvas coordinate nearest to the given one that falls on a whole pixel.</summary>
    public float SnapX(float x) => (MathF.Round(offsetX + x * scale) - offsetX) / scale;

    public float SnapY(float y) => (MathF.Round(offsetY + y * scale) - offsetY) / scale;

    public Camera2D Camera => new() { Offset = new Vector2(offsetX, offsetY), Target = Vector2.Zero, Rotation = 0, Zoom = scale };
}
