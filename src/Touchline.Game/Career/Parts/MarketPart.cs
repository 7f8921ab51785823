using Touchline.Core;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Squad;

namespace Touchline.Career.Parts;

/// <summary>
/// The market's offers in card order and the potential range each card shows: that range was drawn when the
/// card was drawn, so it is kept as shown rather than drawn again.
/// </summary>
public sealed class MarketPart(TransfermarketController market, SaveDataCheck check) : SnapshotPart<MarketPart.MarketState>("market", SnapshotJson.Core<MarketState>())
{
    public const int MaxShownLength = 40;

    public sealed class MarketState
    {
        public Player[]? offers;
        public string[]? shownPotential;
    }

    protected override MarketState Capture()
    {
        var shown = new string[market.buyableViews.Length];
        for (int i = 0; i < shown.Length; i++) shown[i] = market.ShownPotential(i);
        return new() { offers = market.buyables, shownPotential = shown };
    }

    protected override string? Problem(MarketState state)
    {
        if (state.offers is not { } offers || offers.Length != market.buyables.Length) return "not a market of " + market.buyables.Length + " offers";
        if (state.shownPotential is not { } shown || shown.Length != market.buyableViews.Length) return "not a potential for every card";
        for (int i = 0; i < offers.Length; i++)
        {
            if (offers[i] is not { } offer) return "offer " + i + " is missing";
            if (!Positions.All.Contains(offer.playerPosition)) return "offer " + i + " has no position";
            // A bought offer is drawn again at once, so a card never holds an empty slot; an offer has played no game.
            if (!SquadSlot.IsFilled(offer)) return "offer " + i + " is an empty slot";
            if (check.PlayerProblem(offer, season: 0) is { } problem) return "offer " + i + " " + problem;
        }
        if (shown.Any(text => text is not { Length: <= MaxShownLength })) return "a card's potential of no readable length";
        return null;
    }

    protected override void Apply(MarketState state)
    {
        market.buyables = state.offers!;
        // The cards' ranges follow the analytics level, already restored with the club.
        market.PotentialRangeCalc(0);
        for (int i = 0; i < state.shownPotential!.Length && i < market.buyables.Length; i++) market.ShowOffer(i, state.shownPotential[i]);
    }
}
