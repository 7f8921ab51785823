using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>
/// Draws the UI tree in order, later children on top. A hidden view's whole subtree is skipped, and rows of a
/// scroll view that lie outside its window are not visited at all.
/// </summary>
internal sealed class TreeRenderer(
    Painter painter, TextPainter text, PanelPainter panels, SliderPainter sliders, TextInputPainter inputs,
    ScrollPainter scrollbars, ClipStack clips, InputRouter router, ChartPainter charts)
{
    public void Draw(View root)
    {
        if (root.shown) DrawChildren(root, root.frame.x, root.frame.y);
    }

    private void DrawView(View view, float ox, float oy)
    {
        if (!view.shown) return;
        // While a signature is taken, each view's calls are told apart from its children's.
        var signature = painter.signature;
        signature?.Enter(view);
        DrawShown(view, view.frame.Offset(ox, oy));
        signature?.Leave();
    }

    private void DrawShown(View view, Rect box)
    {
        switch (view)
        {
            case ButtonView button:
                DrawButton(button, box);
                return;
            case ScrollView scroll:
                DrawScroll(scroll, box);
                return;
            case ImageView image:
                panels.Draw(image, box, image.color);
                break;
            case TextLabel label:
                text.Label(label, box);
                break;
            case SliderView slider:
                sliders.Draw(slider, box);
                break;
            case TextInputView input:
                inputs.Draw(input, box);
                break;
            case ChartView chart:
                charts.Draw(chart, box);
                break;
        }
        DrawChildren(view, box.x, box.y);
    }

    private void DrawChildren(View view, float ox, float oy)
    {
        var children = view.children;
        for (int i = FirstUncovered(view); i < children.Count; i++) DrawView(children[i], ox, oy);
    }

    /// <summary>
    /// Siblings below a shown screen whose opaque background fills the parent are hidden by it, so drawing starts
    /// at the topmost such screen (the creation screen over the main menu, a sub-screen over the menu).
    /// </summary>
    private static int FirstUncovered(View parent)
    {
        var children = parent.children;
        for (int i = children.Count - 1; i > 0; i--)
        {
            if (children[i] is Screen screen && screen.shown && Covers(screen, parent.frame)) return i;
        }
        return 0;
    }

    private static bool Covers(Screen screen, Rect parent)
    {
        if (screen.children.Count == 0 || screen.children[0] is not ImageView { shown: true, picture: null } background) return false;
        var box = background.frame.Offset(screen.frame.x, screen.frame.y);
        return background.color.a >= 1f && background.cornerRadius <= 0 && box.x <= 0 && box.y <= 0 &&
            box.Right >= parent.width && box.Bottom >= parent.height;
    }

    private void DrawButton(ButtonView button, Rect box)
    {
        float saved = painter.opacity;
        if (!button.LooksEnabled) painter.opacity *= ButtonLook.DisabledOpacity;
        panels.Draw(button, box, ButtonLook.Face(button, router));
        DrawChildren(button, box.x, box.y);
        if (router.keyFocus == button) painter.Outline(box, button.cornerRadius, ButtonLook.FocusRingWidth, ButtonLook.FocusRing);
        painter.opacity = saved;
    }

    private void DrawScroll(ScrollView scroll, Rect box)
    {
        var content = scroll.content;
        if (!content.shown) return;
        var inner = content.frame.Offset(box.x, box.y - scroll.scrollOffset);
        clips.Push(box);
        var rows = content.children;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            float top = inner.y + row.frame.y;
            if (top > box.Bottom || top + row.frame.height < box.y) continue;
            DrawView(row, inner.x, inner.y);
        }
        clips.Pop();
        scrollbars.DrawBar(scroll, box);
    }
}
