using System.Diagnostics;
using Touchline.HostileSaves;
using Touchline.Tests;

// Starts the game on many hostile data folders, per kind of file the game keeps, and counts what went wrong:
//   dotnet run -c Release --project bench/Touchline.HostileSaves -- [files per kind] [seed] [file name, or all]
int files = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10000;
ulong seed = args.Length > 1 ? ulong.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
string only = args.Length > 2 ? args[2] : "all";
int failures = 0;
var tallies = new List<HostileTally>();
foreach (var trial in FileTrials.All().Where(t => only == "all" || t.FileName == only))
{
    var clock = Stopwatch.StartNew();
    var tally = new HostileRun(trial, seed).Run(files);
    Console.WriteLine(tally.Report(clock.Elapsed));
    Console.WriteLine();
    failures += tally.Failures;
    tallies.Add(tally);
}
Console.WriteLine(HostileTally.Table(tallies));
return failures == 0 ? 0 : 1;
