using Raylib_cs;
using Touchline.Squad;
using Touchline.Desktop.Text;
using Touchline.Layout;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>Everything that draws the canvas, put together once a window (and so a GL context) exists.</summary>
internal sealed class CanvasRenderer : IDisposable
{
    public static readonly Rgba Bars = Rgba.FromBytes(9, 10, 12);

    private readonly FontSet fonts;
    private readonly Painter painter = new();
    private readonly FrameSignature signature = new();
    private readonly TextInputPainter inputs;
    private readonly TreeRenderer tree;
    private readonly TextPainter text;

    /// <summary>The smallest text the last <see cref="DrawCanvas"/> drew, in pixels of the picture shown (infinity when none).</summary>
    public float SmallestTextPixels => text.SmallestPixels;

    public CanvasRenderer(InputRouter router)
    {
        fonts = FontSet.Find();
        text = new TextPainter(painter, new TextCache(fonts));
        var clips = new ClipStack(painter);
        var panels = new PanelPainter(painter, new PictureRenderer(painter, text));
        inputs = new TextInputPainter(painter, text, clips, router);
        tree = new TreeRenderer(painter, text, panels, new SliderPainter(painter, router), inputs, new ScrollPainter(painter), clips, router, new ChartPainter(painter));
    }

    /// <summary>Draws the tree into the current target (window or texture) placed by the transform.</summary>
    public void DrawCanvas(View root, CanvasTransform transform, double seconds)
    {
        Prepare(transform, seconds);
        text.ResetSmallest();
        Raylib.BeginMode2D(transform.Camera);
        DrawTree(root);
        Raylib.EndMode2D();
    }

    /// <summary>The signature of what <see cref="DrawCanvas"/> would draw, found without drawing.</summary>
    public ulong Signature(View root, CanvasTransform transform, double seconds)
    {
        Prepare(transform, seconds);
        signature.Reset();
        signature.Add(transform.scale, transform.offsetX, transform.offsetY, transform.canvasWidth * 7919 + transform.canvasHeight);
        painter.signature = signature;
        try
        {
            DrawTree(root);
        }
        finally
        {
            painter.signature = null;
        }
        return signature.Value;
    }

    private void Prepare(CanvasTransform transform, double seconds)
    {
        painter.transform = transform;
        painter.opacity = 1;
        inputs.time = seconds;
    }

    private void DrawTree(View root)
    {
        painter.Rectangle(new Rect(0, 0, root.frame.width, root.frame.height), Theme.Background);
        tree.Draw(root);
    }

    public Color BarColor => painter.ToColor(Bars);

    /// <summary>The position colours the player chose, applied to everything drawn from now on.</summary>
    public PositionPalette Palette
    {
        set => painter.palette = value;
    }

    public void Dispose() => fonts.Dispose();
}
