/*
 * Tests the bids other clubs make for a player of the squad, from the banner and the news to the
 * sale, the refusal, the lapse and the resumed career. The constructor plays a game up to an open
 * bid, and each test goes on from there by accepting, rejecting, waiting or restarting. xUnit
 * builds a new instance for each test, so each has its own game and bid, and Dispose ends that
 * game.
 */
using Touchline.Composition;
using Touchline.Events;
using Touchline.News;
using Touchline.Offers;
using Touchline.Platform.Ui;
using Touchline.Squad;

namespace Touchline.Tests.Offers;

public sealed class OfferTests : IDisposable
{
    private readonly TestGame test;
    /// <summary>
    /// Held apart from Offers.open, which turns null once the bid is settled, so that the tests can
    /// still compare against its slot, club and price.
    /// </summary>
    private readonly TransferBid bid;

    public OfferTests()
    {
        test = WithABid();
        bid = test.game.Offers.open!;
    }

    public void Dispose() => test.Dispose();

    /// <summary>A founded club on the day the first bid came: the first seed of a fixed series whose first window brings one.</summary>
    private static TestGame WithABid()
    {
        // The loop has no upper limit: it ends only when a seed brings a bid, so rules that made
        // bids impossible would hang these tests instead of failing them.
        for (ulong seed = 1; ; seed++)
        {
            var candidate = new TestGame(seed).Found();
            var game = candidate.game;
            new ScriptedPlayer(game).PlayUntil(() => (game.Offers.open != null && game.Navigation.mainMenu.shown) || !game.TimeController.transferwindowOpen, "a bid");
            game.Frame();
            // PlayUntil also stops when the window closes, so the reason for stopping has to be
            // checked again here.
            if (game.Offers.open != null && game.TimeController.transferwindowOpen) return candidate;
            // Only a candidate without a bid is disposed here; the one returned belongs to the
            // caller.
            candidate.Dispose();
        }
    }

    private GameContext game => test.game;

    private ButtonView Find(string name) => (ButtonView)game.layout.root.FindNamed(name)!;

    private string BannerReason => ((TextLabel)game.layout.root.FindNamed("offer-reason")!).text;

    [Fact]
    public void A_bid_names_club_and_price_in_the_news_and_on_the_banner()
    {
        var player = game.SquadManagement.players[bid.slot];
        Assert.Equal(player.playerName, bid.player);
        // The 50000 on either side leaves room for a price that is not an exact share of the
        // player's value.
        Assert.InRange(bid.price, (int)(player.playerValue * OfferRules.LowestShare) - 50000, (int)(player.playerValue * OfferRules.HighestShare) + 50000);
        Assert.True(game.layout.screens["offer"].IsVisible);
        var text = ((TextLabel)game.layout.root.FindNamed("offer-text")!).text;
        Assert.Contains(bid.club, text);
        Assert.Contains(bid.player, text);
        var news = game.News.Messages.Last(m => m.kind == NewsKind.Offer);
        Assert.Equal(NewsLink.Squad, news.link);
        Assert.Contains(bid.club, news.text);
    }

    [Fact]
    public void Accept_sells_him_at_the_bids_price()
    {
        long before = game.MoneyController.money;

        Find("offer-accept").Click();
        game.Frame();

        Assert.Equal(before + bid.price, game.MoneyController.money);
        // The slot stays in the array and is only emptied, so bid.slot is still a valid index
        // after the sale.
        Assert.False(SquadSlot.IsFilled(game.SquadManagement.players[bid.slot]));
        Assert.Null(game.Offers.open);
        Assert.False(game.layout.screens["offer"].IsVisible);
        // The ledger must show the bid's price and nothing more, so the sale is booked once and
        // under its own reason.
        Assert.Equal(bid.price, game.Finances.current.Total(BudgetReason.PlayerSale));
        var sale = game.News.Newest(0);
        Assert.Equal(NewsKind.Sale, sale.kind);
        Assert.Contains(bid.player, sale.text);
    }

    [Fact]
    public void Accept_is_refused_with_the_reason_when_the_minimum_forbids_the_sale()
    {
        var players = game.SquadManagement.players;
        string position = players[bid.slot].playerPosition!;
        // Down to the fewest of his position a sale may leave, him included.
        for (int s = 0; s < players.Length && SquadSlot.CountFilled(players, position) > game.ClubDifficulty.SaleMinimums.MustKeep(position); s++)
        {
            // Empties the slots directly instead of selling, so money stays as it was. The loop
            // counts again before each step: with six of the position and a minimum of four, two
            // go and four stay, and selling him would then leave three.
            if (s != bid.slot && players[s].playerPosition == position) SquadSlot.Empty(players[s]);
        }
        long before = game.MoneyController.money;
        // The banner has to give the reason before anyone presses Accept.
        game.Frame();
        string reason = "A sale must keep at least " + game.ClubDifficulty.SaleMinimums.MustKeep(position) + " " + position;
        Assert.Contains(reason, BannerReason);

        Find("offer-accept").Click();
        game.Frame();

        Assert.Equal(before, game.MoneyController.money);
        Assert.True(SquadSlot.IsFilled(players[bid.slot]));
        // A refused sale does not use up the bid: the same object stays open and can still be
        // rejected below.
        Assert.Same(bid, game.Offers.open);
        Assert.Equal(reason, game.Offers.lastAnswer);

        Find("offer-reject").Click();
        game.Frame();
        Assert.Null(game.Offers.open);
        Assert.Equal(before, game.MoneyController.money);
        Assert.False(game.layout.screens["offer"].IsVisible);
    }

    [Fact]
    public void A_bid_left_open_lapses_at_the_windows_end_and_a_window_brings_a_few_at_most()
    {
        // Gate money comes in while the days are played, so it is taken out on both sides of the
        // comparison. With 500 before and 120 earned at the gate, 620 - 120 is 500 again; any
        // other income or cost would show.
        long before = game.MoneyController.money - game.Finances.current.Total(BudgetReason.GateMoney);
        new ScriptedPlayer(game).PlayUntil(() => !game.TimeController.transferwindowOpen, "the window's end");

        Assert.Null(game.Offers.open);
        Assert.Contains(game.News.Messages, m => m.kind == NewsKind.Offer && m.text.Contains("lapsed") && m.text.Contains(bid.player));
        Assert.Equal(0, game.Finances.current.Total(BudgetReason.PlayerSale));
        Assert.Equal(before, game.MoneyController.money - (int)game.Finances.current.Total(BudgetReason.GateMoney));
        Assert.Equal(0, game.Offers.thisWindow);
        // The lapse notice is of kind Offer too, so the bids are counted by their wording.
        Assert.InRange(game.News.Messages.Count(m => m.kind == NewsKind.Offer && m.text.Contains(" bid $")), 1, OfferRules.MostPerWindow);
    }

    [Fact]
    public void An_open_bid_comes_back_with_the_career()
    {
        game.SnapshotKeeper.Write();

        using var resumed = new TestGame(directory: test.directory);

        // Makes sure the bid came from the snapshot just written before its values are compared.
        Assert.True(resumed.game.SnapshotKeeper.Resumed);
        var back = resumed.game.Offers.open;
        Assert.NotNull(back);
        // Compared value by value, since the resumed game builds a bid object of its own.
        Assert.Equal((bid.slot, bid.player, bid.club, bid.price), (back.slot, back.player, back.club, back.price));
    }
}
