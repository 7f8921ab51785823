/*
 * Runs the game with real command-line arguments through TouchlineRun and judges it by exit code,
 * output, error text and the files left behind. Successful runs must exit with 0, and their error
 * text is put in the assertion message. Refused runs must exit with another code and name the
 * offending argument or file. Tests that need a data folder make a temporary one and delete it in
 * a finally block, so a failed assertion leaves nothing behind.
 */
using Touchline.Desktop.Tests.Support;

namespace Touchline.Desktop.Tests.Shell;

[Collection(DisplayCollection.Name)]
public sealed class CommandLineTests(VirtualDisplay display)
{
    [Fact]
    public void Play_with_a_frame_limit_quits_by_itself_after_drawing()
    {
        var data = Directory.CreateTempSubdirectory("touchline-play-");
        try
        {
            var run = TouchlineRun.Start(display, "--frames", "30", "--data-dir", data.FullName, "--seed", "7");
            Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.errors}");
            Assert.Contains("first-frame-ms:", run.errors);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void Play_from_a_scene_runs_the_scripted_club_and_refuses_an_unknown_scene()
    {
        var run = TouchlineRun.Start(display, "--scene", "main-menu", "--frames", "10", "--seed", "7");
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.errors}");

        var unknown = TouchlineRun.Start(display, "--scene", "no-such-scene", "--frames", "10");
        Assert.Equal(2, unknown.exitCode);
        Assert.Contains("no-such-scene", unknown.errors);
        // This scene was not asked for, so its name can only come from a list of the valid ones.
        Assert.Contains("league-match", unknown.errors);
    }

    [Fact]
    public void Simulate_prints_a_line_a_season_and_a_summary_and_never_plays_over_a_saved_club()
    {
        var data = Directory.CreateTempSubdirectory("touchline-simulate-");
        try
        {
            var run = TouchlineRun.Start(display, "simulate", "--seasons", "3", "--seed", "9", "--data-dir", data.FullName);
            Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.errors}");
            var lines = run.output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.StartsWith("Season  Division", lines[0]);
            // The rows after the header start with the season number; dropping empty entries keeps
            // column padding from counting as cells.
            Assert.Equal(["1", "2", "3"], lines[1..4].Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[0]));
            Assert.Equal("3 seasons played", lines[4]);
            // With three seasons played, the save already stands in the fourth.
            Assert.Contains("\"season\":4", File.ReadAllText(Path.Combine(data.FullName, "savedata.gdt")));

            // Only the backup left of a player's game: still refused, and nothing is written.
            File.Move(Path.Combine(data.FullName, "savedata.gdt"), Path.Combine(data.FullName, "savedata.gdt.bak"), overwrite: true);
            var refused = TouchlineRun.Start(display, "simulate", "--seasons", "1", "--seed", "9", "--data-dir", data.FullName);
            Assert.Equal(2, refused.exitCode);
            Assert.Contains("savedata.gdt.bak", refused.errors);
            // The move took the main save away, so finding one here would mean the refused run had
            // written it.
            Assert.False(File.Exists(Path.Combine(data.FullName, "savedata.gdt")));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void Simulate_careers_prints_the_first_careers_seasons_as_a_single_run_would_and_a_summary_over_all()
    {
        var single = TouchlineRun.Start(display, "simulate", "--seasons", "2", "--seed", "9");
        var careers = TouchlineRun.Start(display, "simulate", "--seasons", "2", "--seed", "9", "--careers", "3", "--threads", "2");
        Assert.True(careers.exitCode == 0, $"exit {careers.exitCode}: {careers.errors}");
        var lines = careers.output.Split('\n');
        // The first career uses the given seed, so its part must equal the single run's: the
        // header, two season rows and the line after them. Empty lines are kept in both splits, so
        // blank ones would count too.
        Assert.Equal(single.output.Split('\n')[..4], lines[..4]);
        // Career seeds count up from the given one: 9, 10 and 11 for three careers.
        Assert.Equal("Careers:           3 (seeds 9 to 11), 2 seasons each", lines[4]);
        Assert.Contains(lines, l => l.StartsWith("Seasons in Europe: median ", StringComparison.Ordinal));
        Assert.Contains("careers/s", careers.errors);

        var refused = TouchlineRun.Start(display, "simulate", "--seasons", "2", "--seed", "9", "--careers", "0");
        Assert.Equal(2, refused.exitCode);
        Assert.Contains("--careers", refused.errors);
    }

    [Fact]
    public void Simulate_with_a_difficulty_and_a_manager_reports_their_figures_and_refuses_unknown_ones()
    {
        var run = TouchlineRun.Start(display, "simulate", "--seasons", "2", "--seed", "9", "--difficulty", "easy", "--manager", "trader");
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.errors}");
        var lines = run.output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The last three lines are addressed from the end, which works because empty entries, such
        // as the one after a final newline, were removed.
        Assert.Equal("Difficulty:  easy, manager: trader", lines[^3]);
        // Wins are taken from the first season's own row: the seventh cell, up to its first dash,
        // so a cell of 20-10-8 would give 20. A new column before it, or a space inside an earlier
        // cell, would shift the index.
        Assert.Equal("First-season wins: " + lines[1].Split(' ', StringSplitOptions.RemoveEmptyEntries)[6].Split('-')[0], lines[^2]);
        Assert.StartsWith("First promotion: ", lines[^1]);

        // Each pair is an option and a value it must refuse; the value, at index 1, has to appear
        // in the error text.
        foreach (var wrong in new[] { new[] { "--difficulty", "hard" }, ["--manager", "gambler"] })
        {
            var refused = TouchlineRun.Start(display, ["simulate", "--seasons", "1", "--seed", "9", .. wrong]);
            Assert.NotEqual(0, refused.exitCode);
            Assert.Contains(wrong[1], refused.errors);
        }
    }

    [Fact]
    public void Screenshot_of_an_unknown_screen_fails_and_lists_the_valid_ones()
    {
        // Only a path is built here and no file is created, so the last assertion shows that the
        // failed command wrote no picture.
        var output = Path.Combine(Path.GetTempPath(), "touchline-never-written.png");
        var run = TouchlineRun.Start(display, "screenshot", "--screen", "no-such-screen", "--out", output);
        Assert.Equal(2, run.exitCode);
        Assert.Contains("no-such-screen", run.errors);
        Assert.Contains("main-menu", run.errors);
        Assert.Contains("league-table", run.errors);
        Assert.Contains("cl-second-leg", run.errors);
        Assert.False(File.Exists(output));
    }
}
