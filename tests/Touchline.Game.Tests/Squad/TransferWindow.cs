using Touchline.Composition;
using Touchline.Platform;

namespace Touchline.Tests.Squad;

/// <summary>Brings a founded test game to the first day after the preseason window, playing the matches on the way.</summary>
public static class TransferWindow
{
    public const int LastPreseasonDay = 12;

    public static void PlayUntilClosed(TestGame test)
    {
        var game = test.game;
        var player = new ScriptedPlayer(game);
        while (game.TimeController.day < LastPreseasonDay) player.PlayLeagueMatchdays(1);
        game.Navigation.next.Click();
        game.Frame();
    }
}
