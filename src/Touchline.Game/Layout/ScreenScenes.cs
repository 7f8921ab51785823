using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Layout;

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
        ["main-menu"] = game => Advance(PlayLeagueMatchdays(Found(game), PlayedMatchdays), 1),
        ["squad"] = game => Found(game).Navigation.EnterSquad(),
        ["youth"] = game => Found(game).Navigation.EnterYouth(),
        ["squad-empty-slot"] = SellADefender,
        ["facilities"] = BuildSomeFacilities,
        ["transfer-market"] = game => Found(game).Navigation.EnterTransfermarket(),
        ["league-table"] = game => PlayLeagueMatchdays(Found(game), PlayedMatchdays).Navigation.EnterLeague(),
        ["history"] = game => PlayLeagueMatchdays(Found(game), PlayedMatchdays).Navigation.EnterHistory(),
        ["settings"] = game => Found(game).Navigation.EnterSettings(),
        ["sponsor"] = game =>
        {
            Found(game);
            game.platform.ads.presentsCards = true;
            game.Ads.ShowAd();
        },
        ["league-match"] = game => StopAtAnOwnGoal(Found(game)),
        ["season-overview"] = game => new ScriptedPlayer(Found(game)).PlaySeason(),
        ["new-season"] = game =>
        {
            new ScriptedPlayer(Found(game)).PlaySeason();
            ((ButtonView)game.layout.root.FindNamed(SeasonOverviewBuilder.ContinueButtonName)!).Click();
        },
    };

    /// <summary>League matchdays behind the scenes that show a season under way.</summary>
    public const int PlayedMatchdays = 6;
    private const int MaxMatchesToAGoal = 20;
    private const int HalfTime = 45;

    public static IReadOnlyCollection<string> Names => scenes.Keys;

    /// <summary>Starts the game and plays the named scene; false for an unknown name.</summary>
    public static bool Play(GameContext game, string name)
    {
        if (!scenes.TryGetValue(name, out var scene)) return false;
        game.Start();
        game.platform.ads.Dismiss();
        scene(game);
        game.Frame();
        return true;
    }

    /// <summary>Founds the scenes' club: name typed, colour picked, budget slid, confirmed.</summary>
    public static GameContext Found(GameContext game)
    {
        new ScriptedPlayer(game).FoundClub(ClubName, ClubSwatch, BudgetSlider);
        return game;
    }

    private static void FillCreation(GameContext game) => new ScriptedPlayer(game).FillCreation(ClubName, ClubSwatch, BudgetSlider);

    private const string ClubSwatch = "swatch-red";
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

    /// <summary>
    /// Plays league matches until one in which the own club scores, and stops it at half time or, when the goal
    /// comes later, in the minute of it: a match under way with a goal picture on the pitch.
    /// </summary>
    private static void StopAtAnOwnGoal(GameContext game)
    {
        var player = new ScriptedPlayer(game);
        var match = game.MatchdayController;
        for (int played = 0; played < MaxMatchesToAGoal; played++)
        {
            if (!player.AdvanceToLeagueMatch()) break;
            player.PlayMinutes(1);
            while (match.matchStarted && (match.teamGoals == 0 || match.matchTime < HalfTime)) player.PlayMinutes(1);
            if (match.matchStarted) return;
            player.FinishLeagueMatch();
        }
        throw new InvalidOperationException("no own goal in " + MaxMatchesToAGoal + " league matches");
    }

    /// <summary>Sells a defender of the first row through his card's Sell button, then shows the squad with his slot empty.</summary>
    private static void SellADefender(GameContext game)
    {
        Found(game).Navigation.EnterSquad();
        game.SquadManagement.playerViews[SoldSlot].Buttons()[0].Click();
        game.Frame();
    }

    /// <summary>The squad slot the empty-slot scene sells: a defender, of whom there are more than the minimum.</summary>
    public const int SoldSlot = 5;

    /// <summary>Buys levels through the facility cards' buttons: two of scouting, one of analytics, one of the stadium.</summary>
    private static void BuildSomeFacilities(GameContext game)
    {
        Found(game).Navigation.EnterFacilities();
        foreach (int facility in FacilityPurchases)
        {
            game.UpgradeManager.upgradeViews[facility].Find<ButtonView>()[0].Click();
            game.Frame();
        }
    }

    /// <summary>The facility of each purchase of the facilities scene, in order; the scene's budget covers them.</summary>
    public static readonly int[] FacilityPurchases = [0, 0, 1, 3];
}
