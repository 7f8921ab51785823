/*
 * Buys facility levels by clicking the cards' own buttons and checks the budget, level, price,
 * labels and stars that follow. Most tests first set the budget with MoneyController.Set, and some
 * write levels straight into the manager to reach a state without paying for it. The analytics
 * test follows an upgrade into the transfer market, and one theory checks the price text alone,
 * without a game.
 */
using Touchline.Core;
using Touchline.Events;
using Touchline.Facilities;
using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.Tests.Facilities;

/// <summary>Facility levels bought through the facility cards' buttons.</summary>
public class UpgradeTests
{
    /// <summary>
    /// The card's first button is the upgrade button. Click is called on the view itself, so no
    /// pointer position is involved.
    /// </summary>
    private static void ClickUpgrade(UpgradeManager manager, int i) => manager.upgradeViews[i].Find<ButtonView>()[0].Click();

    /// <summary>
    /// The stars lie in one flat list, five to a facility: facility 2 owns indexes 10 to 14. The
    /// query is lazy and reads the colours when it is enumerated, not when it is made.
    /// </summary>
    private static IEnumerable<Rgba> Stars(UpgradeManager manager, int i) => manager.stars.Skip(5 * i).Take(5).Select(s => s.color);

    [Theory]
    [InlineData(0, 2000000)]
    [InlineData(1, 1000000)]
    [InlineData(2, 3000000)]
    [InlineData(3, 5000000)]
    public void EachLevelCostsTwiceTheLastUpToFiveThenTheCardSaysMaxLevel(int facility, int startingPrice)
    {
        using var test = new TestGame().Found();
        var game = test.game;
        var manager = game.UpgradeManager;
        var money = game.MoneyController;
        var clubColor = game.GameInitalization.clubColor;
        // Enough for the dearest facility, whose five levels cost 5,000,000 × 31 = 155,000,000 in
        // all.
        money.Set(int.MaxValue, BudgetReason.Loaded);
        var paid = new List<long>();
        // Read at level 0, before any click can light this star.
        var unlit = manager.stars[5 * facility].color;

        for (int level = 1; level <= 5; level++)
        {
            long before = money.money;
            ClickUpgrade(manager, facility);
            paid.Add(before - money.money);
            Assert.Equal(level, manager.upgrades[facility].level);
            // At level 2 the first two stars must have the club's colour and the other three the
            // unlit one.
            Assert.Equal(Enumerable.Range(0, 5).Select(k => k < level ? clubColor : unlit), Stars(manager, facility));
        }

        // Prices are counted in starting prices: facility 2 pays 3, 6, 12, 24 and 48 million,
        // which gives 1, 2, 4, 8 and 16. Integer division would hide a leftover, so the next line
        // checks the remainders.
        Assert.Equal([1, 2, 4, 8, 16], paid.Select(p => p / startingPrice));
        Assert.All(paid, p => Assert.Equal(0, p % startingPrice));
        var labels = manager.upgradeViews[facility].Find<TextLabel>();
        Assert.Equal(UpgradeManager.MaxLevelText, labels[1].text);
        Assert.All(Stars(manager, facility), c => Assert.Equal(clubColor, c));
        Assert.Equal("$" + MoneyText.Millions(money.money) + " Million", money.moneyText.text);

        long budget = money.money;
        // The card dims its button at the top level from the next frame on; the rule refuses a click anyway.
        manager.upgradeViews[facility].Find<ButtonView>()[0].interactable = true;
        ClickUpgrade(manager, facility);
        // Budget and level are compared together: a refused click may neither take money nor pass
        // level 5.
        Assert.Equal((budget, 5), (money.money, manager.upgrades[facility].level));
        Assert.All(manager.upgrades.Where((_, i) => i != facility), u => Assert.Equal(0, u.level));
    }

    [Theory]
    [InlineData(3000000, "3")]
    [InlineData(2500000, "2.5")]
    [InlineData(1000000, "1")]
    [InlineData(48000000, "48")]
    [InlineData(1234567, "1.234567")]
    public void ThePriceLineWritesMillionsWithoutTrailingZeros(int price, string millions) =>
        Assert.Equal(millions, MoneyText.ExactMillions(price));

    [Fact]
    public void TheCardsShowNamePriceAndDescriptionAndAnExactBudgetBuysTheLevel()
    {
        using var test = new TestGame().Found();
        var manager = test.game.UpgradeManager;
        var labels = manager.upgradeViews[2].Find<TextLabel>();
        Assert.Equal(["Training ground", "Upgrade for \n$3 million", "Better coaching makes players improve faster every day."], labels.Take(3).Select(l => l.text));
        // One dollar under the price of 3,000,000: the click must leave both budget and level
        // alone.
        test.game.MoneyController.Set(2999999, BudgetReason.Loaded);

        ClickUpgrade(manager, 2);
        Assert.Equal((2999999, 0), (test.game.MoneyController.money, manager.upgrades[2].level));

        test.game.MoneyController.Set(3000000, BudgetReason.Loaded);
        ClickUpgrade(manager, 2);
        // An exact budget is enough and ends at 0, and the price doubles for the next level.
        Assert.Equal((0, 1, 6000000), (test.game.MoneyController.money, manager.upgrades[2].level, manager.upgrades[2].price));
        Assert.Equal("Upgrade for \n$6 million", labels[1].text);
    }

    [Fact]
    public void AnAnalyticsLevelRedrawsTheMarketAtOnceButNotTheSquad()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        var manager = game.UpgradeManager;
        var market = game.TransfermarketController;
        // Written directly, so that the click below buys level 4, the level whose potential ranges
        // are checked.
        manager.upgrades[1].level = 3;
        game.MoneyController.Set(int.MaxValue, BudgetReason.Loaded);
        // ToList fixes the texts now. Left lazy, the query would run after the click and compare
        // the new texts with themselves; the offers' names need the same.
        var squadTexts = game.SquadManagement.playerViews.Select(c => c.Labels()[3].text).ToList();
        var offers = market.buyables.Select(p => p.playerName).ToList();

        ClickUpgrade(manager, 1);

        Assert.NotEqual(offers, market.buyables.Select(p => p.playerName));
        // OrderByDescending and ThenBy are stable, so offers equal in rating and age keep the
        // market's own order and cannot fail this check.
        Assert.Equal(market.buyables.OrderByDescending(p => p.playerRating).ThenBy(p => p.age), market.buyables);
        for (int k = 0; k < market.buyables.Length; k++)
        {
            // The fourth label holds the range as text: a potential of 70 must read as 68 and 72,
            // two to each side.
            var bounds = market.buyableViews[k].Labels()[3].text.Split(" - ").Select(int.Parse).ToArray();
            Assert.Equal([market.buyables[k].playerPotential - 2, market.buyables[k].playerPotential + 2], bounds);
        }
        // The squad's widths were taken when it was generated: even a redraw keeps them.
        for (int i = 0; i < game.SquadManagement.players.Length; i++) game.SquadManagement.UpdatePlayerViews(i);
        Assert.Equal(squadTexts, game.SquadManagement.playerViews.Select(c => c.Labels()[3].text));
    }

    [Fact]
    public void StarsFollowTheLevelsInTheClubColour()
    {
        using var test = new TestGame().Found();
        var manager = test.game.UpgradeManager;
        var unlit = manager.stars[0].color;
        test.game.GameInitalization.clubColor = ClubColors.Green;
        manager.upgrades[0].level = 2;
        manager.upgrades[3].level = 5;

        // Colour and levels were set by hand rather than bought, so the test asks for the redraw
        // itself.
        manager.UpdateStars();

        Assert.Equal([ClubColors.Green, ClubColors.Green, unlit, unlit, unlit], Stars(manager, 0));
        Assert.All(Stars(manager, 1).Concat(Stars(manager, 2)), c => Assert.Equal(unlit, c));
        Assert.All(Stars(manager, 3), c => Assert.Equal(ClubColors.Green, c));
    }
}
