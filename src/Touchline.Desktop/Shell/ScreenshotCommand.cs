using Raylib_cs;
using Touchline.Desktop.Drawing;
using Touchline.Layout;
using Touchline.Platform;

namespace Touchline.Desktop.Shell;

/// <summary>Renders one screen of a scripted game to a PNG file, in a fresh data directory unless one is given.</summary>
internal static class ScreenshotCommand
{
    public const int UnknownScreen = 2;
    private const int WarmUpFrames = 2;

    public static int Run(string screen, string outFile, string? dataDir)
    {
        if (!ScreenScenes.Names.Contains(screen))
        {
            Console.Error.WriteLine($"touchline: unknown screen '{screen}'. Valid screens: {string.Join(", ", ScreenScenes.Names)}.");
            return UnknownScreen;
        }
        var scratch = dataDir == null ? Directory.CreateTempSubdirectory("touchline-screenshot-") : null;
        try
        {
            var game = GameContext.Create(PlatformServices.Headless(ScreenScenes.Seed, dataDir ?? scratch!.FullName));
            ScreenScenes.Play(game, screen);
            byte[] png;
            using (var window = DesktopWindow.Open(hidden: true))
            using (var renderer = new CanvasRenderer(game.router))
            {
                var transform = CanvasTransform.Fit(DesktopWindow.Width, DesktopWindow.Height);
                for (int i = 0; i < WarmUpFrames; i++)
                {
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(renderer.BarColor);
                    renderer.DrawCanvas(game.layout.root, transform, 0);
                    Raylib.EndDrawing();
                }
                png = ScreenshotWriter.RenderPng(renderer, game.layout.root, 0);
            }
            string target = Path.GetFullPath(outFile);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, png);
            Console.WriteLine(target);
            return 0;
        }
        finally
        {
            scratch?.Delete(recursive: true);
        }
    }
}
