namespace Touchline.Desktop.Shell;

/// <summary>
/// Whether the window has a display to open on. The bundled raylib draws through X11 only, so a Wayland desktop
/// serves through XWayland, whose display is in DISPLAY.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Null when a window can open, else the line that tells the player why not.</summary>
    /// <param name="xProblem">Asks the X library whether DISPLAY opens: null when it does.</param>
    public static string? Problem(string? display, string? wayland, Func<string?> xProblem)
    {
        bool onWayland = !string.IsNullOrEmpty(wayland);
        if (string.IsNullOrEmpty(display))
        {
            return onWayland
                ? "this Wayland desktop has no X display, and the game's window needs one: run it under XWayland (DISPLAY must name its display, e.g. DISPLAY=:0)"
                : "no display: DISPLAY is not set (for a virtual one: xvfb-run -a touchline ...)";
        }
        if (xProblem() is not { } problem) return null;
        return $"the X display '{display}' {problem}" + (onWayland ? "; on Wayland the game runs under XWayland, which must be running" : "");
    }
}
