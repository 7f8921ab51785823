using Raylib_cs;
using Touchline.Desktop.Text;
using Touchline.Layout;
using Touchline.Platform.Ui;
using Touchline.Squad;

namespace Touchline.Desktop.Drawing;

/// <summary>Everything that draws the canvas, put together once a window (and so a GL context) exists.</summary>
internal sealed class CanvasRenderer : IDisposable
{
    public static readonly Rgba Bars = Rgba.FromBytes(9, 10, 12);

    private readonly FontSet fonts;
    private readonly Painter painter = new();
    private readonly FrameSignature signature = new();
    private readonly DamageRegions damage = new();
    private readonly KeptFrame kept = new();
    private readonly ClipStack clips;
    private readonly TextInputPainter inputs;
    private readonly TreeRenderer tree;
    private readonly TextPainter text;

    /// <summary>The smallest text the last <see cref="DrawCanvas"/> drew, in pixels of the picture shown (infinity when none).</summary>
    public float SmallestTextPixels => text.SmallestPixels;

    public CanvasRenderer(InputRouter router)
    {
        fonts = FontSet.Find();
        text = new TextPainter(painter, new TextCache(fonts));
        clips = new ClipStack(painter);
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

    /// <summary>
    /// Draws into the kept picture only the parts of the window where the tree now draws otherwise than at the
    /// last call (all of it at the first, or at a new size); false when nothing changed. <see cref="ShowKept"/>
    /// then shows it.
    /// </summary>
    public bool DrawChanges(View root, CanvasTransform transform, double seconds)
    {
        var (width, height) = transform.Pixels;
        if (!kept.Fit(width, height)) signature.Forget();
        FindChanges(root, transform, seconds, width, height);
        if (damage.IsEmpty) return false;
        kept.BeginDrawing();
        if (damage.IsWhole) DrawWhole(root, transform, seconds);
        else
        {
            for (int i = 0; i < damage.Count; i++) DrawPart(root, transform, seconds, damage[i]);
        }
        kept.EndDrawing();
        return true;
    }

    /// <summary>Copies the kept picture into the current target (the window).</summary>
    public void ShowKept() => kept.Show();

    /// <summary>The parts of the window the last <see cref="DrawChanges"/> drew, in pixels.</summary>
    public DamageRegions LastChanges => damage;

    /// <summary>The kept picture's pixels, top row first.</summary>
    public Image ReadKept() => kept.Read();

    /// <summary>Sets what the tree would draw against the last frame, without drawing.</summary>
    private void FindChanges(View root, CanvasTransform transform, double seconds, int width, int height)
    {
        Prepare(transform, seconds);
        damage.Clear(width, height);
        signature.Begin(transform, damage);
        painter.signature = signature;
        try
        {
            signature.Enter(root);
            DrawTree(root);
            signature.Leave();
        }
        finally
        {
            painter.signature = null;
        }
        signature.End();
    }

    private void DrawWhole(View root, CanvasTransform transform, double seconds)
    {
        Raylib.ClearBackground(BarColor);
        DrawCanvas(root, transform, seconds);
    }

    /// <summary>Draws the whole tree under a scissor box, skipping the calls that fall wholly outside it.</summary>
    private void DrawPart(View root, CanvasTransform transform, double seconds, Rect pixels)
    {
        Raylib.BeginScissorMode((int)pixels.x, (int)pixels.y, (int)pixels.width, (int)pixels.height);
        clips.window = pixels;
        painter.redrawn = transform.ToCanvas(pixels);
        try
        {
            DrawWhole(root, transform, seconds);
        }
        finally
        {
            painter.redrawn = null;
            clips.window = null;
            Raylib.EndScissorMode();
        }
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

    public void Dispose()
    {
        kept.Dispose();
        fonts.Dispose();
    }
}
