using BenchmarkDotNet.Attributes;
using Touchline.Composition;
using Touchline.Platform;

namespace Touchline.Benchmarks;

/// <summary>One regeneration of the transfer market: every offer generated, the market sorted, every card redrawn.</summary>
[MemoryDiagnoser]
public class MarketBenchmarks
{
    private GameContext game = null!;
    private string directory = null!;

    [GlobalSetup]
    public void Setup()
    {
        directory = Directory.CreateTempSubdirectory("touchline-bench-").FullName;
        game = BenchGames.AtScene(directory, "transfer-market");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    [Benchmark]
    public void PopulateTransfermarket() => game.TransfermarketController.PopulateTransfermarket();
}
