/*
 * Runs the built executable as a separate process in situations where it must refuse to start, and
 * checks its exit code and what it prints. Each test goes through TouchlineRun.Start, and the
 * failing runs then pass through OnePlainLine, which checks the shape of the error and returns the
 * line for comparison. One test covers the opposite case, where alternative spellings of the
 * version and help requests must succeed. Tests that need files make a temporary folder and delete
 * it in a finally block.
 */
using Touchline.Desktop.Tests.Support;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>Whatever keeps the game from starting is one plain line on stderr and an exit code: 1 cannot run, 2 usage.</summary>
public sealed class StartUpFailureTests
{
    /// <summary>
    /// Each row holds DISPLAY, WAYLAND_DISPLAY and a piece of the expected line. The second row
    /// gives only the end of its message, because the display number in it is picked at run time.
    /// </summary>
    public static TheoryData<string?, string?, string> MissingDisplays => new()
    {
        { null, null, "touchline: no display: DISPLAY is not set (for a virtual one: xvfb-run -a touchline ...)." },
        { DeadDisplay(), null, "does not open (no X server answers there, or it does not let this user in)." },
        { null, "wayland-0", "this Wayland desktop has no X display, and the game's window needs one: run it under XWayland" },
    };

    [Theory]
    [MemberData(nameof(MissingDisplays))]
    public void Without_a_display_that_opens_the_game_says_why_and_touches_no_file(string? display, string? wayland, string told)
    {
        var data = Directory.CreateTempSubdirectory("touchline-no-display-");
        try
        {
            var run = TouchlineRun.Start(TouchlineRun.Executable(), new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland },
                "--data-dir", data.FullName, "--frames", "5");
            Assert.Contains(told, OnePlainLine(run, exitCode: 1));
            // The folder was created empty just above, so any entry in it now would have come from
            // the failed start.
            Assert.Empty(data.EnumerateFileSystemInfos());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The expected line comes first in each row and the remaining strings become the command line.
    /// The upper limit in the seed message is the largest unsigned 64-bit number.
    /// </summary>
    [Theory]
    [InlineData("touchline: --seed takes a whole number from 0 to 18446744073709551615, not 'abc'. See touchline --help.", "--seed", "abc")]
    [InlineData("touchline: --seasons takes a whole number, not 'x'. See touchline simulate --help.", "simulate", "--seasons", "x", "--seed", "1")]
    [InlineData("touchline: Unrecognized command or argument '--bogus'. See touchline --help.", "--bogus")]
    [InlineData("touchline: cannot write /no/such/folder/shot.png: the folder /no/such/folder does not exist.",
        "screenshot", "--screen", "main-menu", "--out", "/no/such/folder/shot.png")]
    [InlineData("touchline: cannot write /no/such/folder/icon.png: the folder /no/such/folder does not exist.", "icon", "--out", "/no/such/folder/icon.png")]
    public void A_command_line_the_game_cannot_follow_exits_2_with_one_plain_line(string told, params string[] args) =>
        Assert.Equal(told, OnePlainLine(TouchlineRun.Start(TouchlineRun.Executable(), NoDisplay, args), exitCode: 2));

    [Theory]
    [InlineData(new[] { "-V" }, new[] { "--version" })]
    [InlineData(new[] { "help" }, new[] { "--help" })]
    [InlineData(new[] { "help", "simulate" }, new[] { "simulate", "--help" })]
    public void What_players_type_for_the_version_and_the_help_is_understood(string[] typed, string[] meant)
    {
        var run = TouchlineRun.Start(TouchlineRun.Executable(), NoDisplay, typed);
        // The exit code is checked first, so a failed run shows its stderr instead of a mismatch
        // in the output.
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.errors}");
        // The expected text is not written out here: the plain option is run as well, and both
        // outputs must be identical.
        Assert.Equal(TouchlineRun.Start(TouchlineRun.Executable(), NoDisplay, meant).output, run.output);
        // Two empty outputs would also be equal, so this rules out both runs printing nothing.
        Assert.NotEmpty(run.output);
    }

    [Fact]
    public void A_release_copied_without_raylib_says_so_in_a_line()
    {
        var copy = Directory.CreateTempSubdirectory("touchline-no-raylib-");
        try
        {
            // The executable and its assemblies, without the runtimes folder that holds libraylib.
            foreach (var file in Directory.GetFiles(AppContext.BaseDirectory)) File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
            string icon = Path.Combine(copy.FullName, "icon.png");
            // The executable is started from the copy, whose folder lacks the library; the one in
            // the build folder still has the runtimes folder next to it.
            var run = TouchlineRun.Start(Path.Combine(copy.FullName, Path.GetFileName(TouchlineRun.Executable())), NoDisplay, "icon", "--out", icon);
            Assert.Equal("touchline: the graphics library libraylib.so is missing or cannot be loaded: reinstall the game.", OnePlainLine(run, exitCode: 1));
            // The run must fail before it leaves an icon behind, not even a partial one.
            Assert.False(File.Exists(icon));
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Used by the tests that need no window, so that their result does not depend on the desktop
    /// they run on.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>The run's exit code is the one expected and its stderr one plain line, no stack trace; the line.</summary>
    internal static string OnePlainLine(TouchlineRun run, int exitCode)
    {
        Assert.True(run.exitCode == exitCode, $"exit {run.exitCode}, not {exitCode}: {run.errors}");
        // Removing empty entries drops the piece after the final line break. Single then fails on
        // an empty stderr as well as on a second line, such as a stack trace.
        string line = Assert.Single(run.errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("touchline: ", line);
        Assert.DoesNotContain("Exception", line);
        return line;
    }

    /// <summary>A display number no X server holds (no lock file, no socket).</summary>
    private static string DeadDisplay()
    {
        // The search starts at 7000 and moves up while either file exists: with a lock file for
        // 7000 and nothing for 7001, the result is ":7001".
        int number = 7000;
        while (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) number++;
        return ":" + number;
    }
}
