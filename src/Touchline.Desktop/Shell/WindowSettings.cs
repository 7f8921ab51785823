using Raylib_cs;
using Touchline.Preferences;

namespace Touchline.Desktop.Shell;

/// <summary>
/// Keeps the window as the settings say (fullscreen, size) and the settings as the player leaves the window: a
/// size set on the settings screen is applied, a window dragged to another size is remembered.
/// </summary>
internal sealed class WindowSettings(PlayerPreferences preferences)
{
    private bool fullscreen;
    private (int width, int height) size = (preferences.current.windowWidth, preferences.current.windowHeight);

    /// <summary>Once a frame, after the game's frame.</summary>
    public void Follow()
    {
        var wanted = preferences.current;
        if (wanted.fullscreen != fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
            fullscreen = wanted.fullscreen;
            return;
        }
        // Fullscreen takes the monitor's size; that is not a window size to keep.
        if (fullscreen) return;
        if (Raylib.IsWindowResized())
        {
            size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            preferences.Change(s => s with { windowWidth = size.width, windowHeight = size.height });
            return;
        }
        if ((wanted.windowWidth, wanted.windowHeight) == size) return;
        size = (wanted.windowWidth, wanted.windowHeight);
        Raylib.SetWindowSize(size.width, size.height);
    }
}
