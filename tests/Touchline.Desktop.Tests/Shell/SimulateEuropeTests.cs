/*
 * Runs the simulate command with --europe, once with a competition it knows and once with an
 * unknown code, which must end in a non-zero exit and an error naming that code.
 */
using Touchline.Desktop.Tests.Support;

namespace Touchline.Desktop.Tests.Shell;

[Collection(DisplayCollection.Name)]
public sealed class SimulateEuropeTests(VirtualDisplay display)
{
    [Fact]
    public void Simulate_can_enter_the_new_club_in_europe_and_refuses_an_unknown_competition()
    {
        var run = TouchlineRun.Start(display, "simulate", "--seasons", "1", "--seed", "9", "--europe", "el");
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.errors}");
        // Blank lines are dropped before indexing, so this is the second line with text.
        var season = run.output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[1];
        Assert.Contains(" EL ", season);
        Assert.Contains("In Europe:   1 season,", run.output);

        var refused = TouchlineRun.Start(display, "simulate", "--seasons", "1", "--seed", "9", "--europe", "xl");
        Assert.NotEqual(0, refused.exitCode);
        Assert.Contains("xl", refused.errors);
    }
}
