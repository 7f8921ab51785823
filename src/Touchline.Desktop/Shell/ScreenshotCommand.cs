using Raylib_cs;
using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Desktop.Drawing;
using Touchline.Layout;
using Touchline.Platform;

namespace Touchline.Desktop.Shell;

/// <summary>Renders one screen of a scripted game to a PNG file, in a fresh data directory unless one is given.</summary>
internal static class ScreenshotCommand
{
    private const int WarmUpFrames = 2;
    public const int MinWidth = 960, MinHeight = 540, MaxWidth = 3840, MaxHeight = 2160;

    public static int Run(string screen, string outFile, string? dataDir, string? size = null)
    {
        if (!ScreenScenes.Names.Contains(screen))
        {
            Console.Error.WriteLine($"touchline: unknown screen '{screen}'. Valid screens: {string.Join(", ", ScreenScenes.Names)}.");
            return ExitCode.Usage;
        }
        if (ParseSize(size ?? $"{DesktopWindow.Width}x{DesktopWindow.Height}") is not var (width, height))
        {
            Console.Error.WriteLine($"touchline: --size '{size}' is not WIDTHxHEIGHT between {MinWidth}x{MinHeight} and {MaxWidth}x{MaxHeight}.");
            return ExitCode.Usage;
        }
        if (OutputFile.MissingFolder(outFile) is { } missing)
        {
            Console.Error.WriteLine("touchline: " + missing + ".");
            return ExitCode.Usage;
        }
        // The scene takes a while to play: without a display it is not played for nothing.
        DesktopWindow.RequireDisplay();
        using var folders = new SceneFolders(dataDir, "touchline-screenshot-");
        GameContext game;
        try
        {
            game = ScreenScenes.Start(screen, ScreenScenes.Seed, (seed, attempt) => GameContext.Create(PlatformServices.Headless(seed, folders.For(attempt))));
        }
        catch (SceneUnreachedException e)
        {
            Console.Error.WriteLine($"touchline: the scene '{screen}' was not reached: {e.Message}.");
            return ExitCode.CannotRun;
        }
        // Laid out as a window of that size would be, and one frame for what follows the layout (grids, lists).
        var transform = CanvasTransform.Fit(width, height);
        ScreenScenes.LayOutAsWindow(game, width, height, transform.canvasWidth, transform.canvasHeight);
        byte[] png;
        using (var window = DesktopWindow.Open(hidden: true))
        using (var renderer = new CanvasRenderer(game.router))
        {
            for (int i = 0; i < WarmUpFrames; i++)
            {
                Raylib.BeginDrawing();
                renderer.Palette = game.Preferences.current.positionPalette;
                Raylib.ClearBackground(renderer.BarColor);
                renderer.DrawCanvas(game.layout.root, CanvasTransform.Fit(DesktopWindow.Width, DesktopWindow.Height), 0);
                Raylib.EndDrawing();
            }
            png = ScreenshotWriter.RenderPng(renderer, game.layout.root, transform, 0);
        }
        string target = Path.GetFullPath(outFile);
        if (!OutputFile.TryWrite(target, png)) return ExitCode.CannotRun;
        Console.WriteLine(target);
        return ExitCode.Ok;
    }

    /// <summary>"1920x1080" as its two numbers, or null when it is not a size the window can have.</summary>
    public static (int width, int height)? ParseSize(string text)
    {
        // "1920X1080" passes through the lowering; "1920" and "1x2x3" give the wrong number of
        // parts and return null.
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int width) || !int.TryParse(parts[1], out int height)) return null;
        // Both limits are inclusive and each side is checked alone: 3840x540 passes, 959x540 does
        // not.
        if (width < MinWidth || height < MinHeight || width > MaxWidth || height > MaxHeight) return null;
        return (width, height);
    }
}
