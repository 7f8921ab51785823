using Touchline.Difficulty;
using Touchline.Platform;

namespace Touchline.Simulation;

/// <summary>
/// Plays many careers of the simulated club, one seed after another, side by side on the given number of threads.
/// A career is one game from founding to its last season in a folder of its own; careers share nothing.
/// </summary>
/// <param name="scratchFolders">The folders are deleted when the run ends, so their writes need not wait for the disk.</param>
public sealed class Careers(int seasons, string? europe = null, DifficultyLevel difficulty = DifficultyLevel.Classic,
    SimulatedManager manager = SimulatedManager.Filler, bool daySnapshots = false, bool scratchFolders = false)
{
    /// <summary>The seasons of careers seeded firstSeed, firstSeed + 1, ..., in seed order whatever the threads.</summary>
    public IReadOnlyList<SimulatedSeason>[] Play(ulong firstSeed, int count, int threads, Func<ulong, string> folderOf)
    {
        var careers = new IReadOnlyList<SimulatedSeason>[count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) };
        Parallel.For(0, count, options, c =>
        {
            ulong seed = unchecked(firstSeed + (ulong)c);
            careers[c] = PlayOne(seed, folderOf(seed));
        });
        return careers;
    }

    /// <summary>One career in the given folder, which must not hold a save.</summary>
    public IReadOnlyList<SimulatedSeason> PlayOne(ulong seed, string folder)
    {
        var directory = scratchFolders ? DataDirectory.Scratch(folder) : new DataDirectory(folder);
        var simulator = new SeasonSimulator(PlatformServices.Headless(seed, directory), difficulty: difficulty, manager: manager, daySnapshots: daySnapshots);
        if (europe != null) simulator.EnterEurope(europe);
        var played = new SimulatedSeason[seasons];
        for (int i = 0; i < seasons; i++) played[i] = simulator.PlaySeason();
        return played;
    }
}
