using Touchline.Events;
using Touchline.Match.Feed;
using Touchline.Platform;

namespace Touchline.Match.Statistics;

/// <summary>
/// Shots, shots on target, expected goals and possession of the match under way, all from the model's own
/// numbers: each minute's chances turned into attempts on the second source after the classic draws of that
/// minute, so the goals are always among the shots.
/// </summary>
public sealed class MatchStatistics
{
    private readonly RandomSource random;
    private readonly MatchSidesReader reader;
    private int clubGoals, opponentGoals;

    /// <summary>The match followed, or null before the first kick-off.</summary>
    public MatchKind? kind { get; private set; }

    public MatchStats Current { get; private set; } = new();

    /// <summary>Changes with every minute played, so a screen redraws only then.</summary>
    public int version { get; private set; }

    public MatchStatistics(RandomSource featureRandom, MatchSidesReader reader, GameEvents events)
    {
        random = featureRandom;
        this.reader = reader;
        events.MatchStarted += KickOff;
        events.MinutePlayed += Minute;
    }

    private void KickOff(MatchKind started)
    {
        kind = started;
        var sides = reader.Read(started);
        Current = new MatchStats { clubPossession = ShotRules.Possession(sides.elevenAverage, sides.opponentPerPlayer) };
        clubGoals = opponentGoals = 0;
        sidesChanged = false;
        version++;
    }

    private void Minute(MatchMinute minute)
    {
        if (kind != minute.kind) return;
        var s = Current;
        var club = ShotRules.Minute(random, minute.clubChance, minute.clubGoals - clubGoals);
        var opponent = ShotRules.Minute(random, minute.opponentChance, minute.opponentGoals - opponentGoals);
        (clubGoals, opponentGoals) = (minute.clubGoals, minute.opponentGoals);
        if (sidesChanged)
        {
            sidesChanged = false;
            var sides = reader.Read(minute.kind);
            s.clubPossession = ShotRules.Possession(sides.elevenAverage, sides.opponentPerPlayer);
        }
        s.clubShots += club.shots;
        s.clubOnTarget += club.onTarget;
        s.opponentShots += opponent.shots;
        s.opponentOnTarget += opponent.onTarget;
        s.clubExpected += minute.clubChance;
        s.opponentExpected += minute.opponentChance;
        version++;
    }

    /// <summary>A substitution changes the eleven: possession follows the new strength once the match has taken it.</summary>
    public void SidesChanged() => sidesChanged = true;

    private bool sidesChanged;

    public MatchStatisticsState Capture() => new()
    {
        kickedOff = kind != null,
        kind = kind ?? MatchKind.League,
        clubGoals = clubGoals,
        opponentGoals = opponentGoals,
        stats = Current.Copy(),
    };

    public static string? Problem(MatchStatisticsState state)
    {
        if (state.stats == null) return "the statistics are missing";
        if (!Enum.IsDefined(state.kind) || state.clubGoals < 0 || state.opponentGoals < 0) return "the match of the statistics is unknown";
        return MatchStats.Problem(state.stats, state.clubGoals, state.opponentGoals);
    }

    public void Restore(MatchStatisticsState state)
    {
        kind = state.kickedOff ? state.kind : null;
        (clubGoals, opponentGoals) = (state.clubGoals, state.opponentGoals);
        Current = state.stats.Copy();
        version++;
    }
}
