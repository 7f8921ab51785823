using Raylib_cs;

namespace Touchline.Desktop.Shell;

/// <summary>
/// Tells the frame loop when the window system may have lost the window's pixels, so an unchanged screen is drawn
/// again: a resize, a change of focus, or a return from being minimised or hidden.
/// </summary>
internal sealed class WindowChanges
{
    private bool focused = Raylib.IsWindowFocused();
    private bool minimized = Raylib.IsWindowMinimized();
    private bool hidden = Raylib.IsWindowHidden();

    /// <summary>True on the frame after such a change; each change is told once.</summary>
    public bool LostItsPixels()
    {
        bool nowFocused = Raylib.IsWindowFocused(), nowMinimized = Raylib.IsWindowMinimized(), nowHidden = Raylib.IsWindowHidden();
        bool changed = Raylib.IsWindowResized() || nowFocused != focused || nowMinimized != minimized || nowHidden != hidden;
        (focused, minimized, hidden) = (nowFocused, nowMinimized, nowHidden);
        return changed;
    }
}
