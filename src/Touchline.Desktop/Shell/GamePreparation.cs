using System.Runtime.ExceptionServices;
using Touchline.Composition;
using Touchline.Platform;

namespace Touchline.Desktop.Shell;

/// <summary>
/// Makes and starts the game on a thread of its own while the window opens: the game never touches the window.
/// What goes wrong on the thread is thrown where the window side waits for the game, as if it had run there.
/// </summary>
internal sealed class GamePreparation
{
    private readonly Thread thread;
    private GameContext? game;
    private ExceptionDispatchInfo? failure;

    private GamePreparation(Func<GameContext> prepare) =>
        thread = new Thread(() => Prepare(prepare)) { Name = "game start-up" };

    public static GamePreparation Begin(Func<GameContext> prepare)
    {
        var preparation = new GamePreparation(prepare);
        preparation.thread.Start();
        return preparation;
    }

    private void Prepare(Func<GameContext> prepare)
    {
        try
        {
            game = prepare();
            StartupClock.Mark(StartupStep.Game);
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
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
