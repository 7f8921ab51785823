using Touchline.Core;
using Touchline.Events;
using Touchline.Feedback;
using Touchline.Finances;
using Touchline.League;
using Touchline.News;
using Touchline.Platform;
using Touchline.Screens;
using Touchline.Squad;

namespace Touchline.Offers;

/// <summary>
/// Other clubs' bids for our players: now and then, while a window is open, one bid at a time and a few at most
/// per window. Accept sells at the bid's price under the sale's rules; Reject ends it; the window's end lapses it.
/// </summary>
public sealed class OfferDesk
{
    private readonly RandomSource random;
    private readonly TimeController time;
    private readonly SquadManagement squad;
    private readonly DivisionController divisions;
    private readonly GameInitalization club;
    private readonly PlayerController sales;
    private readonly NewsInbox news;
    private readonly ISquadLevelRules levelRules;

    /// <summary>The bid waiting for an answer, or null.</summary>
    public TransferBid? open { get; private set; }

    /// <summary>Bids this window has brought so far.</summary>
    public int thisWindow { get; private set; }

    /// <summary>What the last answer did, or why it could not, in plain words.</summary>
    public string lastAnswer { get; private set; } = "";

    /// <summary>Goes up with every change, so the banner redraws only then.</summary>
    public int Version { get; private set; }

    public OfferDesk(RandomSource random, GameEvents events, TimeController time, SquadManagement squad, DivisionController divisions,
        GameInitalization club, PlayerController sales, NewsInbox news, ISquadLevelRules levelRules)
    {
        this.random = random;
        this.time = time;
        this.squad = squad;
        this.divisions = divisions;
        this.club = club;
        this.sales = sales;
        this.news = news;
        this.levelRules = levelRules;
        events.DayProcessed += OnDay;
        events.ClubFounded += _ => Reset();
        events.SeasonEnding += _ => Lapse();
    }

    private void OnDay(DayProcessed processed)
    {
        if (!time.transferwindowOpen)
        {
            Lapse();
            thisWindow = 0;
            return;
        }
        if (open != null || thisWindow >= OfferRules.MostPerWindow || processed.day < 1) return;
        if (random.Range(0f, 1f) >= OfferRules.ChancePerDay) return;
        var players = squad.players;
        int slot = OfferRules.PickSlot(random, players, SquadSlot.IsFilled);
        if (slot < 0) return;
        var player = players[slot];
        var clubs = divisions.DivisionClubs(OfferRules.BidderDivision(random, divisions.currentDivision, player.playerRating));
        if (clubs == null || clubs.Count == 0) return;
        var bidder = clubs[random.Range(0, clubs.Count)].clubName ?? "A club";
        if (bidder == club.clubName) return;
        open = new TransferBid { slot = slot, player = player.playerName ?? "", club = bidder, price = OfferRules.Price(random, player.playerValue), day = processed.day };
        thisWindow++;
        lastAnswer = "";
        news.Post(NewsKind.Offer, NewsLink.Squad, bidder + " bid " + FinanceKinds.Millions(open.price) + " for " + open.player
            + " (" + player.playerPosition + ", rated " + player.playerRating + ", valued at " + FinanceKinds.Millions(player.playerValue) + ").");
        Version++;
    }

    /// <summary>Why Accept cannot sell him now, or null.</summary>
    public string? AcceptRefusal()
    {
        if (open is not { } bid) return "There is no bid to answer.";
        var player = squad.players[bid.slot];
        if (!SquadSlot.IsFilled(player) || player.playerName != bid.player) return bid.player + " is no longer in the squad.";
        return ActionRefusals.Sell(squad, time, levelRules.SaleMinimums, bid.slot);
    }

    /// <summary>Sells the player at the bid's price; with a reason it cannot, the bid stays open and the reason is the answer.</summary>
    public void Accept()
    {
        if (open is not { } bid) return;
        if (AcceptRefusal() is { } refusal)
        {
            lastAnswer = refusal;
            Version++;
            return;
        }
        sales.SellAtPrice(bid.slot, bid.price);
        open = null;
        lastAnswer = bid.player + " joins " + bid.club + " for " + FinanceKinds.Millions(bid.price) + ".";
        Version++;
    }

    public void Reject()
    {
        if (open is not { } bid) return;
        open = null;
        lastAnswer = "You turned down " + bid.club + "'s bid for " + bid.player + ".";
        news.Post(NewsKind.Offer, NewsLink.Squad, lastAnswer);
        Version++;
    }

    private void Lapse()
    {
        if (open is not { } bid) return;
        open = null;
        lastAnswer = "";
        news.Post(NewsKind.Offer, NewsLink.Squad, bid.club + "'s bid for " + bid.player + " lapsed as the transfer window closed.");
        Version++;
    }

    private void Reset()
    {
        open = null;
        thisWindow = 0;
        lastAnswer = "";
        Version++;
    }

    public OfferState Capture() => new()
    {
        open = open is { } bid ? [new TransferBid { slot = bid.slot, player = bid.player, club = bid.club, price = bid.price, day = bid.day }] : [],
        thisWindow = thisWindow,
    };

    public static string? Problem(OfferState state, int squadSize)
    {
        if (state.open == null || state.open.Length > 1) return "more than one open bid";
        if (state.thisWindow < 0 || state.thisWindow > OfferRules.MostPerWindow) return "more than " + OfferRules.MostPerWindow + " bids in a window";
        if (state.open.Length == 1 && state.open[0] is var bid
            && (bid == null || bid.slot < 0 || bid.slot >= squadSize || bid.price < 0 || bid.player == null || bid.club == null || bid.club.Length > 80 || bid.player.Length > 80))
            return "the open bid is not one the game could make";
        return null;
    }

    public void Restore(OfferState state)
    {
        var bid = state.open.Length == 1 ? state.open[0] : null;
        open = bid == null ? null : new TransferBid { slot = bid.slot, player = bid.player, club = bid.club, price = bid.price, day = bid.day };
        thisWindow = state.thisWindow;
        lastAnswer = "";
        Version++;
    }
}
