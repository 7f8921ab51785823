using Raylib_cs;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Input;

/// <summary>
/// The keyboard shortcuts: Tab and the arrows move between buttons and Enter presses the one they are on;
/// otherwise the main key (Space unless the player chose another) or Enter presses the main action, Shift and
/// the main key press Next match, Escape goes back, a letter presses the button bound to it, and the mute, help
/// (or a typed "?"), fullscreen and screenshot keys do theirs. A key that types is not a shortcut while a text
/// field has focus, so that names can hold spaces and letters.
/// </summary>
internal static class ShortcutKeys
{
    /// <param name="overlayShown">An overlay takes the keys: letters and Shift+Space press nothing beneath it.</param>
    public static ShellRequest Poll(InputRouter router, KeyPresses keys, IReadOnlyList<(KeyboardKey key, ButtonView button)> letters,
        IReadOnlyList<ButtonView> shiftSpace, DesktopKeys map, bool overlayShown = false)
    {
        bool Pressed(KeyboardKey key) => keys.Contains(key) && (router.focused == null || !DesktopKeys.Types(key));
        bool enter = keys.Contains(KeyboardKey.Enter) || keys.Contains(KeyboardKey.KpEnter);
        bool space = Pressed(map.main);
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
        if (Pressed(map.help)) request |= ShellRequest.ToggleHelp;
        if (Pressed(map.fullscreen)) request |= ShellRequest.ToggleFullscreen;
        if (Pressed(map.screenshot)) request |= ShellRequest.Screenshot;
        if (Pressed(map.mute)) request |= ShellRequest.ToggleMute;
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
