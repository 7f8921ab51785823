using Touchline.Career;
using Touchline.Difficulty;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Simulation;

namespace Touchline.Desktop.Shell;

/// <summary>Plays whole seasons of a founded club without a window and prints one line a season, then a summary.</summary>
internal static class SimulateCommand
{
    public static int Run(int seasons, ulong seed, string? dataDir, string? europe = null,
        DifficultyLevel difficulty = DifficultyLevel.Classic, SimulatedManager manager = SimulatedManager.Filler, bool daySnapshots = false,
        string? historyFile = null)
    {
        if (seasons < 1)
        {
            Console.Error.WriteLine("touchline: --seasons must be at least 1.");
            return ExitCode.Usage;
        }
        // Without a named folder the seasons are saved in a scratch folder, never over the player's own save.
        var scratch = dataDir == null ? Directory.CreateTempSubdirectory("touchline-simulate-") : null;
        try
        {
            // A scratch folder is deleted at the end, so its writes need not wait for the disk.
            var directory = scratch != null ? DataDirectory.Scratch(scratch.FullName) : new DataDirectory(dataDir!);
            // The simulated club's saves would replace a save there and, a season later, its backup.
            if (new[] { SaveManager.FileName, SaveManager.BackupName, SnapshotKeeper.FileName, SnapshotKeeper.BackupName }.FirstOrDefault(directory.Exists) is { } taken)
            {
                Console.Error.WriteLine("touchline: " + directory.FilePath(taken) + " holds a saved club; simulate into an empty folder.");
                return ExitCode.Usage;
            }
            var simulator = new SeasonSimulator(PlatformServices.Headless(seed, directory), difficulty: difficulty, manager: manager, daySnapshots: daySnapshots);
            if (europe != null) simulator.EnterEurope(europe);
            var played = new List<SimulatedSeason>(seasons);
            Console.WriteLine(SimulationReport.Header());
            for (int i = 0; i < seasons; i++)
            {
                played.Add(simulator.PlaySeason());
                Console.WriteLine(SimulationReport.Line(played[^1]));
            }
            Console.WriteLine();
            foreach (var line in SimulationReport.Summary(played)) Console.WriteLine(line);
            // The default run prints exactly what it always printed.
            if (difficulty != DifficultyLevel.Classic || manager != SimulatedManager.Filler)
            {
                foreach (var line in SimulationReport.ManagerSummary(played, difficulty, manager)) Console.WriteLine(line);
            }
            return historyFile == null ? ExitCode.Ok : HistoryCsvFile.Write(historyFile, simulator.Game.Story.Book);
        }
        finally
        {
            scratch?.Delete(recursive: true);
        }
    }
}
