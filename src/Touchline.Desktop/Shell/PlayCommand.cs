using Touchline.Desktop.Audio;
using Touchline.Desktop.Drawing;
using Touchline.Layout;
using Touchline.Platform;

namespace Touchline.Desktop.Shell;

/// <summary>Plays the game in a window on the save in the data directory, or from a scripted scene.</summary>
internal static class PlayCommand
{
    public static int Run(string? dataDir, ulong? seed, int? frames, string? scene)
    {
        if (scene != null && !ScreenScenes.Names.Contains(scene))
        {
            Console.Error.WriteLine($"touchline: unknown scene '{scene}'. Valid scenes: {string.Join(", ", ScreenScenes.Names)}.");
            return ScreenshotCommand.UnknownScreen;
        }
        // A scene plays a scripted club: it must never touch the player's own save unless a folder is named.
        var scratch = scene != null && dataDir == null ? Directory.CreateTempSubdirectory("touchline-scene-") : null;
        try
        {
            // Each session draws differently unless a seed is asked for; the shell may read the clock.
            var platform = PlatformServices.Desktop(seed ?? (ulong)DateTime.UtcNow.Ticks, DataDirectory.Resolve(dataDir ?? scratch?.FullName));
            var game = GameContext.Create(platform);
            // The window opens as the player left it.
            game.Preferences.Load();
            var settings = game.Preferences.current;
            using var window = DesktopWindow.Open(hidden: false, settings.windowWidth, settings.windowHeight);
            using var renderer = new CanvasRenderer(game.router);
            using var sounds = new GameSounds(game, RaylibSoundOutput.Open());
            if (scene != null) ScreenScenes.Play(game, scene);
            else game.Start();
            return new DesktopApp(game, renderer, frames, sounds).Run();
        }
        finally
        {
            scratch?.Delete(recursive: true);
        }
    }
}
