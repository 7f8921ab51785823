using Raylib_cs;
using Touchline.Layout;

namespace Touchline.Desktop.Shell;

/// <summary>The game's window: 1280 x 720, resizable down to 960 x 540, 60 frames a second; shapes smooth their own edges, so no multisampling.</summary>
internal sealed class DesktopWindow : IDisposable
{
    public const int Width = (int)Theme.CanvasWidth;
    public const int Height = (int)Theme.CanvasHeight;

    private DesktopWindow() { }

    /// <summary>Opens the window; a hidden one serves for drawing off screen.</summary>
    public static DesktopWindow Open(bool hidden, int width = Width, int height = Height)
    {
        RequireDisplay();
        GraphicsLibrary.Load();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (hidden ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(width, height, "Touchline");
        if (!Raylib.IsWindowReady()) throw new CannotRunException("the window could not be opened");
        Raylib.SetWindowMinSize(960, 540);
        WindowIcon.Apply();
        // Escape is the game's Back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        return new DesktopWindow();
    }

    /// <summary>Throws when there is no display the window could open on.</summary>
    public static void RequireDisplay()
    {
        // raylib crashes rather than report a window it could not open, so the display is tried first.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), XDisplay.Problem) is { } problem)
            throw new CannotRunException(problem);
    }

    public void Dispose() => Raylib.CloseWindow();
}
