using Touchline.Desktop.Drawing;
using Touchline.Platform;

namespace Touchline.Desktop.Shell;

/// <summary>Plays the game in a window on the save in the data directory.</summary>
internal static class PlayCommand
{
    public static int Run(string? dataDir, ulong? seed, int? frames)
    {
        // Each session draws differently unless a seed is asked for; the shell may read the clock.
        var platform = PlatformServices.Desktop(seed ?? (ulong)DateTime.UtcNow.Ticks, DataDirectory.Resolve(dataDir));
        var game = GameContext.Create(platform);
        using var window = DesktopWindow.Open(hidden: false);
        using var renderer = new CanvasRenderer(game.router);
        game.Start();
        return new DesktopApp(game, renderer, frames).Run();
    }
}
