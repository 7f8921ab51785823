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
}
