/*
 * Runs the simulate command with --history and compares the CSV it writes with the table the same
 * run prints, then checks the failure when the file cannot be written.
 */
using Touchline.Desktop.Tests.Support;

namespace Touchline.Desktop.Tests.Shell;

[Collection(DisplayCollection.Name)]
public sealed class SimulateHistoryTests(VirtualDisplay display)
{
    [Fact]
    public void Simulate_writes_the_history_as_csv_a_line_a_season_matching_the_printout()
    {
        var folder = Directory.CreateTempSubdirectory("touchline-history-");
        try
        {
            // The out folder does not exist yet, so the command has to create it.
            string csv = Path.Combine(folder.FullName, "out", "history.csv");
            var run = TouchlineRun.Start(display, "simulate", "--seasons", "3", "--seed", "9", "--history", csv);
            Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.errors}");

            var lines = File.ReadAllLines(csv);
            // One header and three seasons.
            Assert.Equal(4, lines.Length);
            Assert.StartsWith("season,division,division_name,place,points,", lines[0]);
            // Takes the three lines after the first. Columns are split at double spaces, so a name
            // with single spaces stays in one piece.
            var printed = run.output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[1..4]
                .Select(l => l.Split("  ", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)).ToList();
            for (int i = 0; i < 3; i++)
            {
                var fields = lines[i + 1].Split(',');
                // Season and points as the printout has them.
                Assert.Equal(printed[i][0], fields[0]);
                // Points are the fifth CSV field, as in the header, but the fourth printed column.
                Assert.Equal(printed[i][3], fields[4]);
            }
            // No temporary file may stay beside the finished one.
            Assert.False(File.Exists(csv + ".tmp"));

            // A file that cannot be written is a plain message and a failed exit.
            string blocked = Path.Combine(folder.FullName, "file");
            File.WriteAllText(blocked, "");
            // The parent of this path is an ordinary file, so no folder can be made there.
            var refused = TouchlineRun.Start(display, "simulate", "--seasons", "1", "--seed", "9", "--history", Path.Combine(blocked, "history.csv"));
            Assert.Equal(1, refused.exitCode);
            Assert.Contains("the history could not be written", refused.errors);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
