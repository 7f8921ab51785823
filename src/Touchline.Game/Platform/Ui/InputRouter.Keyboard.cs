namespace Touchline.Platform.Ui;

public sealed partial class InputRouter
{
    private ButtonView? keyFocusButton;

    /// <summary>The button the keyboard is on (Tab and the arrows move it, Enter presses it); null while it is not shown.</summary>
    public ButtonView? keyFocus => keyFocusButton is { IsVisible: true, interactable: true } ? keyFocusButton : null;

    /// <summary>Tab: the next shown button in layout order (Shift+Tab the previous), round the end.</summary>
    public void FocusNext(bool backwards = false)
    {
        var buttons = FocusableButtons();
        if (buttons.Count == 0) return;
        int at = keyFocus is { } current ? buttons.IndexOf(current) : -1;
        int next = at < 0 ? (backwards ? buttons.Count - 1 : 0) : (at + (backwards ? -1 : 1) + buttons.Count) % buttons.Count;
        SetKeyFocus(buttons[next]);
    }

    /// <summary>An arrow: the nearest shown button in that direction, by distance, a step across counting double.</summary>
    public void FocusToward(int dx, int dy)
    {
        var buttons = FocusableButtons();
        if (keyFocus is not { } current)
        {
            if (buttons.Count > 0) SetKeyFocus(buttons[0]);
            return;
        }
        var from = current.CanvasFrame;
        ButtonView? best = null;
        float bestScore = float.MaxValue;
        foreach (var button in buttons)
        {
            if (button == current) continue;
            var to = button.CanvasFrame;
            float along = dx != 0 ? (Mid(to.x, to.width) - Mid(from.x, from.width)) * dx : (Mid(to.y, to.height) - Mid(from.y, from.height)) * dy;
            float across = dx != 0 ? MathF.Abs(Mid(to.y, to.height) - Mid(from.y, from.height)) : MathF.Abs(Mid(to.x, to.width) - Mid(from.x, from.width));
            if (along <= 1f) continue;
            float score = along * along + 4 * across * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = button;
            }
        }
        if (best != null) SetKeyFocus(best);
    }

    private static float Mid(float start, float length) => start + length / 2;

    /// <summary>Enter: presses the focused button; false when the keyboard is on none.</summary>
    public bool PressFocused()
    {
        if (keyFocus is not { } button) return false;
        button.Click();
        return true;
    }

    public void SetKeyFocus(ButtonView? button)
    {
        keyFocusButton = button;
        if (button != null) ScrollIntoView(button);
    }

    private List<ButtonView> FocusableButtons()
    {
        var found = new List<ButtonView>();
        foreach (var layer in InputLayers()) CollectButtons(layer, found);
        return found;
    }

    private static void CollectButtons(View view, List<ButtonView> found)
    {
        if (!view.shown) return;
        if (view is ButtonView { interactable: true } button) found.Add(button);
        var children = view.children;
        for (int i = 0; i < children.Count; i++) CollectButtons(children[i], found);
    }

    /// <summary>A button in a list outside its window is scrolled to.</summary>
    private static void ScrollIntoView(View button)
    {
        for (View? v = button.parent; v != null; v = v.parent)
        {
            if (v.parent is not ScrollView scroll || scroll.content != v) continue;
            var box = button.CanvasFrame;
            var window = scroll.CanvasFrame;
            if (box.y < window.y) scroll.ScrollBy(box.y - window.y);
            else if (box.Bottom > window.Bottom) scroll.ScrollBy(box.Bottom - window.Bottom);
            return;
        }
    }
}
