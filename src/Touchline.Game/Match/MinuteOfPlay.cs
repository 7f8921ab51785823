using Touchline.Platform;

namespace Touchline.Match;

/// <summary>
/// One minute of a match in any competition: the club's chances place by place, then the opponent's, each with
/// its draw, and the goals onto the score. The competitions differ only in their <see cref="EmptySlotRule"/>.
/// </summary>
public sealed class MinuteOfPlay(EmptySlotRule emptySlots)
{
    public EmptySlotRule EmptySlots => emptySlots;

    /// <summary>Plays the next minute on the score; returns both sides' summed chances of it.</summary>
    public (float club, float opponent) Play(LiveScore score, ILiveMatch match, IMatchModifiers modifiers, RandomSource random)
    {
        score.minute += 1;
        var factors = modifiers.Multipliers;
        var draws = new Draws(random, score);
        float club = ClubSide(emptySlots, match, factors, draws);
        float opponent = OpponentSide(match, factors, draws);
        return (club, opponent);
    }

    /// <summary>Both sides' summed chances of a minute, known before kick-off; no draw is made.</summary>
    public static (float club, float opponent) Chances(ILiveMatch match, ChanceMultipliers? factors) =>
        // Without draws the rule changes nothing: a place nobody fills adds no chance either way.
        (ClubSide(EmptySlotRule.SkipsEmptySlot, match, factors, default), OpponentSide(match, factors, default));

    /// <summary>Where a minute's draws go; without a source only the chances are summed.</summary>
    private readonly record struct Draws(RandomSource? random, LiveScore? score);

    private static float ClubSide(EmptySlotRule emptySlots, ILiveMatch match, ChanceMultipliers? factors, Draws draws)
    {
        bool home = match.Venue == Venue.Home;
        int perPlayer = ScoringChances.PerPlayer(match.OpponentStrength);
        float sum = 0f;
        for (int place = 0; place < match.Places; place++)
        {
            if (!ScoringChances.OwnSlotCanScore(place)) continue;
            bool filled = match.IsFilled(place);
            if (!filled && emptySlots == EmptySlotRule.SkipsEmptySlot) continue;
            float chance = ScoringChances.Own(place, match.RatingAt(place), perPlayer, home);
            if (factors is { } f) chance *= f.club;
            if (filled) sum += chance;
            if (draws.random is not { } random || !(chance > random.Range(0f, 1f)) || !filled) continue;
            draws.score!.clubGoals += 1;
            match.ClubScored(place);
        }
        return sum;
    }

    private static float OpponentSide(ILiveMatch match, ChanceMultipliers? factors, Draws draws)
    {
        bool opponentAtHome = match.Venue == Venue.Away;
        int perPlayer = ScoringChances.PerPlayer(match.OpponentStrength);
        float sum = 0f;
        for (int place = 0; place < match.Places; place++)
        {
            if (!ScoringChances.OpponentTargets(place)) continue;
            float chance = ScoringChances.Opponent(place, match.RatingAt(place), perPlayer, opponentAtHome);
            if (factors is { } f) chance *= f.opponent;
            sum += chance;
            if (draws.random is not { } random || !(chance > random.Range(0f, 1f))) continue;
            draws.score!.opponentGoals += 1;
            match.OpponentScored();
        }
        return sum;
    }
}
