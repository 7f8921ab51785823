using BenchmarkDotNet.Attributes;
using Touchline.Layout;
using Touchline.Platform;

namespace Touchline.Benchmarks;

/// <summary>One whole league season, every match minute by minute through the timer, from a freshly founded club.</summary>
[MemoryDiagnoser]
public class SeasonBenchmarks
{
    private GameContext game = null!;
    private string directory = null!;

    [Params(4, 1)]
    public int division;

    [GlobalSetup]
    public void Setup() => directory = Directory.CreateTempSubdirectory("touchline-bench-").FullName;

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    [IterationSetup]
    public void FoundClub()
    {
        game = GameContext.Create(PlatformServices.Headless(ScreenScenes.Seed, directory), new GameConfig { startDivision = division });
        game.Start();
        game.platform.ads.Dismiss();
        ScreenScenes.Found(game);
    }

    [Benchmark]
    public void LeagueSeason() => new ScriptedPlayer(game).PlaySeason();
}
