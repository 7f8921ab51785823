using Touchline.Core;

namespace Touchline.Squad;

/// <summary>Market ratings follow the squad's strength: its average plus an offset from a band the scouting level favours.</summary>
public static class MarketRating
{
    public const int Highest = 90;

    /// <summary>
    /// The average rating of the rated squad players, truncated. Retirements can leave no rated player at all;
    /// the market then starts from the middle of a new squad's ratings instead of dividing by zero.
    /// </summary>
    public static int SquadAverage(Player[] players)
    {
        int sum = 0, count = 0;
        foreach (var player in players)
        {
            if (player.playerRating == 0) continue;
            sum += player.playerRating;
            count++;
        }
        return count == 0 ? GeneratedPlayer.StartingRatingMidpoint : sum / count;
    }

    /// <summary>
    /// The average over every slot, an empty one counted at the given rating, truncated: selling a weak player
    /// then never makes the later offers stronger. A player rated below it counts at it too, so signing an
    /// academy prospect into an empty slot never makes them weaker.
    /// </summary>
    public static int SlotAverage(Player[] players, int emptySlotRating)
    {
        if (players.Length == 0) return GeneratedPlayer.StartingRatingMidpoint;
        int sum = 0;
        foreach (var player in players) sum += SquadSlot.IsFilled(player) ? Math.Max(player.playerRating, emptySlotRating) : emptySlotRating;
        return sum / players.Length;
    }

    /// <summary>The band for a draw in [0, 100): better scouting moves draws out of the low band.</summary>
    public static RatingBand BandFor(int scoutingLevel, int draw)
    {
        var (middleFrom, highFrom) = scoutingLevel switch
        {
            1 => (70, 90),
            2 => (65, 85),
            3 => (55, 83),
            4 => (45, 80),
            5 => (30, 80),
            _ => (75, 95),
        };
        return draw >= highFrom ? RatingBand.High : draw >= middleFrom ? RatingBand.Middle : RatingBand.Low;
    }

    public static int Of(int average, int offset) => Of(average, offset, Highest);

    public static int Of(int average, int offset, int highest) => Math.Clamp(average + offset, 0, highest);
}
