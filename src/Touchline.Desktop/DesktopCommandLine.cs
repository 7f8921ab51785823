/*
 * Turns the process arguments into the run of one command and the exit code that comes back from
 * it. Run rewrites a leading "help", parses against the tree from Build and answers parse errors
 * itself; only arguments that parsed cleanly reach Invoke. Each command's action reads its options
 * from the parse result and calls the matching Run method through Guarded. Values are looked up by
 * the option object itself, so the object added to a command must be the one its action asks for.
 */
using System.CommandLine;
using Touchline.Composition.Scenes;
using Touchline.Desktop.Shell;
using Touchline.Difficulty;
using Touchline.Layout;
using Touchline.Simulation;

namespace Touchline.Desktop;

/// <summary>
/// The commands of the touchline executable: play (the default), screenshot, simulate and icon. It exits with an
/// <see cref="ExitCode"/>; whatever goes wrong is one plain line on stderr.
/// </summary>
internal static class DesktopCommandLine
{
    public static int Run(string[] args)
    {
        // Only a first word of exactly "help" is rewritten: "help simulate" becomes "simulate
        // --help", and "help" alone becomes "--help".
        var parsed = Build().Parse(AsHelp(args));
        if (parsed.Errors.Count > 0)
        {
            // The hint names the command the parser had reached, so "simulate" without --seasons
            // points to "touchline simulate --help". The root is spelled out because the library
            // names a root command after the running executable.
            string command = parsed.CommandResult.Command is RootCommand ? "touchline" : "touchline " + parsed.CommandResult.Command.Name;
            Console.Error.WriteLine("touchline: " + string.Join(" ", parsed.Errors.Select(e => e.Message)) + $" See {command} --help.");
            return ExitCode.Usage;
        }
        return parsed.Invoke();
    }

    /// <summary>"touchline help [command]" is what many players type for the help.</summary>
    private static string[] AsHelp(string[] args) => args is ["help", .. var rest] ? [.. rest, "--help"] : args;

    /// <summary>
    /// Builds a fresh tree on each call. The root has an action of its own, which is why no
    /// subcommand means play.
    /// </summary>
    public static RootCommand Build()
    {
        var dataDir = DataDirOption();
        var seed = WholeNumberOption.Optional<ulong>("--seed", "Seed of the game's random draws (default: a new one each session).");
        // Developer options: they work, but the player's help does not list them.
        var frames = WholeNumberOption.Optional<int>("--frames", "Quit after this many frames (for measuring).");
        // Hiding only removes the option from the help listing; it parses like the others.
        frames.Hidden = true;
        var scene = new Option<string?>("--scene")
        {
            Description = "Start from a scripted scene (" + string.Join(", ", ScreenScenes.Names) + ") in a scratch data folder.",
            Hidden = true,
        };
        var root = new RootCommand("Touchline: found a football club and manage it through the seasons.") { dataDir, seed, frames, scene };
        // The library puts the version option into the root by itself. Single throws if there is
        // not exactly one, so a change there shows at once instead of quietly losing -V.
        root.Options.OfType<VersionOption>().Single().Aliases.Add("-V");
        root.SetAction(result => Guarded(() =>
            PlayCommand.Run(result.GetValue(dataDir), result.GetValue(seed), result.GetValue(frames), result.GetValue(scene))));
        root.Add(Screenshot());
        root.Add(Simulate());
        root.Add(Icon());
        return root;
    }

    private static Command Screenshot()
    {
        var screen = new Option<string>("--screen")
        {
            Description = "The screen to render: " + string.Join(", ", ScreenScenes.Names) + ".",
            Required = true,
        };
        // A missing required option is a parse error that Run reports, so the action can use
        // GetRequiredValue without a check of its own.
        var output = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
        var dataDir = DataDirOption();
        var size = new Option<string?>("--size")
        {
            Description = "The picture's size in pixels, laid out as a window of that size (default 1280x720; 960x540 to 3840x2160).",
        };
        var command = new Command("screenshot", "Render one screen of a scripted game to a PNG and exit.") { screen, output, dataDir, size };
        command.SetAction(result => Guarded(() =>
            ScreenshotCommand.Run(result.GetRequiredValue(screen), result.GetRequiredValue(output), result.GetValue(dataDir), result.GetValue(size))));
        return command;
    }

    private static Command Simulate()
    {
        var seasons = WholeNumberOption.Required<int>("--seasons", "How many seasons to play.");
        var seed = WholeNumberOption.Required<ulong>("--seed", "Seed of the game's random draws; the same seed plays the same seasons.");
        // Not DataDirOption: here the folder receives season-end saves and defaults to a scratch
        // folder, not to the player's own data.
        var dataDir = new Option<string?>("--data-dir") { Description = "An empty folder to keep the season-end saves in (default: a scratch folder)." };
        var europe = new Option<string?>("--europe")
        {
            Description = "Enter the new club in a European competition for its first season, as a saved qualified club would be: cl or el.",
        };
        // A word outside the list becomes a parse error and so exits with ExitCode.Usage. Left
        // out, the option gives null, meaning no European entry.
        europe.AcceptOnlyFromAmong(SeasonSimulator.EuropeanEntries);
        var difficulty = new Option<string>("--difficulty")
        {
            Description = "The level chosen on the creation screen: classic (the default), normal or easy.",
            DefaultValueFactory = _ => "classic",
        };
        difficulty.AcceptOnlyFromAmong(SeasonSimulator.DifficultyNames);
        var manager = new Option<string>("--manager")
        {
            Description = "The manager's habit: filler (fills empty slots, the default), best-eleven (Best XI, no signings), trader (Best XI and the strongest affordable offers), sensible (a full squad, Best XI, the approach by the shown chances, a swap a day), sell-down (the same, the squad sold down), always-attacking, never-buying or bench-18 (sensible with a squad of 18).",
            DefaultValueFactory = _ => "filler",
        };
        // The accepted names come from SeasonSimulator, but the description above spells them out
        // by hand, so a new habit has to be added in both places.
        manager.AcceptOnlyFromAmong(SeasonSimulator.ManagerNames);
        var daySnapshots = new Option<bool>("--day-snapshots")
        {
            Description = "Also write the career snapshot after every day and match, as a player's game does (slower).",
        };
        var history = new Option<string?>("--history") { Description = "Also write the club's history book as CSV to this file: a header, then one line per season." };
        var careers = WholeNumberOption.Optional<int>("--careers",
            "Play this many careers side by side (seeds --seed onwards), print the first one's seasons and a summary over them all.");
        var threads = WholeNumberOption.Optional<int>("--threads", "Threads for --careers (default: every core).");
        var command = new Command("simulate", "Found a club and play whole seasons without a window, one line a season.")
        {
            seasons, seed, dataDir, europe, difficulty, manager, daySnapshots, history, careers, threads,
        };
        // The presence of --careers picks the branch, not its size: "--careers 1" still goes to
        // CareersCommand. Both branches pass on the same season options, so a new one belongs in
        // both calls; --threads is read only in the first.
        command.SetAction(result => Guarded(() => result.GetValue(careers) is { } count
            ? CareersCommand.Run(count, result.GetValue(threads), result.GetRequiredValue(seasons), result.GetRequiredValue(seed), result.GetValue(dataDir), result.GetValue(europe),
                SeasonSimulator.ParseDifficulty(result.GetValue(difficulty)), SeasonSimulator.ParseManager(result.GetValue(manager)), result.GetValue(daySnapshots),
                result.GetValue(history))
            : SimulateCommand.Run(result.GetRequiredValue(seasons), result.GetRequiredValue(seed), result.GetValue(dataDir), result.GetValue(europe),
                SeasonSimulator.ParseDifficulty(result.GetValue(difficulty)), SeasonSimulator.ParseManager(result.GetValue(manager)), result.GetValue(daySnapshots),
                result.GetValue(history))));
        return command;
    }

    private static Command Icon()
    {
        var output = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
        var size = WholeNumberOption.WithDefault("--size", "Width and height in pixels.", 256);
        var command = new Command("icon", "Write the game's icon as a PNG (for a desktop entry) and exit.") { output, size };
        command.SetAction(result => Guarded(() => IconCommand.Run(result.GetRequiredValue(output), result.GetValue(size))));
        return command;
    }

    /// <summary>Runs a command; a machine it cannot run on is told in a plain line, not a stack trace.</summary>
    private static int Guarded(Func<int> command)
    {
        // Only CannotRunException becomes a plain line and ExitCode.CannotRun; other exceptions
        // pass through to the caller. Actions read their options inside the delegate, so that runs
        // under this try too.
        try
        {
            return command();
        }
        catch (CannotRunException e)
        {
            // The full stop is added here, so exception messages should come without one.
            Console.Error.WriteLine("touchline: " + e.Message + ".");
            return ExitCode.CannotRun;
        }
    }

    /// <summary>
    /// Makes a new option for each command that takes it. The value is null when not given, leaving
    /// the default folder to the code that receives it.
    /// </summary>
    private static Option<string?> DataDirOption() =>
        new("--data-dir") { Description = "Folder of the save, the settings and screenshots (default: TOUCHLINE_DATA_DIR, else the system's place for a game's files, such as ~/.local/share/touchline)." };
}
