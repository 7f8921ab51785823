using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>
/// Draws the UI tree in order, later children on top. A hidden view's whole subtree is skipped, and rows of a
/// scroll view that lie outside its window are not visited at all.
/// </summary>
internal sealed class TreeRenderer(
    Painter painter, TextPainter text, PanelPainter panels, SliderPainter sliders, TextInputPainter inputs,
    ScrollPainter scrollbars, ClipStack clips, InputRouter router)
{
    public void Draw(View root)
    {
        if (root.shown) DrawChildren(root, root.frame.x, root.frame.y);
    }

    private void DrawView(View view, float ox, float oy)
    {
        if (!view.shown) return;
        var box = view.frame.Offset(ox, oy);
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
        }
        DrawChildren(view, box.x, box.y);
    }

    private void DrawChildren(View view, float ox, float oy)
    {
        var children = view.children;
        for (int i = 0; i < children.Count; i++) DrawView(children[i], ox, oy);
    }

    private void DrawButton(ButtonView button, Rect box)
    {
        float saved = painter.opacity;
        if (!button.interactable) painter.opacity *= ButtonLook.DisabledOpacity;
        panels.Draw(button, box, ButtonLook.Face(button, router));
        DrawChildren(button, box.x, box.y);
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
