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
        ["facilities"] = game => Found(game).Navigation.EnterFacilities(),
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
    };

    /// <summary>League matchdays behind the scenes that show a season under way.</summary>
    public const int PlayedMatchdays = 6;
    // Far more days than lie between two league matches, so a scene that never reaches one fails instead of hanging.
    private const int MaxDaysToAMatch = 20;
    private const int MaxMatchSeconds = 600;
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
        FillCreation(game);
        ((ButtonView)game.GameInitalization.buttonColor).Click();
        game.Frame();
        return game;
    }

    private static void FillCreation(GameContext game)
    {
        game.GameInitalization.clubNameInput.Type(ClubName);
        Swatch(game, "swatch-red").Click();
        game.MoneyController.slider.value = 0.75f;
    }

    private static void Advance(GameContext game, int days)
    {
        for (int i = 0; i < days; i++) game.Navigation.next.Click();
    }

    /// <summary>Plays n league matchdays as a player would: to the match screen, Start match, the whole match, Next.</summary>
    public static GameContext PlayLeagueMatchdays(GameContext game, int n)
    {
        var time = game.TimeController;
        for (int played = 0; played < n; played++)
        {
            ToLeagueMatch(game);
            PlayMatch(game, time.next, () => game.MatchdayController.matchStarted);
        }
        return game;
    }

    /// <summary>
    /// Plays league matches until one in which the own club scores, and stops it at half time or, when the goal
    /// comes later, in the minute of it: a match under way with a goal picture on the pitch.
    /// </summary>
    private static void StopAtAnOwnGoal(GameContext game)
    {
        var match = game.MatchdayController;
        var next = game.TimeController.next;
        for (int played = 0; played < MaxMatchesToAGoal; played++)
        {
            ToLeagueMatch(game);
            next.Click();
            while (match.matchStarted && (match.teamGoals == 0 || match.matchTime < HalfTime))
                game.platform.timer.Advance(1 / match.matchspeed.value);
            if (match.matchStarted) return;
            next.Click();
            game.Frame();
        }
        throw new InvalidOperationException("no own goal in " + MaxMatchesToAGoal + " league matches");
    }

    /// <summary>
    /// Next until the league match screen shows; a cup or European match on the way is played through its own
    /// button as a player would.
    /// </summary>
    private static void ToLeagueMatch(GameContext game)
    {
        var nav = game.Navigation;
        var time = game.TimeController;
        (Screen screen, ButtonView button, Func<bool> running)[] others =
        [
            (nav.cupMatchdayView, time.nextCup, () => game.CupMatches.matchStarted),
            (nav.CLMatchdayView, time.nextCL, () => game.ChampionsLeagueManager.matchStarted),
            (nav.ELMatchdayView, time.nextEL, () => game.EuropaLeagueController.matchStarted),
        ];
        for (int day = 0; !nav.matchdayView.shown; day++)
        {
            if (day == MaxDaysToAMatch) throw new InvalidOperationException("no league match within " + MaxDaysToAMatch + " days");
            var other = others.FirstOrDefault(o => o.screen.shown);
            if (other.screen != null) PlayMatch(game, other.button, other.running);
            else nav.next.Click();
            game.Frame();
        }
    }

    /// <summary>Start match, the timer until the whole match is played, then Next.</summary>
    private static void PlayMatch(GameContext game, ButtonView button, Func<bool> running)
    {
        button.Click();
        game.Frame();
        for (int second = 0; running(); second++)
        {
            if (second == MaxMatchSeconds) throw new InvalidOperationException("a match still running after " + MaxMatchSeconds + " s");
            game.platform.timer.Advance(1);
        }
        game.Frame();
        button.Click();
        game.Frame();
    }

    private static ButtonView Swatch(GameContext game, string name) =>
        (ButtonView)(game.layout.screens["creation"].FindNamed(name) ?? throw new InvalidOperationException("no swatch " + name));
}
