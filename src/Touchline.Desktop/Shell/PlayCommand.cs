using Touchline.Composition;
using Touchline.Composition.Scenes;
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
            return ExitCode.Usage;
        }
        // Without a display nothing starts, so no file is touched and nothing is told that no one would see.
        DesktopWindow.RequireDisplay();
        // Each session draws differently unless a seed is asked for; the shell may read the clock.
        ulong gameSeed = seed ?? (ulong)DateTime.UtcNow.Ticks;
        // A scene plays a scripted club: it must never touch the player's own save unless a folder is named.
        using var folders = new SceneFolders(dataDir, "touchline-scene-");
        var (folder, moved) = scene != null && dataDir == null ? (null, LegacyMoveResult.NothingToMove) : OpenDataFolder(dataDir);
        var preparation = GamePreparation.Begin(scene != null
            ? () => ScreenScenes.Start(scene, gameSeed, (s, attempt) => Loaded(GameContext.Create(PlatformServices.Desktop(s, DataDirectory.Resolve(folders.For(attempt))))))
            : () => Started(Loaded(GameContext.Create(PlatformServices.Desktop(gameSeed, folder!))), moved));

        // The window opens as the player left it, while the game starts.
        var (width, height) = StoredWindowSize.In(folder);
        StartupClock.Mark(StartupStep.Settings);
        using var window = OpenWindow(preparation, width, height);
        GameContext game;
        try
        {
            game = preparation.Game();
        }
        catch (SceneUnreachedException e)
        {
            Console.Error.WriteLine($"touchline: the scene '{scene}' was not reached in {ScreenScenes.MaxAttempts} games: {e.Message}.");
            return ExitCode.CannotRun;
        }
        using var renderer = new CanvasRenderer(game.router);
        StartupClock.Mark(StartupStep.Renderer);
        // No sound is needed before the first input: the device opens and the sounds are made beside the first frames.
        using var sounds = new GameSounds(game, BackgroundSoundOutput.Open(RaylibSoundOutput.Open));
        using var app = new DesktopApp(game, renderer, frames, sounds);
        return app.Run();
    }

    /// <summary>The player's settings come in before anything starts.</summary>
    private static GameContext Loaded(GameContext game)
    {
        game.Preferences.Load();
        return game;
    }

    /// <summary>The folder named on the command line, else the platform's, with an earlier version's career moved into it.</summary>
    private static (DataDirectory, LegacyMoveResult) OpenDataFolder(string? dataDir) =>
        DataDirectory.Chosen(dataDir) is { } chosen ? (new DataDirectory(chosen), LegacyMoveResult.NothingToMove) : LegacyFolderMove.Open(PlatformFolders.Current());

    private static GameContext Started(GameContext game, LegacyMoveResult moved)
    {
        if (moved.logLine is { } line0) game.platform.log.Info(line0);
        if (moved.notice is { } notice) game.Notices.Post(notice);
        game.Start();
        if (CareerStartLine.Of(game) is { } line) game.platform.log.Info(line);
        return game;
    }

    private static DesktopWindow OpenWindow(GamePreparation preparation, int width, int height)
    {
        try
        {
            var window = DesktopWindow.Open(hidden: false, width, height);
            StartupClock.Mark(StartupStep.Window);
            return window;
        }
        catch (CannotRunException)
        {
            preparation.Finish();
            throw;
        }
    }
}
