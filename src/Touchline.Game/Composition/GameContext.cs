using Touchline.Academy;
using Touchline.Career;
using Touchline.Core;
using Touchline.Cups;
using Touchline.Difficulty;
using Touchline.Events;
using Touchline.Facilities;
using Touchline.Feedback;
using Touchline.Finances;
using Touchline.Fixtures;
using Touchline.Layout;
using Touchline.League;
using Touchline.League.Records;
using Touchline.Match;
using Touchline.Match.Feed;
using Touchline.Match.Opponents;
using Touchline.Match.OtherResults;
using Touchline.Match.Pause;
using Touchline.Match.Pitch;
using Touchline.Match.Statistics;
using Touchline.Match.Substitutions;
using Touchline.News;
using Touchline.Offers;
using Touchline.Pace;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Platform.Notices;
using Touchline.Platform.Ui;
using Touchline.Preferences;
using Touchline.Screens;
using Touchline.Season;
using Touchline.Squad;
using Touchline.Squad.Tallies;
using Touchline.Story;
using Touchline.Team;

namespace Touchline.Composition;

/// <summary>Owns one instance of every controller and the screens, and runs the start-up and frame hooks.</summary>
public sealed class GameContext : IScreenSources
{
    public readonly PlatformServices platform;
    public readonly GameConfig config;
    public readonly ScreenLayout layout;

    public TimeController TimeController { get; }
    public MatchdayController MatchdayController { get; }
    public CupMatches CupMatches { get; }
    public ChampionsLeagueManager ChampionsLeagueManager { get; }
    public EuropaLeagueController EuropaLeagueController { get; }
    public LeagueTable LeagueTable { get; }
    public DivisionController DivisionController { get; }
    public SquadManagement SquadManagement { get; }
    public PlayerController PlayerController { get; }
    public TransfermarketController TransfermarketController { get; }
    public UpgradeManager UpgradeManager { get; }
    public SeasonController SeasonController { get; }
    public History History { get; }
    public MoneyController MoneyController { get; }
    public SaveManager SaveManager { get; }
    public GameInitalization GameInitalization { get; }
    public MainMenu MainMenu { get; }
    public Navigation Navigation { get; }
    public Ads Ads { get; }
    public Settings Settings { get; }
    public SnapshotKeeper SnapshotKeeper { get; }

    /// <summary>What the core tells the features beyond it.</summary>
    public GameEvents Events { get; } = new();

    /// <summary>Messages for the player, shown in the window one at a time.</summary>
    public PlayerNotices Notices { get; } = new();

    /// <summary>The live match told line by line, with the numbers behind it.</summary>
    public MatchFeed Feed { get; }

    /// <summary>Every other club's squad; names the scorers of the goals against the club.</summary>
    public OpponentSquads OpponentSquads { get; }
    public GoalOnPitch GoalOnPitch { get; }
    public ShootoutKicks ShootoutKicks { get; }

    /// <summary>Shots, shots on target, expected goals and possession of the match under way.</summary>
    public MatchStatistics MatchStatistics { get; }

    /// <summary>The manager's changes of the eleven during a match.</summary>
    public MatchSubstitutions Substitutions { get; }

    /// <summary>The substitutions panel's picks and message.</summary>
    public SubstitutionBoard SubstitutionBoard { get; }

    /// <summary>The division's other results of the last league matchday.</summary>
    public MatchdayResults MatchdayResults { get; }

    /// <summary>Holds and lets go the live match's clock.</summary>
    public MatchPause MatchPause { get; }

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

    /// <summary>One message per thing that happened, this season and the last.</summary>
    public NewsInbox News { get; }

    /// <summary>Where the money came from and went to, season by season.</summary>
    public FinanceBook Finances { get; }

    /// <summary>Other clubs' bids for our players while a window is open.</summary>
    public OfferDesk Offers { get; }

    /// <summary>The season's matches and dates in one list.</summary>
    public SeasonCalendar SeasonCalendar { get; }

    /// <summary>The competitions with a cup-style match screen, in the order the calendar gives them a shared day.</summary>
    public readonly IReadOnlyList<CupStyleMatch> cupStyleCompetitions;

    private readonly Controller[] allControllers;
    private readonly Controller[] beginOrder;

    PlatformServices IScreenSources.platform => platform;
    GameConfig IScreenSources.config => config;
    IReadOnlyList<CupStyleMatch> IScreenSources.cupStyleCompetitions => cupStyleCompetitions;

    /// <summary>Mouse, wheel and keys in canvas units, routed to the shown screens.</summary>
    public InputRouter router => layout.router;

    private GameContext(PlatformServices platform, GameConfig config)
    {
        this.platform = platform;
        this.config = config;
        var random = platform.random;
        // Each controller is made after those it names in its constructor; Connect closes the core's loops.
        var calendar = new Calendar();
        Navigation = new Navigation();
        MoneyController = new MoneyController(Events);
        DivisionController = new DivisionController();
        Ads = new Ads(MoneyController, platform.ads);
        Settings = new Settings();
        GameInitalization = new GameInitalization(MoneyController, DivisionController, Events);
        UpgradeManager = new UpgradeManager(MoneyController, GameInitalization);
        var levelRules = new LevelRules();
        SquadManagement = new SquadManagement(random, Events, platform.resources, GameInitalization, UpgradeManager, levelRules);
        ClubDifficulty = new ClubDifficulty(levelRules, SquadManagement, Events);
        TransfermarketController = new TransfermarketController(random, UpgradeManager, SquadManagement, levelRules);
        PlayerController = new PlayerController(calendar, random, Events, MoneyController, UpgradeManager, SquadManagement, TransfermarketController,
            levelRules);
        LeagueTable = new LeagueTable(random, DivisionController, GameInitalization);
        History = new History();
        MatchdayController = new MatchdayController(calendar, random, platform.timer, Events, Navigation, MoneyController, DivisionController,
            SquadManagement, GameInitalization, UpgradeManager, History, LeagueTable);
        CupMatches = new CupMatches(calendar, random, platform.log, Events, Navigation, MoneyController, MatchdayController, SquadManagement,
            GameInitalization, DivisionController);
        ChampionsLeagueManager = new ChampionsLeagueManager(calendar, random, platform.log, Events, Navigation, MoneyController,
            MatchdayController, SquadManagement, GameInitalization);
        EuropaLeagueController = new EuropaLeagueController(calendar, random, platform.log, Events, Navigation, MoneyController,
            MatchdayController, SquadManagement, GameInitalization);
        MainMenu = new MainMenu(GameInitalization, LeagueTable);
        SeasonController = new SeasonController(calendar, platform.dataDirectory, Events, MoneyController, Navigation, DivisionController, Ads,
            GameInitalization, SquadManagement, History, LeagueTable, MatchdayController, CupMatches, ChampionsLeagueManager,
            EuropaLeagueController);
        SaveManager = new SaveManager(platform.dataDirectory, platform.log, Notices, config, GameInitalization, MoneyController,
            DivisionController, UpgradeManager, SquadManagement, History, LeagueTable, ChampionsLeagueManager, EuropaLeagueController,
            SeasonController);
        TimeController = new TimeController(calendar, Events, Navigation, MatchdayController, PlayerController, TransfermarketController,
            SeasonController, CupMatches, ChampionsLeagueManager, EuropaLeagueController);
        ConnectCoreLoops();
        Configure();

        cupStyleCompetitions = [ChampionsLeagueManager, EuropaLeagueController, CupMatches];
        var matchSides = new MatchSidesReader(GameInitalization, Navigation, MatchdayController, CupMatches, ChampionsLeagueManager, EuropaLeagueController, cupStyleCompetitions);
        // Before the feed, which reads the opponents' form from it; the feed draws nothing, so its listeners may come second.
        LeagueRecords = new LeagueRecords(LeagueTable, SeasonController, platform.featureRandom, Events);
        // Before the feed, so a goal's scorer is named before the feed tells it.
        OpponentSquads = new OpponentSquads(platform.featureRandom, SquadManagement.voornamen, SquadManagement.achternamen, matchSides, Events);
        ShootoutKicks = new ShootoutKicks(platform.featureRandom, cupStyleCompetitions, OpponentSquads, platform.timer, Events);
        Feed = new MatchFeed(Events, platform.timer, matchSides, LeagueTable, LeagueRecords, OpponentSquads, ShootoutKicks);
        GoalOnPitch = new GoalOnPitch(Events, platform.timer, OpponentSquads);
        // Before the book, which keeps a finished match's statistics in its record.
        MatchStatistics = new MatchStatistics(platform.featureRandom, matchSides, Events);
        Substitutions = new MatchSubstitutions(SquadManagement, MatchdayController, cupStyleCompetitions, Feed, Events);
        Substitutions.Changed += MatchStatistics.SidesChanged;
        MatchdayController.AttachLineupChanges(Substitutions);
        foreach (var competition in cupStyleCompetitions) competition.AttachLineupChanges(Substitutions);
        MatchdayResults = new MatchdayResults(LeagueTable, LeagueRecords, MatchdayController, Events);
        MatchPause = new MatchPause(platform.timer, MatchdayController, cupStyleCompetitions);
        SubstitutionBoard = new SubstitutionBoard(Substitutions, MatchPause, SquadManagement);
        NextMatch = new NextMatch(Navigation, TimeController, SeasonController, Notices, matchSides, Frame);
        Preferences = new PlayerPreferences(config.matchSpeedDefault, platform.dataDirectory, platform.timer, platform.log, Notices, MatchdayController);
        ActionMessages = new ActionMessages(Toasts, platform.timer, Events);
        SeasonTallies = new SeasonTallies(SquadManagement, Events);
        ChosenEleven = new ChosenEleven(SquadManagement, MatchdayController, cupStyleCompetitions, Events, Notices, ClubDifficulty);
        MatchApproach = new MatchApproach();
        AttachTeamFeature();
        YouthAcademy = new YouthAcademy(platform.featureRandom, SquadManagement, UpgradeManager, Navigation, Events, PlayerController, levelRules);
        NextMatch.stops.Add(YouthAcademy.IntakeStop);
        Story = new ClubStory(new HistoryFile(platform.dataDirectory, platform.log, Notices), Events, GameInitalization, SeasonController, DivisionController,
            SquadManagement, MoneyController, TimeController, MatchdayController, cupStyleCompetitions, MatchStatistics);
        News = new NewsInbox(TimeController, SeasonController, Events);
        // After the book, whose record of the match just ended it reads.
        _ = new NewsReporter(News, Events, TimeController, SeasonController, DivisionController, ChampionsLeagueManager, EuropaLeagueController,
            UpgradeManager, GameInitalization, Story, YouthAcademy);
        Finances = new FinanceBook(TimeController, SeasonController, Events);
        Offers = new OfferDesk(platform.featureRandom, Events, TimeController, SquadManagement, DivisionController, GameInitalization, PlayerController, News,
            levelRules);
        SeasonCalendar = new SeasonCalendar(TimeController, MatchdayController, cupStyleCompetitions, Story, YouthAcademy);
        SnapshotKeeper = new SnapshotKeeper(platform, Events, Notices, GameInitalization, MatchdayController, cupStyleCompetitions,
            TimeController, SeasonController, SaveManager, () => SnapshotParts.Snapshot(this));
        layout = ScreenLayout.Build(this);
        allControllers = AllControllers();
        beginOrder = BeginSequence();
    }

    /// <summary>The calls that go back up the core's loops, each to a controller made after its caller.</summary>
    private void ConnectCoreLoops()
    {
        GameInitalization.Connect(MainMenu, SaveManager);
        UpgradeManager.Connect(TransfermarketController);
        SquadManagement.Connect(PlayerController);
        TransfermarketController.Connect(PlayerController);
        LeagueTable.Connect(SeasonController);
        History.Connect(SeasonController);
        MatchdayController.Connect(SeasonController);
        SeasonController.Connect(SaveManager);
    }

    /// <summary>The configured values a new game starts from, set before the screens are built.</summary>
    private void Configure()
    {
        DivisionController.currentDivision = config.startDivision;
        GameInitalization.clubColor = config.defaultClubColor;
        GameInitalization.debug = config.debug;
        TimeController.matchday = config.startMatchday;
        var squad = SquadManagement;
        squad.numGK = config.numGK;
        squad.numDEF = config.numDEF;
        squad.numMID = config.numMID;
        squad.numATT = config.numATT;
        squad.players = [.. Enumerable.Range(0, config.SquadSize).Select(_ => new Player())];
        DivisionController.clubs = [.. config.clubs.Select(c => new Club { clubName = c.name, league = c.league })];
        CupMatches.cupDays = [.. config.cupDays];
        ChampionsLeagueManager.CLDays = [.. config.CLDays];
        ChampionsLeagueManager.eligibleTeams = [.. config.firstEuropeanClubs];
        EuropaLeagueController.ELDays = [.. config.ELDays];
        EuropaLeagueController.eligibleTeams = [.. config.secondEuropeanClubs];
        var market = TransfermarketController;
        market.buyableNumber = config.marketSize;
        market.buyables = [.. Enumerable.Range(0, config.marketSize).Select(_ => new Player())];
        market.ratingMin = [.. config.ratingMin];
        market.ratingMid = [.. config.ratingMid];
        market.ratingMax = [.. config.ratingMax];
        UpgradeManager.upgrades = [.. config.facilities.Select(f => new Upgrade { name = f.name, price = f.price, level = 0, description = f.description })];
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
    ];

    /// <summary>Runs prepare on every controller, then begin in the fixed order.</summary>
    public void Start()
    {
        foreach (var controller in allControllers) controller.Prepare();
        foreach (var controller in beginOrder) controller.Begin();
        Preferences.Load();
        // The book first: a resumed career's season log is checked against it.
        Story.Open();
        // Last: a resumed career replaces what the start-up began.
        SnapshotKeeper.Begin();
    }

    /// <summary>One displayed frame.</summary>
    public void Frame()
    {
        foreach (var controller in allControllers) controller.OnFrame();
        SnapshotKeeper.OnFrame();
        layout.Refresh();
        Preferences.OnFrame();
    }
}
