/*
 * Drives the game's economy through clicks on its real screens and checks money, squad, market and
 * labels after each step. The first test is one long story whose steps depend on each other: two
 * defenders are sold, one is bought, the stadium is raised, and once the transfer window has
 * closed the same clicks must change nothing while building still works. The second buys training
 * ground levels and plays a season to see young players improve. The helpers click and then run a
 * frame, so that later reads see the updated screen.
 */
using Touchline.Composition;
using Touchline.Core;
using Touchline.Events;
using Touchline.Layout;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Squad;

namespace Touchline.Tests.Squad;

/// <summary>A manager's first weeks, clicked through the real screens: sell, buy, build, and then the window closes.</summary>
public class EconomyGameTests
{
    /// <summary>
    /// Slot index of the first defender sold. The two slots after it are used too: one is sold and
    /// left free, the other is the sale tried after the window closes.
    /// </summary>
    private const int Seller = 5;
    private const int Stadium = 3;

    private static void Open(TestGame test, string tile)
    {
        test.ClickOn(test.Named<ButtonView>(tile));
        test.game.Frame();
    }

    private static void Back(TestGame test, string screen)
    {
        test.ClickOn(test.Named<ButtonView>(screen + "-back"));
        test.game.Frame();
    }

    /// <summary>
    /// Scrolls until the card's top sits one gap below the top of the list before clicking, because
    /// the click goes to a place on the screen and a card scrolled out of view could not be hit.
    /// </summary>
    private static void ClickCardButton(TestGame test, string scroll, ViewObject card)
    {
        test.Named<ScrollView>(scroll).scrollOffset = card.frame.y - SquadScreenBuilder.Gap;
        test.ClickOn(card.Buttons()[0]);
        test.game.Frame();
    }

    private static string Text(TestGame test, string label) => test.Named<TextLabel>(label).text;

    [Fact]
    public void SellBuyAndBuildInTheWindowThenTransfersStopButBuildingGoesOn()
    {
        using var test = new TestGame(seed: 5).Found(budget: 1f);
        var game = test.game;
        var money = game.MoneyController;
        var squad = game.SquadManagement;
        var market = game.TransfermarketController;
        var manager = game.UpgradeManager;
        Assert.Equal(20000000, money.money);

        Open(test, "tile-squad");
        var sold = squad.players[Seller];
        Assert.Equal("DEF", sold.playerPosition);
        // Read before the click, since the sale empties the slot.
        long value = sold.playerValue;
        ClickCardButton(test, "squad-scroll", squad.playerViews[Seller]);
        Assert.Equal(20000000 + value, money.money);
        // A second defender goes too, so that a defender slot is still free once the window closes.
        ClickCardButton(test, "squad-scroll", squad.playerViews[Seller + 1]);
        Assert.Equal(Player.EmptySlot, squad.playerViews[Seller].Labels()[0].text);
        Assert.Equal("$" + MoneyText.Millions(money.money) + " Million", money.moneyText.text);
        Back(test, "squad");

        Open(test, "tile-transfers");
        // Two defenders were sold, so two defender slots are free.
        Assert.Contains("DEF 2", Text(test, "market-free-slots"));
        Assert.Equal("Budget " + money.moneyText.text, Text(test, "market-budget"));
        Assert.StartsWith("Transfer window open", Text(test, "market-window"));
        // Leaves at least 6 million after the purchase, which covers the 5 million stadium below
        // and the 1 million upgrade bought after the window. Without such an offer the index is -1
        // and the next line throws.
        int k = Array.FindIndex(market.buyables, p => p.playerPosition == "DEF" && p.playerValue <= money.money - 6000000);
        var offer = market.buyables[k];
        // Name and price are copied first, because the offer on this card may be another one after
        // the purchase.
        var (name, price) = (offer.playerName, offer.playerValue);
        long budget = money.money;
        ClickCardButton(test, "market-scroll", market.buyableViews[k]);
        Assert.Equal(budget - price, money.money);
        // Slots 5 and 6 are both free, and the new defender takes the first of them.
        Assert.Equal(name, squad.players[Seller].playerName);
        Assert.Equal(name, squad.playerViews[Seller].Labels()[0].text);
        Assert.StartsWith("DEF - $" + MoneyText.Millions(price) + " million - Games / Goals: 0 / 0", squad.playerViews[Seller].Labels()[1].text);
        // The card must show whatever offer now stands in that place of the market.
        Assert.Equal(market.buyables[k].playerName, market.buyableViews[k].Labels()[0].text);
        Assert.Contains("DEF 1", Text(test, "market-free-slots"));
        Back(test, "transfer-market");

        Open(test, "tile-facilities");
        budget = money.money;
        // ToList fixes the names now; a lazy query would read the market only after the upgrade
        // and compare it with itself.
        var offers = market.buyables.Select(p => p.playerName).ToList();
        test.ClickOn(manager.upgradeViews[Stadium].Find<ButtonView>()[0]);
        game.Frame();
        Assert.Equal(budget - 5000000, money.money);
        Assert.Equal(1, manager.upgrades[Stadium].level);
        // Each facility owns five consecutive stars, so index 15 is the stadium's first, coloured
        // at level 1.
        Assert.Equal(game.GameInitalization.clubColor, manager.stars[5 * Stadium].color);
        Assert.Equal("Upgrade for \n$10 million", manager.upgradeViews[Stadium].Find<TextLabel>()[1].text);
        // Raising the stadium also brings different offers to the market.
        Assert.NotEqual(offers, market.buyables.Select(p => p.playerName));
        Back(test, "facilities");

        TransferWindow.PlayUntilClosed(test);
        Assert.Equal(Navigation.NextCaption, game.Navigation.next.caption!.text);
        budget = money.money;

        Open(test, "tile-squad");
        Assert.StartsWith("Transfer window closed", Text(test, "squad-description"));
        var names = squad.players.Select(p => p.playerName).ToList();
        // This slot is still filled, so only the closed window can stop the sale.
        ClickCardButton(test, "squad-scroll", squad.playerViews[Seller + 2]);
        Assert.Equal(names, squad.players.Select(p => p.playerName));
        Assert.Equal(budget, money.money);
        Back(test, "squad");

        Open(test, "tile-transfers");
        Assert.StartsWith("Transfer window closed", Text(test, "market-window"));
        var cards = market.buyableViews.Select(c => c.Labels()[0].text).ToList();
        // The offer is affordable and a defender slot is still free, which leaves the closed
        // window as the only reason for a refusal.
        int affordable = Array.FindIndex(market.buyables, p => p.playerPosition == "DEF" && p.playerValue <= money.money);
        ClickCardButton(test, "market-scroll", market.buyableViews[affordable]);
        Assert.Equal(cards, market.buyableViews.Select(c => c.Labels()[0].text));
        Assert.Equal(names, squad.players.Select(p => p.playerName));
        Assert.Equal(budget, money.money);
        Back(test, "transfer-market");

        Open(test, "tile-facilities");
        test.ClickOn(manager.upgradeViews[1].Find<ButtonView>()[0]);
        Assert.Equal(budget - 1000000, money.money);
        Assert.Equal(1, manager.upgrades[1].level);
        Back(test, "facilities");

        // The bigger stadium pays double the level-0 gate at the next home match.
        var player = new ScriptedPlayer(game);
        while (player.AdvanceToLeagueMatch())
        {
            bool home = game.MatchdayController.CurrentVenue == Venue.Home;
            // Taken again before every match, because the gate is checked as the difference that
            // this one match makes.
            budget = money.money;
            player.FinishLeagueMatch();
            if (!home) continue;
            // Integer division by the division number: in division 4 the gate is 125000. Away
            // matches are skipped, as they pay no gate to compare.
            Assert.Equal(budget + 500000 / game.DivisionController.currentDivision, money.money);
            return;
        }
        // Reached only if the season runs out of league matches without a home one, so the gate
        // check cannot be skipped silently.
        Assert.Fail("no home league match after the window");
    }

    [Fact]
    public void WithTheBestTrainingGroundTheYoungImproveOverASeason()
    {
        using var test = new TestGame(seed: 8).Found();
        var game = test.game;
        var squad = game.SquadManagement;
        // Enough money for five levels in a row, so no click fails for lack of funds.
        game.MoneyController.Set(int.MaxValue, BudgetReason.Loaded);
        Open(test, "tile-facilities");
        for (int level = 0; level < 5; level++) test.ClickOn(game.UpgradeManager.upgradeViews[2].Find<ButtonView>()[0]);
        Back(test, "facilities");
        // A squad of 18-year-olds far below their potential: about one day in eight each gains a point, so the
        // season's gain does not hang on the luck of two or three players.
        foreach (var p in squad.players) (p.age, p.playerRating, p.playerPotential) = (18, 35, 80);
        // ToArray keeps the starting ratings as numbers; the players themselves change during the
        // season.
        var before = squad.players.Select(p => p.playerRating).ToArray();

        while (test.AdvanceToLeagueMatch()) test.PlayShownLeagueMatch();

        var gains = Enumerable.Range(0, squad.players.Length).Select(i => squad.players[i].playerRating - before[i]).ToList();
        // Integer arithmetic rounds the bar down: of 25 players, 18 must have improved.
        Assert.True(gains.Count(g => g > 0) >= squad.players.Length * 3 / 4, "only " + gains.Count(g => g > 0) + " improved");
        Assert.True(gains.Average() >= 2, "an average gain of " + gains.Average());
        // The card's rating label has to follow the daily gains as well as the player does.
        Assert.All(Enumerable.Range(0, squad.players.Length), i => Assert.Equal(squad.players[i].playerRating.ToString(), squad.playerViews[i].Labels()[2].text));
    }
}
