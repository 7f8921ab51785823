using BenchmarkDotNet.Attributes;
using Touchline.Composition;
using Touchline.Persistence;
using Touchline.Platform;

namespace Touchline.Benchmarks;

/// <summary>The season end's save (text and the atomic replace on disk) and the start-up's load of it.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private GameContext game = null!;
    private string directory = null!;

    [GlobalSetup]
    public void Setup()
    {
        directory = Directory.CreateTempSubdirectory("touchline-bench-").FullName;
        game = BenchGames.Founded(directory);
        new ScriptedPlayer(game).PlaySeason();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    [Benchmark]
    public byte[] SaveText()
    {
        game.SaveManager.SetSavedData();
        return SaveJson.Serialize(game.SaveManager.saveData);
    }

    [Benchmark]
    public void Save() => game.SaveManager.Save();

    /// <summary>Read, parse, check, copy into the game and redraw the squad, facilities, record, budget and header.</summary>
    [Benchmark]
    public void Load() => game.SaveManager.Load();
}
