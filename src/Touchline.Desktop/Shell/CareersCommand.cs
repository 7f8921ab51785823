using System.Diagnostics;
using Touchline.Career;
using Touchline.Difficulty;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Simulation;

namespace Touchline.Desktop.Shell;

/// <summary>
/// Plays many careers side by side on every core (or the threads asked for) and prints the first career's seasons,
/// then what the careers came to; how fast they went is written to the error stream, so the printout stays the seed's.
/// </summary>
internal static class CareersCommand
{
    public static int Run(int careers, int? threads, int seasons, ulong seed, string? dataDir, string? europe,
        DifficultyLevel difficulty, SimulatedManager manager, bool daySnapshots, string? historyFile)
    {
        if (seasons < 1 || careers < 1 || threads is < 1)
        {
            Console.Error.WriteLine("touchline: --seasons, --careers and --threads must be at least 1.");
            return ExitCode.Usage;
        }
        if (historyFile != null)
        {
            Console.Error.WriteLine("touchline: --history writes one career's book; leave out --careers for it.");
            return ExitCode.Usage;
        }
        // Each career has a folder of its own: under the named folder by its seed, else a scratch one.
        var scratch = dataDir == null ? Directory.CreateTempSubdirectory("touchline-careers-") : null;
        string root = dataDir ?? scratch!.FullName;
        try
        {
            string FolderOf(ulong s) => Path.Combine(root, "career-" + s);
            for (int c = 0; c < careers; c++)
            {
                var folder = new DataDirectory(FolderOf(unchecked(seed + (ulong)c)));
                if (new[] { SaveManager.FileName, SaveManager.BackupName, SnapshotKeeper.FileName, SnapshotKeeper.BackupName }.FirstOrDefault(folder.Exists) is { } taken)
                {
                    Console.Error.WriteLine("touchline: " + folder.FilePath(taken) + " holds a saved club; simulate into an empty folder.");
                    return ExitCode.Usage;
                }
            }
            int cores = threads ?? Environment.ProcessorCount;
            var clock = Stopwatch.StartNew();
            var played = new Careers(seasons, europe, difficulty, manager, daySnapshots, scratchFolders: scratch != null).Play(seed, careers, cores, s =>
            {
                string folder = FolderOf(s);
                Directory.CreateDirectory(folder);
                return folder;
            });
            double elapsed = clock.Elapsed.TotalSeconds;
            Console.WriteLine(SimulationReport.Header());
            foreach (var season in played[0]) Console.WriteLine(SimulationReport.Line(season));
            Console.WriteLine();
            foreach (var line in CareerSummary.Lines(played, seed)) Console.WriteLine(line);
            Console.WriteLine("Difficulty: " + SeasonSimulator.CommandName(difficulty) + ", manager: " + SeasonSimulator.CommandName(manager));
            foreach (var line in ManagerFigures.Lines(played)) Console.WriteLine(line);
            Console.Error.WriteLine(FormattableString.Invariant(
                $"touchline: {careers} careers of {seasons} seasons in {elapsed:0.000} s on {cores} threads: {careers / elapsed:0.0} careers/s"));
            return ExitCode.Ok;
        }
        finally
        {
            scratch?.Delete(recursive: true);
        }
    }
}
