/*
 * Checks the transfer market's offers and the cards that show them, mainly through a headless game
 * in which buyables and buyableViews share one index. Starting the game already fills the market,
 * so tests that need another squad or upgrade level change it first and then call
 * PopulateTransfermarket again. Expected ratings are bounds around the squad's average, which lets
 * several seeds run through the same assertions. One test swaps in a fixed random source to make
 * the sort order predictable.
 */
using Touchline.Composition;
using Touchline.Core;
using Touchline.Platform;
using Touchline.Squad;

namespace Touchline.Tests.Squad;

public class TransferMarketTests
{
    /// <summary>
    /// Measures how far the card's two bounds lie from the true potential: "62 - 81" for a
    /// potential of 70 gives (8, 11). The text must hold both bounds, as a single number would
    /// leave bounds[1] out of range.
    /// </summary>
    private static (int below, int above) ShownRange(Player offer, string text)
    {
        var bounds = text.Split(" - ").Select(int.Parse).ToArray();
        return (offer.playerPotential - bounds[0], bounds[1] - offer.playerPotential);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheMarketOffersEightyPlayersStrongestFirstEachOnItsCard(ulong seed)
    {
        using var test = new TestGame(seed);
        var market = test.game.TransfermarketController;
        int average = MarketRating.SquadAverage(test.game.SquadManagement.players);

        var offers = market.buyables;

        Assert.Equal(80, offers.Length);
        Assert.Equal(offers.OrderByDescending(p => p.playerRating).ThenBy(p => p.age), offers);
        // The counts follow the order of Positions.All and add up to the 80 offers.
        Assert.Equal([10, 30, 30, 10], Positions.All.Select(position => offers.Count(p => p.playerPosition == position)));
        for (int k = 0; k < offers.Length; k++)
        {
            var offer = offers[k];
            Assert.InRange(offer.playerRating, average - 10, average + 15);
            Assert.InRange(offer.age, 16, 37);
            Assert.InRange(offer.playerPotential, offer.playerRating, 99);
            Assert.Equal(PlayerValue.Of(offer), offer.playerValue);
            var labels = market.buyableViews[k].Labels();
            Assert.Equal(offer.playerName, labels[0].text);
            Assert.Equal(offer.playerPosition + " - $ " + MoneyText.Millions(offer.playerValue) + " million", labels[1].text);
            Assert.Equal(offer.playerRating.ToString(), labels[2].text);
            // The card must not give the potential away, so the two distances are checked
            // separately.
            var (below, above) = ShownRange(offer, labels[3].text);
            Assert.InRange(below, 8, 11);
            Assert.InRange(above, 8, 11);
            Assert.Equal(offer.age.ToString(), labels[4].text);
            Assert.Equal(PositionColors.For(offer.playerPosition), market.buyableViews[k].Images()[1].color);
            Assert.Equal("Buy", Assert.Single(market.buyableViews[k].Buttons()).caption!.text);
        }
    }

    /// <summary>Every draw at the bottom of its range, so that every offer comes out the same.</summary>
    private sealed class LowestDraws : RandomSource
    {
        /// <summary>
        /// Returning min makes every offer draw the same rating and age, which leaves the sort
        /// nothing but ties.
        /// </summary>
        public override int Range(int min, int maxExclusive) => min;

        public override float Range(float min, float maxInclusive) => min;
    }

    [Fact]
    public void OffersEqualInRatingAndAgeKeepTheOrderTheyWereMadeIn()
    {
        using var test = new TestGame(start: false);
        // The game is built by hand because the random source has to be in place before Start
        // fills the market; the unstarted TestGame lends its directory.
        var game = GameContext.Create(PlatformServices.Headless(new LowestDraws(), test.directory));
        game.Start();

        var offers = game.TransfermarketController.buyables;
        // Proves the premise first: with one single pair of rating and age, the order below can
        // come only from the order of making.
        Assert.Single(offers.Select(p => (p.playerRating, p.age)).Distinct());
        // Made goalkeepers first, attackers last; a sort that is not stable would mix them.
        string[] made = [.. Enumerable.Range(0, 80).Select(i => i < 10 ? "GK" : i < 40 ? "DEF" : i < 70 ? "MID" : "ATT")];
        Assert.Equal(made, offers.Select(p => p.playerPosition));
    }

    [Fact]
    public void AStrongSquadMeetsTheCapsAndTheShownUpperBoundMayPassNinetyNine()
    {
        using var test = new TestGame();
        var game = test.game;
        // An average of 88 puts the lowest rating at 88 - 10 = 78, while 88 + 15 = 103 is cut to
        // 90.
        foreach (var player in game.SquadManagement.players) player.playerRating = 88;
        game.UpgradeManager.upgrades[0].level = 5;

        game.TransfermarketController.PopulateTransfermarket();

        var market = game.TransfermarketController;
        Assert.All(market.buyables, offer => Assert.InRange(offer.playerRating, 78, 90));
        Assert.Contains(market.buyables, offer => offer.playerRating == 90);
        Assert.All(market.buyables, offer => Assert.InRange(offer.playerPotential, offer.playerRating, 99));
        // The cap of 99 holds for the potential itself and not for the shown bound: a potential of
        // 95 with 8 added reads 103.
        Assert.Contains(market.buyableViews, card => int.Parse(card.Labels()[3].text.Split(" - ")[1]) > 99);
    }

    [Theory]
    [InlineData(4, "2 2")]
    [InlineData(5, "exact")]
    public void TheAnalyticsLevelNarrowsTheShownRangeOnEveryCard(int level, string shown)
    {
        using var test = new TestGame();
        var market = test.game.TransfermarketController;
        // The level must be set before the market is filled again, because the cards' texts are
        // written then.
        test.game.UpgradeManager.upgrades[1].level = level;

        market.PopulateTransfermarket();

        for (int k = 0; k < market.buyables.Length; k++)
        {
            var text = market.buyableViews[k].Labels()[3].text;
            var offer = market.buyables[k];
            if (shown == "exact") Assert.Equal(offer.playerPotential.ToString(), text);
            else Assert.Equal((2, 2), ShownRange(offer, text));
        }
    }

    [Fact]
    public void ASquadWithNoRatedPlayerLeftStillGetsAMarketAroundThirtyFive()
    {
        using var test = new TestGame();
        foreach (var player in test.game.SquadManagement.players) SquadSlot.Empty(player);

        test.game.TransfermarketController.PopulateTransfermarket();

        // With no rated player to average, 35 takes the average's place: 35 - 10 = 25 and 35 + 15
        // = 50.
        Assert.All(test.game.TransfermarketController.buyables, offer => Assert.InRange(offer.playerRating, 25, 50));
    }

    [Fact]
    public void EveryOrdinaryDayBringsANewMarketWhetherTheWindowIsOpenOrNot()
    {
        using var test = new TestGame();
        test.Found();
        var market = test.game.TransfermarketController;
        // ToList copies the names now; a lazy query would read the new market when compared and
        // find no difference.
        var names = market.buyables.Select(p => p.playerName).ToList();

        TransferWindow.PlayUntilClosed(test);

        Assert.False(test.game.TimeController.transferwindowOpen);
        Assert.NotEqual(names, market.buyables.Select(p => p.playerName));
        Assert.Equal(market.buyables.Select(p => p.playerName), market.buyableViews.Select(card => card.Labels()[0].text));
        // Cards are refilled day after day, and a second handler left on a button would make one
        // click buy twice.
        Assert.All(market.buyableViews, card => Assert.Equal(1, card.Buttons()[0].handlerCount));
    }
}
