namespace Touchline.Platform.Ui;

/// <summary>
/// Turns pointer, wheel and key events in canvas units into clicks, drags, scrolling and typing on the tree,
/// so that the desktop shell and the tests drive the screens the same way.
/// </summary>
public sealed partial class InputRouter(View root)
{
    private const float DragThreshold = 8f;

    public readonly View root = root;
    /// <summary>Buttons that Space or Enter presses, in priority order; the first visible, interactable one wins.</summary>
    public readonly List<ButtonView> mainActions = [];
    /// <summary>Buttons that Escape presses, in priority order.</summary>
    public readonly List<ButtonView> backActions = [];

    /// <summary>A button was pressed by the pointer or a key, after its handlers ran.</summary>
    public event Action<ButtonView>? ButtonPressed;

    /// <summary>A button with a refusal was clicked: its handlers ran, and this tells the player why nothing happened.</summary>
    public event Action<ButtonView, string>? RefusedClick;

    public View? hovered { get; private set; }

    /// <summary>A draggable button was carried from one button and let go over another.</summary>
    public event Action<ButtonView, ButtonView>? Dropped;
    public ButtonView? pressed { get; private set; }
    private TextInputView? focus;

    /// <summary>The text field that typing goes to; a field that is no longer shown has no focus.</summary>
    public TextInputView? focused => focus is { IsVisible: true } ? focus : null;
    private SliderView? draggedSlider;
    private ScrollView? draggedScroll;
    private float downY, lastY;
    private bool scrolling;

    public void PointerMove(float x, float y)
    {
        hovered = HitTest(x, y);
        if (draggedSlider != null) DragSlider(draggedSlider, x);
        if (draggedScroll != null)
        {
            if (!scrolling && MathF.Abs(y - downY) > DragThreshold)
            {
                scrolling = true;
                pressed = null;
            }
            if (scrolling) draggedScroll.ScrollBy(lastY - y);
        }
        lastY = y;
    }

    public void PointerDown(float x, float y)
    {
        keyFocusButton = null;
        var hit = HitTest(x, y);
        hovered = hit;
        pressed = hit as ButtonView;
        focus = hit as TextInputView;
        draggedSlider = hit as SliderView;
        if (draggedSlider != null) DragSlider(draggedSlider, x);
        // A draggable button is carried, not scrolled with.
        draggedScroll = hit is null or ButtonView { draggable: false } ? ScrollUnder(x, y) : null;
        scrolling = false;
        downY = lastY = y;
    }

    public void PointerUp(float x, float y)
    {
        var target = pressed;
        pressed = null;
        draggedSlider = null;
        draggedScroll = null;
        if (target != null && !scrolling)
        {
            var under = HitTest(x, y);
            if (under == target)
            {
                string? refusal = target.refusal;
                bool live = target.interactable;
                target.Click();
                if (refusal != null) RefusedClick?.Invoke(target, refusal);
                else if (live) ButtonPressed?.Invoke(target);
            }
            else if (target.draggable && under is ButtonView onto) Dropped?.Invoke(target, onto);
        }
        scrolling = false;
        hovered = HitTest(x, y);
    }

    /// <summary>A click at a canvas point, exactly as the mouse gives it.</summary>
    public void Click(float x, float y)
    {
        PointerDown(x, y);
        PointerUp(x, y);
    }

    public void Focus(TextInputView? field) => focus = field;

    public void Wheel(float x, float y, float notches) => ScrollUnder(x, y)?.Wheel(notches);

    public void TypeText(string text) => focused?.Type(text);

    public void Backspace() => focused?.Backspace();

    public bool PressMainAction() => PressFirst(mainActions);

    public bool PressBack() => PressFirst(backActions);

    private bool PressFirst(List<ButtonView> candidates)
    {
        foreach (var button in candidates)
        {
            if (button.IsVisible && button.interactable && button.handlerCount > 0)
            {
                button.Click();
                ButtonPressed?.Invoke(button);
                return true;
            }
        }
        return false;
    }

    /// <summary>The topmost shown element under the point that takes input: a button, slider, text field or scroll area.</summary>
    public View? HitTest(float x, float y)
    {
        View? hit = null;
        foreach (var layer in InputLayers()) Search(layer, x, y, 0, 0, null, ref hit);
        return hit is ScrollView ? null : hit;
    }

    private ScrollView? ScrollUnder(float x, float y)
    {
        ScrollView? found = null;
        foreach (var layer in InputLayers()) SearchScroll(layer, x, y, 0, 0, null, ref found);
        return found;
    }

    private IEnumerable<View> InputLayers()
    {
        for (int i = root.children.Count - 1; i >= 0; i--)
        {
            if (root.children[i] is Screen { modal: true, shown: true } modal) return [modal];
        }
        return [root];
    }

    private static void Search(View view, float x, float y, float ox, float oy, Rect? clip, ref View? hit)
    {
        if (!view.shown) return;
        var box = view.frame.Offset(ox, oy);
        if (view is ButtonView or SliderView or TextInputView && box.Contains(x, y) && (clip?.Contains(x, y) ?? true))
            hit = view;
        if (view is ScrollView scroll)
        {
            var inner = clip?.Intersect(box) ?? box;
            if (!inner.Contains(x, y)) return;
            Search(scroll.content, x, y, box.x, box.y - scroll.scrollOffset, inner, ref hit);
            return;
        }
        foreach (var child in view.children) Search(child, x, y, box.x, box.y, clip, ref hit);
    }

    private static void SearchScroll(View view, float x, float y, float ox, float oy, Rect? clip, ref ScrollView? found)
    {
        if (!view.shown) return;
        var box = view.frame.Offset(ox, oy);
        if (view is ScrollView scroll)
        {
            var inner = clip?.Intersect(box) ?? box;
            if (!inner.Contains(x, y)) return;
            found = scroll;
            SearchScroll(scroll.content, x, y, box.x, box.y - scroll.scrollOffset, inner, ref found);
            return;
        }
        foreach (var child in view.children) SearchScroll(child, x, y, box.x, box.y, clip, ref found);
    }

    private static void DragSlider(SliderView slider, float x)
    {
        var box = slider.CanvasFrame;
        if (box.width > 0) slider.SetFraction((x - box.x) / box.width);
    }
}
