using Touchline.Composition;
using Touchline.Cups;
using Touchline.Layout;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Story;

namespace Touchline.Composition.Scenes;

/// <summary>
/// Scripted games that bring one named screen up the way a player would reach it, through the real buttons
/// and timer; used by the screenshot command and the renderer tests.
/// </summary>
public static class ScreenScenes
{
    public const string ClubName = "Kingsbridge Harriers";
    public const ulong Seed = 20261223;

    private static readonly Dictionary<string, Action<GameContext>> scenes = new()
    {
        ["creation"] = FillCreation,
        // The darkest club colour, where marks in the club colour most easily vanish.
        ["creation-black"] = game => new ScriptedPlayer(game).FillCreation(ClubName, BlackSwatch, BudgetSlider),
        ["facilities-black"] = game => BuildSomeFacilities(game, BlackSwatch),
        ["league-table-other-division"] = game =>
        {
            PlayLeagueMatchdays(Found(game), PlayedMatchdays).Navigation.EnterLeague();
            game.Frame();
            ((ButtonView)game.layout.root.FindNamed("league-tab-3")!).Click();
        },
        ["league-table-black"] = game => PlayLeagueMatchdays(Found(game, BlackSwatch), PlayedMatchdays).Navigation.EnterLeague(),
        ["creation-empty"] = game => game.Frame(),
        // A name the league already has, in other letters: refused while it is typed.
        ["creation-name-taken"] = game =>
            new ScriptedPlayer(game).FillCreation(game.DivisionController.leagueTwoClubs[0].clubName!.ToLowerInvariant(), ClubSwatch, BudgetSlider),
        // The start-up of a folder whose save is damaged: the file is kept aside and the banner says so.
        ["notice-damaged-save"] = game =>
        {
            game.platform.dataDirectory.Replace(Persistence.SaveManager.FileName, "{\"clubName\":\"Half a save"u8.ToArray());
            game.SaveManager.Load();
            FillCreation(game);
        },
        ["main-menu"] = game => Advance(PlayLeagueMatchdays(Found(game), PlayedMatchdays), 1),
        ["squad"] = game => Found(game).Navigation.EnterSquad(),
        ["help"] = game =>
        {
            Found(game).Navigation.EnterSquad();
            game.layout.help.Show();
        },
        ["youth"] = game => Found(game).Navigation.EnterYouth(),
        ["squad-empty-slot"] = SellADefender,
        ["team"] = ManagerScenes.ChooseTheEleven,
        ["youth-prospects"] = ManagerScenes.MeetTheProspects,
        ["player-detail"] = OpenAPlayersDetails,
        ["squad-by-age"] = game =>
        {
            PlayLeagueMatchdays(Found(game), PlayedMatchdays).Navigation.EnterSquad();
            game.Frame();
            ((ButtonView)game.layout.root.FindNamed("squad-scroll-sort-age")!).Click();
            ((ButtonView)game.layout.root.FindNamed("squad-scroll-filter-mid")!).Click();
        },
        ["facilities"] = game => BuildSomeFacilities(game, ClubSwatch),
        ["transfer-market"] = game => Found(game).Navigation.EnterTransfermarket(),
        ["market-closed"] = TryToBuyWithTheWindowClosed,
        ["league-table"] = game => PlayLeagueMatchdays(Found(game), PlayedMatchdays).Navigation.EnterLeague(),
        ["history"] = game => PlayLeagueMatchdays(Found(game), PlayedMatchdays).Navigation.EnterHistory(),
        ["settings"] = game => Found(game).Navigation.EnterSettings(),
        ["league-match"] = game => StopAtAnOwnGoal(Found(game), MatchTarget.League(game)),
        ["cup-match"] = game => StopAtAnOwnGoal(Found(game), MatchTarget.Of(game.CupMatches)),
        ["cl-match"] = game =>
        {
            // As a save of a club that finished in the first division's top four comes into its season.
            Found(game).ChampionsLeagueManager.inCL = true;
            StopAtAnOwnGoal(game, MatchTarget.Of(game.ChampionsLeagueManager));
        },
        ["el-match"] = game =>
        {
            // Fifth or sixth in the first division.
            Found(game).EuropaLeagueController.inEL = true;
            StopAtAnOwnGoal(game, MatchTarget.Of(game.EuropaLeagueController));
        },
        ["cl-second-leg"] = ShowAChampionsLeagueSecondLeg,
        ["league-match-feed"] = MatchScenes.LeagueMatchWithGoals,
        ["league-match-full-time"] = MatchScenes.LeagueMatchAtFullTime,
        ["cup-shootout"] = MatchScenes.CupShootout,
        ["match-paused"] = MatchScenes.LeagueMatchPaused,
        ["match-both-sides"] = MatchScenes.LeagueMatchBothSidesScored,
        ["match-statistics"] = MatchScenes.LeagueMatchAtHalfTime,
        ["match-substitution"] = MatchScenes.LeagueMatchSubstitution,
        ["match-other-results"] = MatchScenes.LeagueMatchAtFullTime,
        ["next-match-stopped"] = MatchScenes.NextMatchStopped,
        // The first cup round's screen before its kick-off, for the Skip key: nothing happens there by itself.
        ["cup-kick-off"] = game =>
            new ScriptedPlayer(Found(game)).PlayUntil(() => MatchTarget.Of(game.CupMatches).AboutToKickOff, "cup match"),
        ["season-overview"] = game => new ScriptedPlayer(Found(game)).PlaySeason(),
        ["season-overview-europe"] = game =>
        {
            // A season played in the Champions League as well, as a save of a qualified club comes into it.
            Found(game).ChampionsLeagueManager.inCL = true;
            new ScriptedPlayer(game).PlaySeason();
        },
        // The banner of a career snapshot that could not be read, over the main menu of the season save.
        ["notice-snapshot"] = game => Found(game).Notices.Post(Career.SnapshotKeeper.SetAsideNotice(Career.SnapshotKeeper.DamagedName)),
        ["new-season"] = game =>
        {
            new ScriptedPlayer(Found(game)).PlaySeason();
            ((ButtonView)game.layout.root.FindNamed(SeasonOverviewBuilder.ContinueButtonName)!).Click();
        },
    };

    static ScreenScenes()
    {
        foreach (var (name, play) in StoryScenes.All()) scenes[name] = play;
        foreach (var (name, play) in WorldScenes.All()) scenes[name] = play;
    }

    /// <summary>League matchdays behind the scenes that show a season under way.</summary>
    public const int PlayedMatchdays = 6;
    private const int MaxMatchesToAGoal = 20;
    private const int HalfTime = 45;

    public static IReadOnlyCollection<string> Names => scenes.Keys;

    /// <summary>
    /// Lays a played scene out as a window of that size shows it: the canvas at the window's scale, and the
    /// window's size in the settings, as the desktop keeps it for a window dragged to that size.
    /// </summary>
    public static void LayOutAsWindow(GameContext game, int windowWidth, int windowHeight, float canvasWidth, float canvasHeight)
    {
        game.Preferences.Change(s => s with { windowWidth = windowWidth, windowHeight = windowHeight });
        game.layout.Resize(canvasWidth, canvasHeight);
        game.Frame();
    }

    /// <summary>Starts the game and plays the named scene; false for an unknown name.</summary>
    public static bool Play(GameContext game, string name) => Play(game, name, strongSquad: false);

    private static bool Play(GameContext game, string name, bool strongSquad)
    {
        if (!scenes.TryGetValue(name, out var scene)) return false;
        game.Start();
        if (strongSquad) RateWholeSquad(game, StrongRating);
        scene(game);
        game.Frame();
        return true;
    }

    /// <summary>How many games a scene is tried on before it is given up.</summary>
    public const int MaxAttempts = 12;

    /// <summary>
    /// Plays the named scene on a new game of the seed. The draws of a seed may keep the club from where the scene
    /// stops (out of the cup before it scored): then the scene is played again on a new game of the next seed of a
    /// fixed series, with a squad strong enough to get there, so that it reaches its screen whatever the seed.
    /// </summary>
    /// <param name="newGame">A game, not yet started, for a seed and the attempt's number (each in a data folder of its own).</param>
    public static GameContext Start(string name, ulong seed, Func<ulong, int, GameContext> newGame)
    {
        if (!scenes.ContainsKey(name)) throw new ArgumentException("no scene " + name, nameof(name));
        for (int attempt = 0; ; attempt++)
        {
            var game = newGame(unchecked(seed + (ulong)attempt * 0x9E3779B97F4A7C15UL), attempt);
            try
            {
                Play(game, name, strongSquad: attempt > 0);
                return game;
            }
            catch (SceneUnreachedException) when (attempt + 1 < MaxAttempts)
            {
            }
        }
    }

    private static void RateWholeSquad(GameContext game, int rating)
    {
        var squad = game.SquadManagement;
        for (int i = 0; i < squad.players.Length; i++)
        {
            squad.players[i].playerRating = rating;
            squad.UpdatePlayerViews(i);
        }
    }

    /// <summary>Founds the scenes' club: name typed, colour picked, budget slid, confirmed.</summary>
    public static GameContext Found(GameContext game, string swatch = ClubSwatch)
    {
        new ScriptedPlayer(game).FoundClub(ClubName, swatch, BudgetSlider);
        return game;
    }

    private static void FillCreation(GameContext game) => new ScriptedPlayer(game).FillCreation(ClubName, ClubSwatch, BudgetSlider);

    private const string ClubSwatch = "swatch-red";
    public const string BlackSwatch = "swatch-black";
    private const float BudgetSlider = 0.75f;

    private static void Advance(GameContext game, int days)
    {
        for (int i = 0; i < days; i++) game.Navigation.next.Click();
    }

    /// <summary>Plays n league matchdays as a player would: to the match screen, Start match, the whole match, Next.</summary>
    public static GameContext PlayLeagueMatchdays(GameContext game, int n)
    {
        if (!new ScriptedPlayer(game).PlayLeagueMatchdays(n)) throw new InvalidOperationException("the league season ended within " + n + " matchdays");
        return game;
    }

    /// <summary>A match screen, its Start match / Next button, whether its match runs or is still to play, and whether the club is still in its competition.</summary>
    private sealed record MatchTarget(Screen screen, ButtonView button, Func<bool> running, Func<bool> toPlay, Func<bool> stillIn, LiveScore score)
    {
        public static MatchTarget League(GameContext game) => new(game.Navigation.matchdayView, game.TimeController.next,
            () => game.MatchdayController.matchStarted, () => game.MatchdayController.teamSelected, () => !game.TimeController.seasonOver,
            game.MatchdayController.score);

        public static MatchTarget Of(CupStyleMatch competition) => new(competition.MatchScreen, competition.MatchButton,
            () => competition.matchStarted, () => competition.HasMatchToPlay, () => competition.StillIn, competition.score);

        /// <summary>The screen is up with today's match still to start.</summary>
        public bool AboutToKickOff => screen.shown && toPlay() && !running();
    }

    /// <summary>
    /// Plays the target's matches as they come, and everything on the way, and stops the first in which the club
    /// scores at half time or, when the goal comes later, in the minute of it: a match under way with a goal
    /// picture on the pitch.
    /// </summary>
    private static void StopAtAnOwnGoal(GameContext game, MatchTarget target)
    {
        var player = new ScriptedPlayer(game);
        var score = target.score;
        for (int played = 0; played < MaxMatchesToAGoal; played++)
        {
            player.PlayUntil(() => !target.stillIn() || target.AboutToKickOff, "match on " + target.screen.name);
            if (!target.stillIn()) throw new SceneUnreachedException("the club was out before it scored on " + target.screen.name);
            player.PlayMinutes(target.button, target.running, () => score.clubGoals > 0 && score.minute >= HalfTime);
            if (target.running()) return;
            player.Press(target.button);
        }
        throw new SceneUnreachedException("no own goal in " + MaxMatchesToAGoal + " matches on " + target.screen.name);
    }

    /// <summary>The rating the second-leg scene gives its whole squad, a match for the Champions League's clubs.</summary>
    private const int StrongRating = 99;

    /// <summary>The match index of the round of 16's second leg.</summary>
    public const int RoundOf16SecondLeg = 7;

    /// <summary>
    /// A club come into the Champions League with a squad strong enough to get through its group, stopped at half
    /// time of the round of 16's second leg, the first leg's goals in brackets beside the score.
    /// </summary>
    private static void ShowAChampionsLeagueSecondLeg(GameContext game)
    {
        var cl = Found(game).ChampionsLeagueManager;
        cl.inCL = true;
        RateWholeSquad(game, StrongRating);
        var target = MatchTarget.Of(cl);
        var player = new ScriptedPlayer(game);
        player.PlayUntil(() => !cl.inCL || (target.AboutToKickOff && cl.CLMatchIndex == RoundOf16SecondLeg), "Champions League second leg");
        if (!cl.inCL) throw new SceneUnreachedException("the club went out of the Champions League before the round of 16's second leg");
        player.PlayMinutes(target.button, target.running, () => cl.score.minute >= HalfTime);
    }

    /// <summary>Sells a defender of the first row through his card's Sell button, then shows the squad with his slot empty.</summary>
    private static void SellADefender(GameContext game)
    {
        Found(game).Navigation.EnterSquad();
        var card = game.SquadManagement.playerViews[SoldSlot];
        card.Buttons()[0].Click();
        game.Frame();
        // An empty slot stands last in its group: scroll its row into view, under the defenders' first row.
        ((ScrollView)card.parent!.parent!).scrollOffset = card.frame.y - SquadScreenBuilder.CardHeight - 2 * SquadScreenBuilder.Gap;
    }

    /// <summary>The strongest goalkeeper on offer: his card stands first in the market's first group.</summary>
    public static int MarketCardInView(GameContext game) =>
        Array.FindIndex(game.TransfermarketController.buyables, p => p.playerPosition == Squad.Positions.Goalkeeper);

    /// <summary>The market after the first window has closed, the pointer on a Buy button that was just pressed.</summary>
    private static void TryToBuyWithTheWindowClosed(GameContext game)
    {
        new ScriptedPlayer(Found(game)).PlayUntil(() => !game.TimeController.transferwindowOpen && game.Navigation.mainMenu.shown, "closed window");
        game.Navigation.EnterTransfermarket();
        game.Frame();
        var buy = game.TransfermarketController.buyableViews[MarketCardInView(game)].Buttons()[0].CanvasFrame;
        game.router.PointerMove(buy.x + buy.width / 2, buy.y + buy.height / 2);
        game.router.Click(buy.x + buy.width / 2, buy.y + buy.height / 2);
    }

    /// <summary>The detail panel of the squad's first defender after a few matchdays, opened by a click on his card.</summary>
    private static void OpenAPlayersDetails(GameContext game)
    {
        PlayLeagueMatchdays(Found(game), PlayedMatchdays).Navigation.EnterSquad();
        game.Frame();
        // The defender who stands first in his group, in view below the goalkeepers.
        var card = Enumerable.Range(0, game.SquadManagement.players.Length)
            .Where(i => game.SquadManagement.players[i].playerPosition == Squad.Positions.Defender)
            .Select(i => game.SquadManagement.playerViews[i].CanvasFrame).MinBy(f => (f.y, f.x));
        game.router.Click(card.x + card.width / 2, card.y + 30);
    }

    /// <summary>The squad slot the empty-slot scene sells: a defender, of whom there are more than the minimum.</summary>
    public const int SoldSlot = 5;

    /// <summary>Buys levels through the facility cards' buttons: two of scouting, one of analytics, one of the stadium.</summary>
    private static void BuildSomeFacilities(GameContext game, string swatch)
    {
        Found(game, swatch).Navigation.EnterFacilities();
        foreach (int facility in FacilityPurchases)
        {
            game.UpgradeManager.upgradeViews[facility].Find<ButtonView>()[0].Click();
            game.Frame();
        }
    }

    /// <summary>The facility of each purchase of the facilities scene, in order; the scene's budget covers them.</summary>
    public static readonly int[] FacilityPurchases = [0, 0, 1, 3];
}
