using Raylib_cs;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>
/// Nested scissor rectangles in canvas units; each push clips to its intersection with the one below, and all of
/// them to the part of the window being drawn again, when only a part is.
/// </summary>
internal sealed class ClipStack(Painter painter)
{
    private readonly Stack<Rect> stack = new();

    /// <summary>The part of the window, in pixels, that the frame draws again (none: all of it).</summary>
    public Rect? window;

    public Rect? Current => stack.Count > 0 ? stack.Peek() : null;

    public void Push(Rect box)
    {
        var clip = stack.Count > 0 ? stack.Peek().Intersect(box) : box;
        stack.Push(clip);
        Apply(clip);
    }

    public void Pop()
    {
        stack.Pop();
        if (stack.Count > 0) Apply(stack.Peek());
        else if (painter.RecordedClip(null)) return;
        else if (window is { } part) Scissor(part);
        else Raylib.EndScissorMode();
    }

    private void Apply(Rect clip)
    {
        if (painter.RecordedClip(clip)) return;
        var s = painter.transform.ToScreen(clip);
        float x = MathF.Floor(s.X), y = MathF.Floor(s.Y);
        var pixels = new Rect(x, y, MathF.Ceiling(s.X + s.Width) - x, MathF.Ceiling(s.Y + s.Height) - y);
        Scissor(window is { } part ? pixels.Intersect(part) : pixels);
    }

    private static void Scissor(Rect pixels) => Raylib.BeginScissorMode((int)pixels.x, (int)pixels.y, (int)pixels.width, (int)pixels.height);
}
