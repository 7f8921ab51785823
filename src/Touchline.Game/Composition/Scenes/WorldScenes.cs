using Touchline.Platform.Ui;

namespace Touchline.Composition.Scenes;

/// <summary>The screenshot scenes of the club's world: the inbox, the finances, the fixtures and a bid's banner.</summary>
public static class WorldScenes
{
    /// <summary>League matchdays behind the scenes: past the first window's end, with results on the books.</summary>
    public const int PlayedMatchdays = 8;

    public static IEnumerable<(string name, Action<GameContext> play)> All()
    {
        yield return ("news", game => OpenTile(PlaySomeOfASeason(game), "tile-inbox"));
        yield return ("finances", game => OpenTile(PlaySomeOfASeason(game), "tile-finances"));
        yield return ("fixtures", game => OpenTile(PlaySomeOfASeason(game), "tile-fixtures"));
        yield return ("offer", WaitForABid);
    }

    /// <summary>A facility built and the sponsor's bonus taken in the window, then league matchdays played, back on the main menu.</summary>
    private static GameContext PlaySomeOfASeason(GameContext game)
    {
        ScreenScenes.Found(game);
        game.UpgradeManager.upgradeViews[0].Find<ButtonView>()[0].Click();
        game.Ads.reward.Click();
        game.Notices.Dismiss();
        game.Frame();
        ScreenScenes.PlayLeagueMatchdays(game, PlayedMatchdays);
        game.Navigation.next.Click();
        return game;
    }

    private static void OpenTile(GameContext game, string tile)
    {
        game.Frame();
        ((ButtonView)game.layout.root.FindNamed(tile)!).Click();
    }

    /// <summary>
    /// The main menu with a bid waiting for an answer: days pass in the season's windows until one comes (the bids'
    /// draws share their source with every other feature, so which window brings the first one can change).
    /// </summary>
    private static void WaitForABid(GameContext game)
    {
        ScreenScenes.Found(game);
        var player = new ScriptedPlayer(game);
        var time = game.TimeController;
        player.PlayUntil(() => game.Offers.open != null || time.day > 52, "bid or the second window's end");
        if (game.Offers.open == null) throw new SceneUnreachedException("no bid came in the season's two windows");
        if (game.Navigation.matchdayView.shown) player.FinishLeagueMatch();
    }
}
