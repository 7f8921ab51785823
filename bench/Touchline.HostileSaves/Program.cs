using System.Diagnostics;
using Touchline.HostileSaves;

// Starts the game on many hostile data folders and counts what went wrong:
//   dotnet run -c Release --project bench/Touchline.HostileSaves -- [files] [seed]
int files = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10000;
ulong seed = args.Length > 1 ? ulong.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
var clock = Stopwatch.StartNew();
var tally = new HostileRun(seed).Run(files);
Console.WriteLine(tally.Report(clock.Elapsed));
return tally.Failures == 0 ? 0 : 1;
