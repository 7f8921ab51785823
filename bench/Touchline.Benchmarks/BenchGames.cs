using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Core;
using Touchline.Layout;
using Touchline.Platform;

namespace Touchline.Benchmarks;

/// <summary>The headless games the benchmarks measure.</summary>
public static class BenchGames
{
    /// <summary>A started game with the scenes' club founded on its creation screen.</summary>
    public static GameContext Founded(string directory, GameConfig? config = null)
    {
        var game = GameContext.Create(PlatformServices.Headless(ScreenScenes.Seed, directory), config ?? GameConfig.CreateDefault());
        game.Start();
        return ScreenScenes.Found(game);
    }

    /// <summary>A game brought to one of the screenshot scenes.</summary>
    public static GameContext AtScene(string directory, string scene)
    {
        var game = GameContext.Create(PlatformServices.Headless(ScreenScenes.Seed, directory));
        ScreenScenes.Play(game, scene);
        return game;
    }

    /// <summary>
    /// A club a season and some league matchdays on, in the Champions League, left on the main menu after a
    /// league match with an ordinary day next.
    /// </summary>
    public static GameContext InSecondSeason(string directory)
    {
        var game = Founded(directory);
        var player = new ScriptedPlayer(game);
        player.PlaySeason();
        game.ChampionsLeagueManager.inCL = true;
        player.PlayLeagueMatchdays(5);
        // The next day is odd, and no cup or European day.
        while (game.CupMatches.cupDays.Contains(game.TimeController.day + 1) || game.ChampionsLeagueManager.CLDays.Contains(game.TimeController.day + 1))
            player.PlayLeagueMatchdays(1);
        return game;
    }
}
