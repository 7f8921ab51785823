using Raylib_cs;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Input;

/// <summary>
/// The keyboard shortcuts: Tab and the arrows move between buttons and Enter presses the one they are on;
/// otherwise Space or Enter presses the main action (Space only while no text field has focus,
/// so that names can hold spaces), Shift+Space presses Next match, Escape goes back, a letter presses the
/// button bound to it, M mutes, F1 (or a typed "?") asks for the help, F11 and F12 are for the window.
/// </summary>
internal static class ShortcutKeys
{
    /// <param name="overlayShown">An overlay takes the keys: letters and Shift+Space press nothing beneath it.</param>
    public static ShellRequest Poll(InputRouter router, KeyPresses keys, IReadOnlyList<(KeyboardKey key, ButtonView button)> letters,
        IReadOnlyList<ButtonView> shiftSpace, bool overlayShown = false)
    {
        bool enter = keys.Contains(KeyboardKey.Enter) || keys.Contains(KeyboardKey.KpEnter);
        bool space = keys.Contains(KeyboardKey.Space) && router.focused == null;
        // A quick Shift+Space may have let go of Shift before the frame looks: its press is still queued.
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ||
            keys.Contains(KeyboardKey.LeftShift) || keys.Contains(KeyboardKey.RightShift);
        // Enter presses the button the keyboard is on, when it is on one.
        if (enter && router.PressFocused()) enter = false;
        // Shift+Space is Next match where it is offered, and nothing else.
        if (space && shift)
        {
            if (!overlayShown) PressFirst(shiftSpace);
            space = false;
        }
        if (enter || space) router.PressMainAction();
        if (keys.Contains(KeyboardKey.Tab)) router.FocusNext(backwards: Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        if (keys.Contains(KeyboardKey.Left)) router.FocusToward(-1, 0);
        if (keys.Contains(KeyboardKey.Right)) router.FocusToward(1, 0);
        if (keys.Contains(KeyboardKey.Up)) router.FocusToward(0, -1);
        if (keys.Contains(KeyboardKey.Down)) router.FocusToward(0, 1);
        if (keys.Contains(KeyboardKey.Escape)) router.PressBack();
        // While a text field has focus, letters are typing.
        if (router.focused == null && !overlayShown)
        {
            foreach (var (key, button) in letters)
            {
                if (keys.Contains(key) && button.IsVisible) button.Click();
            }
        }

        var request = ShellRequest.None;
        if (keys.Contains(KeyboardKey.F1)) request |= ShellRequest.ToggleHelp;
        if (keys.Contains(KeyboardKey.F11)) request |= ShellRequest.ToggleFullscreen;
        if (keys.Contains(KeyboardKey.F12)) request |= ShellRequest.Screenshot;
        if (keys.Contains(KeyboardKey.M) && router.focused == null) request |= ShellRequest.ToggleMute;
        return request;
    }

    private static void PressFirst(IReadOnlyList<ButtonView> buttons)
    {
        foreach (var button in buttons)
        {
            if (!button.IsVisible || !button.interactable) continue;
            button.Click();
            return;
        }
    }
}
