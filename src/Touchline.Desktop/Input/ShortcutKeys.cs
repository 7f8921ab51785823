using Raylib_cs;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Input;

/// <summary>
/// The keyboard shortcuts: Space or Enter presses the main action (Space only while no text field has focus,
/// so that names can hold spaces), Escape goes back, a letter presses the button bound to it, F1 (or a typed
/// "?") asks for the help, F11 and F12 are for the window.
/// </summary>
internal static class ShortcutKeys
{
    /// <param name="overlayShown">An overlay takes the keys: letters press nothing beneath it.</param>
    public static ShellRequest Poll(InputRouter router, KeyPresses keys, IReadOnlyList<(KeyboardKey key, ButtonView button)> letters, bool overlayShown = false)
    {
        bool enter = keys.Contains(KeyboardKey.Enter) || keys.Contains(KeyboardKey.KpEnter);
        bool space = keys.Contains(KeyboardKey.Space) && router.focused == null;
        if (enter || space) router.PressMainAction();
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
        return request;
    }
}
