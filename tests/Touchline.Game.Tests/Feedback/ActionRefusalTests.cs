/*
 * Sets up one state at a time for buying, selling and upgrading, then checks that the button's
 * refusal, the effect of a real press and the message shown all agree. Each theory prepares the
 * game, runs a frame so that the buttons take up the new state, reads the button and then presses
 * it through PressMoved. A null reason stands for a press that must succeed. The last test checks
 * on its own how long a message lasts.
 */
using Touchline.Core;
using Touchline.Events;
using Touchline.Feedback;
using Touchline.Platform.Ui;
using Touchline.Squad;
using Touchline.Tests.Squad;

namespace Touchline.Tests.Feedback;

/// <summary>The reason a button shows must match what its press does: refused exactly when nothing changes.</summary>
public class ActionRefusalTests
{
    private static int[] SlotsOf(SquadManagement squad, string position) =>
        [.. Enumerable.Range(0, squad.players.Length).Where(i => squad.players[i].playerPosition == position)];

    /// <summary>
    /// Empties the slot without a sale, so no money moves, and redraws the card, which would
    /// otherwise still show the old player.
    /// </summary>
    private static void EmptySlot(SquadManagement squad, int i)
    {
        SquadSlot.Empty(squad.players[i]);
        squad.UpdatePlayerViews(i);
    }

    /// <summary>Presses through the router, as the mouse does; true when the budget moved.</summary>
    private static bool PressMoved(TestGame test, ButtonView button)
    {
        var game = test.game;
        // Buying, selling and upgrading all move money, so an unchanged budget tells that the
        // press did nothing.
        long budget = game.MoneyController.money;
        // Bring the card into view first, as the player would scroll to it.
        for (View? v = button; v != null; v = v.parent)
        {
            // Climbs from the button to the view whose grandparent is the scroll view, which is
            // the card lying in the scrolled content. A card at y 300 gives an offset of 292,
            // leaving 8 above it.
            if (v.parent?.parent is ScrollView scroll) scroll.scrollOffset = v.frame.y - 8;
        }
        // Read after scrolling, because the offset changes where the button lies on the canvas;
        // its centre is then clicked.
        var box = button.CanvasFrame;
        game.router.Click(box.x + box.width / 2, box.y + box.height / 2);
        game.Frame();
        return game.MoneyController.money != budget;
    }

    [Theory]
    [InlineData("free slot and money", null)]
    [InlineData("no free slot", "No free DEF slot")]
    [InlineData("one dollar short", "Costs $")]
    [InlineData("window closed", "The transfer window is closed")]
    public void BuyIsRefusedExactlyWhenThePressWouldDoNothing(string state, string? reason)
    {
        using var test = new TestGame().Found();
        var game = test.game;
        var squad = game.SquadManagement;
        var market = game.TransfermarketController;
        // Days are played until the window closes before the market is opened, so the offer picked
        // below is one on show in that state.
        if (state == "window closed") TransferWindow.PlayUntilClosed(test);
        game.Navigation.EnterTransfermarket();
        int k = Array.FindIndex(market.buyables, p => p.playerPosition == Positions.Defender);
        // In the other states a defender's slot is freed, so that a full squad cannot be the
        // reason for a refusal there.
        if (state != "no free slot") EmptySlot(squad, SlotsOf(squad, Positions.Defender)[0]);
        game.MoneyController.Set(state == "one dollar short" ? market.buyables[k].playerValue - 1 : 100_000_000, BudgetReason.Loaded);
        game.Frame();
        var buy = market.buyableViews[k].Buttons()[0];
        // The name is kept before the press, as a signing may change what is on offer.
        string offer = market.buyables[k].playerName!;

        Assert.Equal(reason == null, buy.LooksEnabled);
        if (reason != null) Assert.StartsWith(reason, buy.refusal);
        Assert.Equal(reason == null, PressMoved(test, buy));
        // The message after a refused press must begin with the same reason that the button gave
        // beforehand.
        Assert.StartsWith(reason ?? "Signed " + offer + " for $", game.Toasts.Current(game.platform.timer.time));
    }

    [Theory]
    [InlineData("open", null)]
    [InlineData("at the minimum", "A sale must keep at least 1 GK")]
    [InlineData("window closed", "The transfer window is closed")]
    public void SellIsRefusedExactlyWhenThePressWouldDoNothing(string state, string? reason)
    {
        using var test = new TestGame().Found();
        var game = test.game;
        var squad = game.SquadManagement;
        if (state == "window closed") TransferWindow.PlayUntilClosed(test);
        game.Navigation.EnterSquad();
        var keepers = SlotsOf(squad, Positions.Goalkeeper);
        // Leaves a single goalkeeper, the fewest a sale must keep here, so selling him has to be
        // refused.
        if (state == "at the minimum") foreach (int i in keepers.Skip(1)) EmptySlot(squad, i);
        game.Frame();
        var sell = squad.playerViews[keepers[0]].Buttons()[0];
        // Read before the press, since a sale empties the slot that holds the name.
        string name = squad.players[keepers[0]].playerName!;

        if (reason == null) Assert.Null(sell.refusal);
        else Assert.StartsWith(reason, sell.refusal);
        Assert.Equal(reason == null, PressMoved(test, sell));
        Assert.StartsWith(reason ?? "Sold " + name + " for $", game.Toasts.Current(game.platform.timer.time));
        // The emptied slot's card has no Sell to press.
        Assert.Equal(reason != null, sell.shown);
    }

    [Theory]
    [InlineData(0, 100_000_000, null)]
    [InlineData(0, 0, "Costs $")]
    [InlineData(5, 100_000_000, "Fully built")]
    public void UpgradeLooksDisabledWhenItWouldBeRefused(int level, int money, string? reason)
    {
        using var test = new TestGame().Found();
        var game = test.game;
        game.Navigation.EnterFacilities();
        // The level is written directly; at 5 the large budget rules out money as the reason,
        // leaving only the full build.
        game.UpgradeManager.upgrades[2].level = level;
        game.MoneyController.Set(money, BudgetReason.Loaded);
        game.Frame();
        var upgrade = game.UpgradeManager.upgradeViews[2].Find<ButtonView>()[0];

        Assert.Equal(reason == null, upgrade.LooksEnabled);
        if (reason != null) Assert.StartsWith(reason, upgrade.refusal);
        Assert.Equal(reason == null, PressMoved(test, upgrade));
        Assert.StartsWith(reason ?? game.UpgradeManager.upgrades[2].name + " built to level 1 for $", game.Toasts.Current(game.platform.timer.time));
    }

    [Fact]
    public void AToastGoesAfterItsTime()
    {
        var toasts = new Toasts();
        toasts.Show("Sold A. Player for $1 million", 10);
        // The end is exclusive: a message shown at 10 is still there just before 10 + ShownSeconds
        // and gone at exactly that time.
        Assert.Equal("Sold A. Player for $1 million", toasts.Current(10 + Toasts.ShownSeconds - 0.01));
        Assert.Null(toasts.Current(10 + Toasts.ShownSeconds));
    }
}
