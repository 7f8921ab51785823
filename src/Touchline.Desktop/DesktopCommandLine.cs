using System.CommandLine;
using Touchline.Desktop.Shell;
using Touchline.Layout;

namespace Touchline.Desktop;

/// <summary>The commands of the touchline executable: play (the default) and screenshot.</summary>
internal static class DesktopCommandLine
{
    public static RootCommand Build()
    {
        var dataDir = DataDirOption();
        var seed = new Option<ulong?>("--seed") { Description = "Seed of the game's random draws (default: a new one each session)." };
        var frames = new Option<int?>("--frames") { Description = "Quit after this many frames (for measuring)." };
        var scene = new Option<string?>("--scene")
        {
            Description = "Start from a scripted scene (" + string.Join(", ", ScreenScenes.Names) + ") in a scratch data folder.",
        };
        var root = new RootCommand("Touchline: found a football club and manage it through the seasons.") { dataDir, seed, frames, scene };
        root.SetAction(result => WithWindow(() =>
            PlayCommand.Run(result.GetValue(dataDir), result.GetValue(seed), result.GetValue(frames), result.GetValue(scene))));
        root.Add(Screenshot());
        // Commands that run the game without a window (a season simulator) join here, each built by its own method.
        return root;
    }

    private static Command Screenshot()
    {
        var screen = new Option<string>("--screen")
        {
            Description = "The screen to render: " + string.Join(", ", ScreenScenes.Names) + ".",
            Required = true,
        };
        var output = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
        var dataDir = DataDirOption();
        var command = new Command("screenshot", "Render one screen of a scripted game to a 1280 x 720 PNG and exit.") { screen, output, dataDir };
        command.SetAction(result => WithWindow(() => ScreenshotCommand.Run(result.GetRequiredValue(screen), result.GetRequiredValue(output), result.GetValue(dataDir))));
        return command;
    }

    /// <summary>Runs a command that needs a window; no display is a plain message, not a stack trace.</summary>
    private static int WithWindow(Func<int> command)
    {
        try
        {
            return command();
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine("touchline: " + e.Message);
            return 1;
        }
    }

    private static Option<string?> DataDirOption() =>
        new("--data-dir") { Description = "Folder of the save and screenshots (default: TOUCHLINE_DATA_DIR, else the user's application data)." };
}
