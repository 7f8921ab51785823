/*
 * Starts the real program on a virtual display and reads the lines it writes to stderr. The career
 * test uses one data folder for a chain of runs, so their order matters: each start finds what the
 * run before it left there. The screenshot test borrows OnePlainLine from StartUpFailureTests to
 * check a failure that comes with a working display.
 */
using Touchline.Desktop.Tests.Support;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>What a start-up with a display tells: whether the career resumes, and why a file could not be written.</summary>
[Collection(DisplayCollection.Name)]
public sealed class StartUpLineTests(VirtualDisplay display)
{
    private const string NewClub = "a new club is founded";

    [Fact]
    public void A_new_club_is_told_only_when_it_is_new_and_a_resumed_career_says_where_it_goes_on()
    {
        var data = Directory.CreateTempSubdirectory("touchline-resume-");
        try
        {
            var first = Play(data.FullName);
            Assert.Contains($"info: no save in {data.FullName} yet: {NewClub}.", first.errors);

            // One simulated season in the same folder leaves a career at the start of season 2,
            // which the next start must pick up.
            Assert.Equal(0, TouchlineRun.Start(display, "simulate", "--seasons", "1", "--seed", "3", "--data-dir", data.FullName).exitCode);
            var fromSeasonSave = Play(data.FullName);
            Assert.Contains("info: the career of Simulation Rovers resumes at the start of season 2.", fromSeasonSave.errors);
            Assert.DoesNotContain(NewClub, fromSeasonSave.errors);

            // The window's close wrote the snapshot, which the next start goes on from.
            var fromSnapshot = Play(data.FullName);
            Assert.Contains("info: the career of Simulation Rovers resumes on day 0 of season 2.", fromSnapshot.errors);
            Assert.DoesNotContain(NewClub, fromSnapshot.errors);
            // Exactly one line may mention the career, so a start that reports both the season
            // save and the snapshot fails.
            Assert.Single(fromSnapshot.errors.Split('\n'), line => line.Contains("career"));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_one_line_and_exit_1()
    {
        var folder = Directory.CreateTempSubdirectory("touchline-unwritable-");
        try
        {
            // A folder stands where the picture would go.
            var run = TouchlineRun.Start(display, "screenshot", "--screen", "main-menu", "--out", folder.FullName);
            // Only the beginning is compared; the reason that follows the path is left open.
            Assert.StartsWith($"touchline: cannot write {folder.FullName}: ", StartUpFailureTests.OnePlainLine(run, exitCode: 1));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private TouchlineRun Play(string data)
    {
        // The run ends by itself after five frames, and Play returns only if it exited with 0.
        var run = TouchlineRun.Start(display, "--frames", "5", "--data-dir", data, "--seed", "3");
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.errors}");
        return run;
    }
}
