using Touchline.Core;
using Touchline.Platform;

namespace Touchline.Offers;

/// <summary>How often other clubs bid, for whom and at what price; every draw from the features' source.</summary>
public static class OfferRules
{
    public const int MostPerWindow = 3;
    public const float ChancePerDay = 0.12f;
    public const float LowestShare = 0.85f, HighestShare = 1.3f;
    private const int PriceStep = 50000;

    /// <summary>A bid is more likely for a higher rating and potential: the weight of a filled slot, 0 for an empty one.</summary>
    public static int Weight(Player player, bool filled)
    {
        if (!filled) return 0;
        int merit = Math.Max(1, player.playerRating + player.playerPotential - 60);
        return merit * merit;
    }

    /// <summary>A squad slot drawn by <see cref="Weight"/>, or -1 when nobody may be wanted.</summary>
    public static int PickSlot(RandomSource random, Player[] players, Func<Player, bool> filled)
    {
        long total = 0;
        foreach (var p in players) total += Weight(p, filled(p));
        if (total == 0) return -1;
        int roll = random.Range(0, (int)Math.Min(total, int.MaxValue));
        for (int slot = 0; slot < players.Length; slot++)
        {
            roll -= Weight(players[slot], filled(players[slot]));
            if (roll < 0) return slot;
        }
        return players.Length - 1;
    }

    /// <summary>
    /// The division the bidder plays in: the club's own or one above, a player rated far above his division
    /// drawing the stronger clubs.
    /// </summary>
    public static int BidderDivision(RandomSource random, int ownDivision, int rating)
    {
        int above = rating >= 70 ? 2 : 1;
        return Math.Clamp(ownDivision - random.Range(0, above + 1), 1, 4);
    }

    /// <summary>A price around the value, rounded to fifty thousand, never below it by more than the lowest share.</summary>
    public static long Price(RandomSource random, long value)
    {
        float share = random.Range(LowestShare, HighestShare);
        long price = (long)Math.Round(Math.Max(value, PriceStep) * (double)share / PriceStep) * PriceStep;
        return price;
    }
}
