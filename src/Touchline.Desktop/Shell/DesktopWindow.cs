using Raylib_cs;

namespace Touchline.Desktop.Shell;

/// <summary>The game's window: 1280 x 720, resizable down to 960 x 540, 60 frames a second, multisampled where the driver allows.</summary>
internal sealed class DesktopWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private DesktopWindow() { }

    /// <summary>Opens the window; a hidden one serves for drawing off screen.</summary>
    public static DesktopWindow Open(bool hidden)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow | (hidden ? ConfigFlags.HiddenWindow : 0);
        Raylib.SetConfigFlags(flags | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "Touchline");
        if (!Raylib.IsWindowReady())
        {
            // Some drivers offer no multisampled surface; a plain one is better than none.
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(Width, Height, "Touchline");
        }
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Could not open a window (is a display available?).");
        Raylib.SetWindowMinSize(960, 540);
        // Escape is the game's Back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        return new DesktopWindow();
    }

    public void Dispose() => Raylib.CloseWindow();
}
