using Raylib_cs;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Input;

/// <summary>
/// The keyboard shortcuts: Space or Enter presses the main action (Space only while no text field has focus,
/// so that names can hold spaces), Escape goes back, F11 and F12 are for the window.
/// </summary>
internal static class ShortcutKeys
{
    public static ShellRequest Poll(InputRouter router)
    {
        bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        bool space = Raylib.IsKeyPressed(KeyboardKey.Space) && router.focused == null;
        if (enter || space) router.PressMainAction();
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) router.PressBack();

        var request = ShellRequest.None;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) request |= ShellRequest.ToggleFullscreen;
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) request |= ShellRequest.Screenshot;
        return request;
    }
}
