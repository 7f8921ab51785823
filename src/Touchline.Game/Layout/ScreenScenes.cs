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
        ["main-menu"] = game => Advance(Found(game), 1),
        ["squad"] = game => Found(game).Navigation.EnterSquad(),
        ["youth"] = game => Found(game).Navigation.EnterYouth(),
        ["facilities"] = game => Found(game).Navigation.EnterFacilities(),
        ["transfer-market"] = game => Found(game).Navigation.EnterTransfermarket(),
        ["league-table"] = game => Found(game).Navigation.EnterLeague(),
        ["history"] = game => Found(game).Navigation.EnterHistory(),
        ["settings"] = game => Found(game).Navigation.EnterSettings(),
        ["sponsor"] = game =>
        {
            Found(game);
            game.platform.ads.presentsCards = true;
            game.Ads.ShowAd();
        },
        ["league-match"] = game =>
        {
            Advance(Found(game), 2);
            game.TimeController.next.Click();
            game.platform.timer.Advance(45 / game.MatchdayController.matchspeed.value);
        },
    };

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

    private static ButtonView Swatch(GameContext game, string name) =>
        (ButtonView)(game.layout.screens["creation"].FindNamed(name) ?? throw new InvalidOperationException("no swatch " + name));
}
