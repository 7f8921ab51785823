/*
 * Drives sales and purchases by clicking the buttons on the cards, then compares the squad, the
 * budget and the cards with values noted before the click. Squad cards share their index with the
 * squad's players, and market cards share theirs with the offers. Most tests need a founded club
 * and an open window; the others first play on until the window closes. A test sets the budget and
 * empties slots directly, so that the click is the only transfer under test.
 */
using Touchline.Core;
using Touchline.Events;
using Touchline.Squad;

namespace Touchline.Tests.Squad;

/// <summary>Selling through the squad cards' Sell buttons and buying through the market cards' Buy buttons.</summary>
public class TransferTests
{
    /// <summary>
    /// The slot indexes come out in ascending order, which the tests use to name the lowest slot of
    /// a position. An emptied slot still counts, since it keeps its position.
    /// </summary>
    private static int[] SlotsOf(SquadManagement squad, string position) =>
        [.. Enumerable.Range(0, squad.players.Length).Where(i => squad.players[i].playerPosition == position)];

    /// <summary>
    /// Clears the data and then redraws the card, which would otherwise still show the player who
    /// left.
    /// </summary>
    private static void EmptySlot(SquadManagement squad, int i)
    {
        SquadSlot.Empty(squad.players[i]);
        squad.UpdatePlayerViews(i);
    }

    private static void Sell(SquadManagement squad, int i) => squad.playerViews[i].Buttons()[0].Click();

    private static void Buy(TransfermarketController market, int k) => market.buyableViews[k].Buttons()[0].Click();

    /// <summary>
    /// Gives -1 when no offer has the position, which would make Buy fail on its index.
    /// </summary>
    private static int FirstOffer(TransfermarketController market, string position) =>
        Array.FindIndex(market.buyables, p => p.playerPosition == position);

    /// <summary>
    /// Each pair of rows stands on both sides of a limit, with filled counting the seller too. Two
    /// goalkeepers allow a sale and one does not, so 1 must remain; by the same count 4 defenders,
    /// 3 midfielders and 3 attackers must remain.
    /// </summary>
    [Theory]
    [InlineData("GK", 2, true)]
    [InlineData("GK", 1, false)]
    [InlineData("DEF", 5, true)]
    [InlineData("DEF", 4, false)]
    [InlineData("MID", 4, true)]
    [InlineData("MID", 3, false)]
    [InlineData("ATT", 4, true)]
    [InlineData("ATT", 3, false)]
    public void ASaleMustLeaveEnoughPlayersOfThePosition(string position, int filled, bool sold)
    {
        using var test = new TestGame().Found();
        var squad = test.game.SquadManagement;
        var money = test.game.MoneyController;
        var slots = SlotsOf(squad, position);
        // Empties the slots past the first filled ones, so slots[0], the seller, still holds a
        // player.
        foreach (int i in slots.Skip(filled)) EmptySlot(squad, i);
        int seller = slots[0];
        var player = squad.players[seller];
        // Name and value are copied first because a sale clears this same Player object in place.
        string name = player.playerName!;
        long value = player.playerValue;
        long budget = money.money;

        Sell(squad, seller);

        Assert.Equal(sold ? budget + value : budget, money.money);
        Assert.Equal(sold ? Player.EmptySlot : name, player.playerName);
        Assert.Equal(sold ? Player.EmptySlot : name, squad.playerViews[seller].Labels()[0].text);
        Assert.Equal("$" + MoneyText.Millions(money.money) + " Million", money.moneyText.text);
        // A sold slot loses its figures but keeps its position, so a later purchase can find it.
        if (sold) Assert.Equal((0, 0, 0, 0, 0, 0, position), (player.playerRating, player.playerPotential, player.age, player.playerValue, player.games, player.goals, player.playerPosition));
    }

    [Fact]
    public void ASoldSlotClickedAgainAddsNothing()
    {
        using var test = new TestGame().Found();
        var squad = test.game.SquadManagement;
        Sell(squad, 3);
        // Read after the first sale, so that only the second click is measured.
        long budget = test.game.MoneyController.money;

        Sell(squad, 3);

        Assert.Equal(budget, test.game.MoneyController.money);
    }

    [Fact]
    public void ASaleIsPaidInFullPastThe32BitLimitAndAtTheLargestBudgetInsteadOfWrapping()
    {
        using var test = new TestGame().Found();
        var money = test.game.MoneyController;
        var squad = test.game.SquadManagement;
        long value = squad.players[3].playerValue;
        // The budget starts one below the int limit, so nearly the whole price lies beyond it. The
        // expected sum is computed in long, as value is a long, and does not wrap.
        money.Set(int.MaxValue - 1, BudgetReason.Loaded);

        Sell(squad, 3);
        Assert.Equal(int.MaxValue - 1 + value, money.money);

        money.Set(long.MaxValue - 1, BudgetReason.Loaded);
        // Slot 3 is empty by now, so another player is sold. One dollar below the long limit the
        // sum cannot fit, and the budget must stop at long.MaxValue.
        Sell(squad, 4);
        Assert.Equal(long.MaxValue, money.money);
    }

    [Fact]
    public void ABuyFillsTheLowestEmptySlotOfItsPositionWithExactlyThePrice()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        var squad = game.SquadManagement;
        var market = game.TransfermarketController;
        var defenders = SlotsOf(squad, "DEF");
        // The higher slot is emptied first, so a purchase that took the slot emptied earliest
        // would fail the test.
        EmptySlot(squad, defenders[5]);
        EmptySlot(squad, defenders[2]);
        int k = FirstOffer(market, "DEF");
        var offer = market.buyables[k];
        // The values are copied out because the purchase puts a new offer at index k.
        var (name, rating, potential, age, value) = (offer.playerName, offer.playerRating, offer.playerPotential, offer.age, offer.playerValue);
        var othersBefore = market.buyables.Where((_, i) => i != k).ToList();
        // A budget equal to the price must be enough, and it leaves exactly 0.
        game.MoneyController.Set(value, BudgetReason.Loaded);
        // An unusual value shows that signing a player leaves the slot's own selectedFactor alone.
        squad.players[defenders[2]].selectedFactor = 0.25f;

        Buy(market, k);

        var signed = squad.players[defenders[2]];
        Assert.Equal((name, "DEF", rating, potential, age, value, 0, 0), (signed.playerName, signed.playerPosition, signed.playerRating, signed.playerPotential, signed.age, signed.playerValue, signed.games, signed.goals));
        Assert.Equal(0.25f, signed.selectedFactor);
        Assert.Equal(Player.EmptySlot, squad.players[defenders[5]].playerName);
        Assert.Equal(0, game.MoneyController.money);
        Assert.Equal("$0 Million", game.MoneyController.moneyText.text);
        Assert.Equal(name, squad.playerViews[defenders[2]].Labels()[0].text);
        // The squad must hold its own Player object, or later changes to one could show up in the
        // other.
        Assert.NotSame(offer, signed);
        // The card shows a new offer at once, in the position of its index, and nothing is re-sorted.
        Assert.Equal(market.buyables[k].playerName, market.buyableViews[k].Labels()[0].text);
        Assert.Equal(othersBefore, market.buyables.Where((_, i) => i != k));
    }

    [Fact]
    public void CardZeroAlwaysComesBackWithAGoalkeeper()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        var market = game.TransfermarketController;
        var squad = game.SquadManagement;
        game.MoneyController.Set(int.MaxValue, BudgetReason.Loaded);
        // The market is sorted by rating, so card 0 may hold any position before the purchase. Its
        // replacement is made for index 0, which belongs to the goalkeepers. All slots of the old
        // position are emptied to make room.
        var position = market.buyables[0].playerPosition!;
        foreach (int i in SlotsOf(squad, position)) EmptySlot(squad, i);

        Buy(market, 0);

        Assert.Equal("GK", market.buyables[0].playerPosition);
        Assert.Equal(PositionColors.Goalkeeper, market.buyableViews[0].Images()[1].color);
    }

    /// <summary>
    /// Each reason breaks one condition and leaves the others met, so a refusal can be traced to
    /// that condition.
    /// </summary>
    [Theory]
    [InlineData("no empty slot of the position")]
    [InlineData("an empty slot of another position")]
    [InlineData("one dollar short")]
    [InlineData("window closed")]
    public void ARefusedBuyChangesNothing(string reason)
    {
        using var test = new TestGame().Found();
        var game = test.game;
        var squad = game.SquadManagement;
        var market = game.TransfermarketController;
        // This comes before the offer is looked up, because each day played brings a new market
        // and would make k out of date.
        if (reason == "window closed") TransferWindow.PlayUntilClosed(test);
        int k = FirstOffer(market, "DEF");
        // A founded squad has its defender slots filled, so the case without an empty slot needs
        // no preparation.
        if (reason == "an empty slot of another position") EmptySlot(squad, SlotsOf(squad, "MID")[0]);
        else if (reason != "no empty slot of the position") EmptySlot(squad, SlotsOf(squad, "DEF")[0]);
        game.MoneyController.Set(reason == "one dollar short" ? market.buyables[k].playerValue - 1 : int.MaxValue, BudgetReason.Loaded);
        var names = squad.players.Select(p => p.playerName).ToList();
        var offers = market.buyables.Select(p => p.playerName).ToList();
        long budget = game.MoneyController.money;

        Buy(market, k);

        Assert.Equal(names, squad.players.Select(p => p.playerName));
        Assert.Equal(offers, market.buyables.Select(p => p.playerName));
        Assert.Equal(budget, game.MoneyController.money);
    }

    [Fact]
    public void NothingIsSoldOutsideTheWindow()
    {
        using var test = new TestGame().Found();
        TransferWindow.PlayUntilClosed(test);
        var squad = test.game.SquadManagement;
        // Taken after the days have been played, so only the click could change the name or the
        // budget.
        string name = squad.players[3].playerName!;
        long budget = test.game.MoneyController.money;

        Sell(squad, 3);

        Assert.Equal(name, squad.players[3].playerName);
        Assert.Equal(budget, test.game.MoneyController.money);
    }
}
