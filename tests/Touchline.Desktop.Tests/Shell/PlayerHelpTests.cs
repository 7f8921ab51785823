using Touchline.Composition.Scenes;
using Touchline.Desktop.Tests.Support;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>The player's help lists the player's options; the developer options are left out of it but still work.</summary>
public sealed class PlayerHelpTests
{
    [Fact]
    public void The_help_lists_the_players_options_and_no_developer_option()
    {
        var run = TouchlineRun.Start(TouchlineRun.Executable(), new Dictionary<string, string?>(), "--help");
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.errors}");
        foreach (var option in new[] { "--data-dir", "--seed", "--version", "--help" }) Assert.Contains(option, run.output);
        foreach (var option in new[] { "--frames", "--scene" }) Assert.DoesNotContain(option, run.output);
        // The scene list goes with --scene (single words such as "help" are words of the help too).
        Assert.All(ScreenScenes.Names.Where(name => name.Contains('-')), name => Assert.DoesNotContain(name, run.output));
    }

    [Fact]
    public void The_developer_options_still_parse()
    {
        var parsed = DesktopCommandLine.Build().Parse(["--frames", "10", "--scene", "main-menu", "--seed", "7"]);
        Assert.Empty(parsed.Errors);
        Assert.Equal(10, parsed.GetValue<int?>("--frames"));
        Assert.Equal("main-menu", parsed.GetValue<string?>("--scene"));
        Assert.Equal(7UL, parsed.GetValue<ulong?>("--seed"));
    }
}
