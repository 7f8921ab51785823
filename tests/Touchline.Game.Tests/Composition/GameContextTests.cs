/*
 * Checks how the game is put together: the order in which its controllers begin, read without
 * starting it, and what shows on the screens once it has started without a club.
 */
using Touchline.Platform;

namespace Touchline.Tests.Composition;

public class GameContextTests
{
    [Fact]
    public void ControllersBeginInTheFixedOrder()
    {
        using var test = new TestGame(start: false);
        // The type names are compared as one sequence, so adding, removing or moving a controller
        // fails this test until the list is changed with it.
        var names = test.game.BeginOrder.Select(c => c.GetType().Name);
        Assert.Equal(
            [
                "SquadManagement", "TransfermarketController", "PlayerController", "UpgradeManager", "MoneyController", "Ads", "History",
                "SeasonController", "LeagueTable", "MainMenu", "CupMatches", "ChampionsLeagueManager", "EuropaLeagueController",
                "TimeController", "GameInitalization", "MatchdayController",
            ],
            names);
    }

    [Fact]
    public void EveryScreenOfTheLayoutStartsHiddenButTheCreationScreen()
    {
        using var test = new TestGame();
        var visible = test.game.layout.screens.Values.Where(s => s.IsVisible).Select(s => s.name);
        Assert.Equal(["creation"], visible);
        Assert.Equal(0, test.game.MatchdayController.matchIndex);
        Assert.Equal("$0 Million", test.game.MoneyController.moneyText.text);
    }
}
