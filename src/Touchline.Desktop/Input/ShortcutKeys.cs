using Raylib_cs;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Input;

/// <summary>
/// The keyboard shortcuts: Space or Enter presses the main action (Space only while no text field has focus,
/// so that names can hold spaces), Escape goes back, F11 and F12 are for the window.
/// </summary>
internal static class ShortcutKeys
{
    public static ShellRequest Poll(InputRouter router, KeyPresses keys)
    {
        bool enter = keys.Contains(KeyboardKey.Enter) || keys.Contains(KeyboardKey.KpEnter);
        bool space = keys.Contains(KeyboardKey.Space) && router.focused == null;
        if (enter || space) router.PressMainAction();
        if (keys.Contains(KeyboardKey.Escape)) router.PressBack();

        var request = ShellRequest.None;
        if (keys.Contains(KeyboardKey.F11)) request |= ShellRequest.ToggleFullscreen;
        if (keys.Contains(KeyboardKey.F12)) request |= ShellRequest.Screenshot;
        return request;
    }
}
