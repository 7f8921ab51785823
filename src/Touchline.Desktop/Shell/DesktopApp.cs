using Raylib_cs;
using Touchline.Desktop.Drawing;
using Touchline.Desktop.Input;
using Touchline.Platform;

namespace Touchline.Desktop.Shell;

/// <summary>The frame loop: input to the router, game time, the game's frame, the drawing.</summary>
internal sealed class DesktopApp(GameContext game, CanvasRenderer renderer, int? frameLimit)
{
    /// <summary>A longer pause (a dragged window, a debugger) counts as this much game time, not more.</summary>
    private const float LongestFrame = 0.25f;

    private readonly InputMapper input = new();
    private readonly PointerCursor cursor = new();

    public int Run()
    {
        long frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            var transform = CanvasTransform.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Poll(game.router, transform);
            var request = ShortcutKeys.Poll(game.router);
            if (request.HasFlag(ShellRequest.ToggleFullscreen)) Raylib.ToggleBorderlessWindowed();
            if (request.HasFlag(ShellRequest.Screenshot)) SaveScreenshot();
            cursor.Follow(game.router);

            game.platform.timer.Advance(MathF.Min(Raylib.GetFrameTime(), LongestFrame));
            game.Frame();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(renderer.BarColor);
            renderer.DrawCanvas(game.layout.root, transform, Raylib.GetTime());
            Raylib.EndDrawing();

            if (++frames == 1) StartupClock.ReportFirstFrame();
            if (frames >= frameLimit) break;
        }
        return 0;
    }

    private void SaveScreenshot()
    {
        try
        {
            var png = ScreenshotWriter.RenderPng(renderer, game.layout.root, Raylib.GetTime());
            game.platform.log.Info("screenshot saved to " + ScreenshotWriter.SaveNumbered(game.platform.dataDirectory, png));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            game.platform.log.Warning("screenshot failed: " + e.Message);
        }
    }
}
