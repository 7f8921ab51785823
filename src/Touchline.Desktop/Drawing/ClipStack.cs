/*
 * Keeps the clip rectangles of nested views, where each Push needs a matching Pop; raylib holds a
 * single scissor area, so Pop must set the enclosing one again.
 */
using Raylib_cs;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>Nested scissor rectangles in canvas units; each push clips to its intersection with the one below.</summary>
internal sealed class ClipStack(Painter painter)
{
    private readonly Stack<Rect> stack = new();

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
        else if (!painter.Recorded(11, 0, 0, 0, 0, 0, default)) Raylib.EndScissorMode();
    }

    private void Apply(Rect clip)
    {
        // When the painter records the call for a frame signature, raylib's scissor state is left
        // alone.
        if (painter.Recorded(10, clip.x, clip.y, clip.width, clip.height, 0, default)) return;
        var s = painter.transform.ToScreen(clip);
        // Rounds outward to keep partly covered edge pixels: from 10.4 to 30.7 gives x 10 and
        // width 31 - 10 = 21.
        int x = (int)MathF.Floor(s.X), y = (int)MathF.Floor(s.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(s.X + s.Width) - x, (int)MathF.Ceiling(s.Y + s.Height) - y);
    }
}
