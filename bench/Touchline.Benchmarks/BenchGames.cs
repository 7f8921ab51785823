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
        game.platform.ads.Dismiss();
        return ScreenScenes.Found(game);
    }
}
