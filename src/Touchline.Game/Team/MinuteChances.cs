using System.Globalization;
using Touchline.Match;

namespace Touchline.Team;

/// <summary>
/// Both sides' summed per-minute scoring chances for an eleven against an opponent at a venue under an
/// approach: the same sums the match adds up each minute, known before kick-off.
/// </summary>
public static class MinuteChances
{
    /// <param name="ratings">The eleven's ratings by place; null for a place nobody fills.</param>
    public static (float club, float opponent) Of(ReadOnlySpan<int?> ratings, int opponentStrength, string? venue, ChanceMultipliers? factors)
    {
        int perPlayer = ScoringChances.PerPlayer(opponentStrength);
        bool home = venue == Venue.Home, opponentAtHome = venue == Venue.Away;
        float club = 0f, opponent = 0f;
        for (int i = 0; i < ratings.Length; i++)
        {
            if (ScoringChances.OwnSlotCanScore(i) && ratings[i] is { } rating)
            {
                float chance = ScoringChances.Own(i, rating, perPlayer, home);
                if (factors is { } f) chance *= f.club;
                club += chance;
            }
            if (ScoringChances.OpponentTargets(i))
            {
                float chance = ScoringChances.Opponent(i, ratings[i] ?? 0, perPlayer, opponentAtHome);
                if (factors is { } f) chance *= f.opponent;
                opponent += chance;
            }
        }
        return (club, opponent);
    }

    /// <summary>"0.91%": a chance as a percentage with two decimals.</summary>
    public static string Percent(float chance) => (chance * 100f).ToString("0.00", CultureInfo.InvariantCulture) + "%";
}
