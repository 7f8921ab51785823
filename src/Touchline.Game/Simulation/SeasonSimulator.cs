using Touchline.Composition;
using Touchline.Core;
using Touchline.Cups;
using Touchline.Difficulty;
using Touchline.Layout;
using Touchline.Platform;

namespace Touchline.Simulation;

/// <summary>
/// Plays whole seasons of one club headless, as a player would: the club founded on the creation screen, empty
/// squad slots filled from the market in the window, every match started and run through the timer, the season
/// end with its overview and its save.
/// </summary>
public sealed class SeasonSimulator
{
    public const string ClubName = "Simulation Rovers";
    public const string ClubSwatch = "swatch-green";
    /// <summary>Half the slider: a starting budget of $10 million.</summary>
    public const float BudgetSlider = 0.5f;

    private readonly GameContext game;
    private readonly ScriptedPlayer player;

    /// <summary>Starts the game and founds the simulated club; the data folder must not hold a save.</summary>
    /// <param name="daySnapshots">Whether days and matches write the career snapshot, as a player's game does; off, only the season-end saves are written.</param>
    public SeasonSimulator(PlatformServices platform, GameConfig? config = null,
        DifficultyLevel difficulty = DifficultyLevel.Classic, SimulatedManager manager = SimulatedManager.Filler, bool daySnapshots = false)
    {
        game = GameContext.Create(platform, config ?? GameConfig.CreateDefault());
        game.SnapshotKeeper.daySnapshots = daySnapshots;
        game.Start();
        if (game.GameInitalization.clubExists) throw new InvalidOperationException("the data folder already holds a saved club");
        var habits = new ManagerHabits(game, manager);
        player = new ScriptedPlayer(game) { beforeEachDay = habits.BeforeEachDay, beforeEachMatch = habits.BeforeEachMatch };
        player.FillCreation(ClubName, ClubSwatch, BudgetSlider);
        if (difficulty != DifficultyLevel.Classic)
            player.Press((Platform.Ui.ButtonView)(game.layout.root.FindNamed("difficulty-" + difficulty.ToString().ToLowerInvariant())
                ?? throw new InvalidOperationException("no difficulty button " + difficulty)));
        player.Press((Platform.Ui.ButtonView)game.GameInitalization.buttonColor);
    }

    public GameContext Game => game;

    /// <summary>The names the command line takes for the levels and the habits: "easy", "best-eleven".</summary>
    public static readonly string[] DifficultyNames = [.. Enum.GetValues<DifficultyLevel>().Select(CommandName)];
    public static readonly string[] ManagerNames = [.. Enum.GetValues<SimulatedManager>().Select(CommandName)];

    public static DifficultyLevel ParseDifficulty(string? name) => Enum.GetValues<DifficultyLevel>().FirstOrDefault(l => CommandName(l) == name);

    public static SimulatedManager ParseManager(string? name) => Enum.GetValues<SimulatedManager>().FirstOrDefault(m => CommandName(m) == name);

    /// <summary>BestEleven as "best-eleven", Bench18 as "bench-18".</summary>
    public static string CommandName<T>(T value) where T : struct, Enum
    {
        var name = value.ToString();
        return string.Concat(name.Select((c, i) => i > 0 && (char.IsUpper(c) || char.IsDigit(c) && !char.IsDigit(name[i - 1]))
            ? "-" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
    }

    /// <summary>The competitions a new club can be entered in for its first season, by their initials: "cl" or "el".</summary>
    public static readonly string[] EuropeanEntries =
        [ChampionsLeagueManager.Competition.shortName.ToLowerInvariant(), EuropaLeagueController.Competition.shortName.ToLowerInvariant()];

    /// <summary>Enters the club in a European competition for this season, as a save of a qualified club would.</summary>
    public static void EnterEurope(GameContext game, string entry)
    {
        var competition = game.cupStyleCompetitions.OfType<EuropeanCompetition>()
            .FirstOrDefault(c => c.Rules.shortName.Equals(entry, StringComparison.OrdinalIgnoreCase))
            ?? throw new ArgumentException("no European competition " + entry, nameof(entry));
        competition.Enter();
    }

    public void EnterEurope(string entry) => EnterEurope(game, entry);

    /// <summary>Plays the current season to its end and reports it.</summary>
    public SimulatedSeason PlaySeason()
    {
        var season = game.SeasonController;
        player.PlayLeagueFixtures();
        int division = game.DivisionController.currentDivision;
        int tableSize = game.LeagueTable.clubsInLeague.Count;
        var finished = (season.season, season.place, season.points, season.wins, season.draws, season.losses, season.goalsFor, season.goalsAgainst);
        player.PlayToSeasonEnd();
        return new SimulatedSeason(finished.season, division, finished.place, finished.points, finished.wins, finished.draws, finished.losses,
            finished.goalsFor, finished.goalsAgainst, game.MoneyController.money, season.faCupFinish.text, season.europeanRun?.Short ?? "-",
            game.DivisionController.currentDivision, tableSize);
    }
}
