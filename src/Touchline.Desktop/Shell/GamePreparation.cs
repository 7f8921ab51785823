using System.Runtime.ExceptionServices;
using Touchline.Platform;

namespace Touchline.Desktop.Shell;

/// <summary>
/// Makes and starts the game on a thread of its own while the window opens: the game never touches the window,
/// and the window needs nothing from it but the size from the player's settings, told as soon as they are read.
/// What goes wrong on the thread is thrown where the window side waits for it, as if it had run there.
/// </summary>
internal sealed class GamePreparation
{
    private readonly Thread thread;
    private readonly ManualResetEventSlim settingsRead = new();
    private (int width, int height)? windowSize;
    private GameContext? game;
    private ExceptionDispatchInfo? failure;

    private GamePreparation(Func<GamePreparation, GameContext> prepare) =>
        thread = new Thread(() => Prepare(prepare)) { Name = "game start-up" };

    /// <param name="prepare">Makes and starts the game, passing each game it makes through <see cref="Loaded"/>.</param>
    public static GamePreparation Begin(Func<GamePreparation, GameContext> prepare)
    {
        var preparation = new GamePreparation(prepare);
        preparation.thread.Start();
        return preparation;
    }

    private void Prepare(Func<GamePreparation, GameContext> prepare)
    {
        try
        {
            game = prepare(this);
            StartupClock.Mark(StartupStep.Game);
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
        finally
        {
            // A game that failed before its settings were read must not leave the window waiting.
            settingsRead.Set();
        }
    }

    /// <summary>
    /// The player's settings come in before anything starts. The first game's give the window its size; a scene
    /// played again on a new game keeps it.
    /// </summary>
    public GameContext Loaded(GameContext made)
    {
        made.Preferences.Load();
        if (windowSize == null)
        {
            var settings = made.Preferences.current;
            windowSize = (settings.windowWidth, settings.windowHeight);
            StartupClock.Mark(StartupStep.Settings);
            settingsRead.Set();
        }
        return made;
    }

    /// <summary>Waits for the settings; throws what the preparation threw if it failed before reading them.</summary>
    public (int width, int height) WindowSize()
    {
        settingsRead.Wait();
        if (windowSize is { } size) return size;
        // Woken without a size: the preparation ended before it read any settings.
        var settings = Game().Preferences.current;
        return (settings.windowWidth, settings.windowHeight);
    }

    /// <summary>Waits for the started game; throws what the preparation threw.</summary>
    public GameContext Game()
    {
        thread.Join();
        failure?.Throw();
        return game!;
    }

    /// <summary>Lets the preparation end before the process does, so no file is left half handled; what it threw no longer matters.</summary>
    public void Finish() => thread.Join();
}
