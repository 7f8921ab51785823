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
        // Each session draws differently unless a seed is asked for; the shell may read the clock.
        ulong gameSeed = seed ?? (ulong)DateTime.UtcNow.Ticks;
        // A scene plays a scripted club: it must never touch the player's own save unless a folder is named.
        using var folders = new SceneFolders(dataDir, "touchline-scene-");
        GameContext game;
        if (scene != null)
        {
            try
            {
                game = ScreenScenes.Start(scene, gameSeed, (s, attempt) => Loaded(GameContext.Create(PlatformServices.Desktop(s, DataDirectory.Resolve(folders.For(attempt))))));
            }
            catch (SceneUnreachedException e)
            {
                Console.Error.WriteLine($"touchline: the scene '{scene}' was not reached in {ScreenScenes.MaxAttempts} games: {e.Message}.");
                return 1;
            }
        }
        else game = Loaded(GameContext.Create(PlatformServices.Desktop(gameSeed, DataDirectory.Resolve(dataDir))));

        // The window opens as the player left it.
        var settings = game.Preferences.current;
        using var window = DesktopWindow.Open(hidden: false, settings.windowWidth, settings.windowHeight);
        using var renderer = new CanvasRenderer(game.router);
        using var sounds = new GameSounds(game, RaylibSoundOutput.Open());
        if (scene == null) game.Start();
        using var app = new DesktopApp(game, renderer, frames, sounds);
        return app.Run();
    }

    /// <summary>The player's settings come in before anything starts.</summary>
    private static GameContext Loaded(GameContext game)
    {
        game.Preferences.Load();
        return game;
    }
}
