using Touchline.Academy;
using Touchline.Career;
using Touchline.Core;
using Touchline.Cups;
using Touchline.Difficulty;
using Touchline.Facilities;
using Touchline.Feedback;
using Touchline.Layout;
using Touchline.League;
using Touchline.League.Records;
using Touchline.Match;
using Touchline.Match.Feed;
using Touchline.Notices;
using Touchline.Pace;
using Touchline.Persistence;
using Touchline.Preferences;
using Touchline.Events;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Season;
using Touchline.Squad;
using Touchline.Story;
using Touchline.Team;
using Touchline.Squad.Tallies;
using Touchline.Platform;

namespace Touchline.Composition;

/// <summary>Owns one instance of every controller and the screens, and runs the start-up and frame hooks.</summary>
public sealed class GameContext
{
    public readonly PlatformServices platform;
    public readonly GameConfig config;
    public readonly ScreenLayout layout;

    public TimeController TimeController { get; } = new();
    public MatchdayController MatchdayController { get; } = new();
    public CupMatches CupMatches { get; } = new();
    public ChampionsLeagueManager ChampionsLeagueManager { get; } = new();
    public EuropaLeagueController EuropaLeagueController { get; } = new();
    public LeagueTable LeagueTable { get; } = new();
    public DivisionController DivisionController { get; } = new();
    public SquadManagement SquadManagement { get; } = new();
    public PlayerController PlayerController { get; } = new();
    public TransfermarketController TransfermarketController { get; } = new();
    public UpgradeManager UpgradeManager { get; } = new();
    public SeasonController SeasonController { get; } = new();
    public History History { get; } = new();
    public MoneyController MoneyController { get; } = new();
    public SaveManager SaveManager { get; }
    public GameInitalization GameInitalization { get; } = new();
    public MainMenu MainMenu { get; } = new();
    public Navigation Navigation { get; } = new();
    public Ads Ads { get; } = new();
    public Settings Settings { get; } = new();
    public SnapshotKeeper SnapshotKeeper { get; } = new();

    /// <summary>What the core tells the features beyond it.</summary>
    public GameEvents Events { get; } = new();

    /// <summary>Messages for the player, shown in the window one at a time.</summary>
    public PlayerNotices Notices { get; } = new();

    /// <summary>The live match told line by line, with the numbers behind it.</summary>
    public MatchFeed Feed { get; }

    /// <summary>Day after day to the next match, stopping for the player's decisions.</summary>
    public NextMatch NextMatch { get; }

    /// <summary>The player's settings, kept in their own file in the data folder.</summary>
    public PlayerPreferences Preferences { get; }

    /// <summary>The club's history book: every finished season, the players' careers, the records.</summary>
    public ClubStory Story { get; }

    /// <summary>The manager's own eleven, kept for every competition until he picks Rotate.</summary>
    public ChosenEleven ChosenEleven { get; }

    /// <summary>Defensive, Balanced or Attacking, for every match until changed.</summary>
    public MatchApproach MatchApproach { get; }

    /// <summary>The level chosen on the creation screen.</summary>
    public ClubDifficulty ClubDifficulty { get; }

    /// <summary>The youth academy: this season's intake and the youngsters waiting to be signed.</summary>
    public YouthAcademy YouthAcademy { get; }

    /// <summary>Every table club's wins, draws, losses, goals and form.</summary>
    public LeagueRecords LeagueRecords { get; }

    /// <summary>Short lines at the foot of the screen: what a press did, or why it did nothing.</summary>
    public Toasts Toasts { get; } = new();
    public ActionMessages ActionMessages { get; }

    /// <summary>Each squad player's games and goals this season.</summary>
    public SeasonTallies SeasonTallies { get; }

    /// <summary>The competitions with a cup-style match screen, in the order the calendar gives them a shared day.</summary>
    public readonly IReadOnlyList<CupStyleMatch> cupStyleCompetitions;

    private readonly Controller[] allControllers;
    private readonly Controller[] beginOrder;

    /// <summary>Mouse, wheel and keys in canvas units, routed to the shown screens.</summary>
    public InputRouter router => layout.router;

    private GameContext(PlatformServices platform, GameConfig config)
    {
        this.platform = platform;
        this.config = config;
        SaveManager = new SaveManager(this);
        Feed = new MatchFeed(this);
        NextMatch = new NextMatch(this);
        Preferences = new PlayerPreferences(this);
        LeagueRecords = new LeagueRecords(this);
        ActionMessages = new ActionMessages(this);
        SeasonTallies = new SeasonTallies(this);
        cupStyleCompetitions = [ChampionsLeagueManager, EuropaLeagueController, CupMatches];
        ChosenEleven = new ChosenEleven(SquadManagement, MatchdayController, cupStyleCompetitions, Events, Notices);
        MatchApproach = new MatchApproach();
        AttachTeamFeature();
        ClubDifficulty = new ClubDifficulty(SquadManagement);
        YouthAcademy = new YouthAcademy(platform.featureRandom, SquadManagement, UpgradeManager, Navigation, Events);
        Story = new ClubStory(this);
        layout = ScreenLayout.Build(this);
        allControllers = AllControllers();
        beginOrder = BeginSequence();
    }

    /// <summary>Every competition's match reads the approach's chances and takes the manager's own eleven.</summary>
    private void AttachTeamFeature()
    {
        MatchdayController.AttachModifiers(MatchApproach);
        MatchdayController.AttachTeamPicker(ChosenEleven);
        foreach (var competition in cupStyleCompetitions)
        {
            competition.AttachModifiers(MatchApproach);
            competition.AttachTeamPicker(ChosenEleven);
        }
    }

    /// <summary>A game with the default layout and configuration, its controllers wired but not yet started.</summary>
    public static GameContext Create(PlatformServices platform) => new(platform, GameConfig.CreateDefault());

    public static GameContext Create(PlatformServices platform, GameConfig config) => new(platform, config);

    /// <summary>Every controller that begins, in the order their begin hooks run at start-up.</summary>
    public IReadOnlyList<Controller> BeginOrder => beginOrder;

    private Controller[] BeginSequence() =>
    [
        SquadManagement, TransfermarketController, PlayerController, UpgradeManager, MoneyController, Ads, History,
        SeasonController, LeagueTable, MainMenu, CupMatches, ChampionsLeagueManager, EuropaLeagueController,
        TimeController, GameInitalization, MatchdayController,
    ];

    private Controller[] AllControllers() =>
    [
        TimeController, MatchdayController, CupMatches, ChampionsLeagueManager, EuropaLeagueController, LeagueTable,
        DivisionController, SquadManagement, PlayerController, TransfermarketController, UpgradeManager,
        SeasonController, History, MoneyController, SaveManager, GameInitalization, MainMenu, Navigation, Ads, Settings,
        SnapshotKeeper,
    ];

    /// <summary>Runs prepare on every controller, then begin in the fixed order.</summary>
    public void Start()
    {
        foreach (var controller in allControllers) controller.Prepare(this);
        foreach (var controller in beginOrder) controller.Begin(this);
        Preferences.Load();
        // The book first: a resumed career's season log is checked against it.
        Story.Open();
        // Last: a resumed career replaces what the start-up began.
        SnapshotKeeper.Begin(this);
    }

    /// <summary>One displayed frame.</summary>
    public void Frame()
    {
        foreach (var controller in allControllers) controller.OnFrame();
        layout.Refresh();
        Preferences.OnFrame();
    }
}
