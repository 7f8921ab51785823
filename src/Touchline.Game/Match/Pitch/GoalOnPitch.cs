using Touchline.Events;
using Touchline.Match.Opponents;
using Touchline.Platform;

namespace Touchline.Match.Pitch;

/// <summary>
/// The latest goal as the pitch shows it: who scored (a place in our eleven or in theirs) and how long ago in
/// game seconds and match minutes, so the scorer's pill stays marked a few seconds (fewer minutes on a fast
/// clock) and the ball runs to the goal scored on.
/// Draws nothing and changes nothing.
/// </summary>
public sealed class GoalOnPitch
{
    public const double MarkSeconds = 2.5;
    public const int MarkMinutes = 12;
    public const double BallSeconds = 1.2;

    private readonly RepeatingTimer timer;
    private readonly OpponentSquads opponents;
    private double at = double.NegativeInfinity;
    private int goalMinute, minute;

    public MatchKind kind { get; private set; }
    public bool byClub { get; private set; }
    /// <summary>The scorer's place in the eleven of the side that scored; -1 when it is not known.</summary>
    public int place { get; private set; } = -1;

    /// <param name="opponents">Subscribed to the goals before this, so it has named the opponent's scorer.</param>
    public GoalOnPitch(GameEvents events, RepeatingTimer timer, OpponentSquads opponents)
    {
        this.timer = timer;
        this.opponents = opponents;
        events.GoalScored += Goal;
        events.MatchStarted += _ => at = double.NegativeInfinity;
        events.MinutePlayed += played => minute = played.minute;
    }

    private void Goal(GoalScored goal)
    {
        kind = goal.kind;
        byClub = goal.byClub;
        place = goal.byClub ? goal.slot : TheirPlace(opponents.LastScorer);
        at = timer.time;
        goalMinute = minute = goal.minute;
    }

    private int TheirPlace(string? scorer)
    {
        var eleven = opponents.TodaysEleven;
        for (int i = 0; i < eleven.Length; i++)
        {
            if (eleven[i].name == scorer) return i;
        }
        return -1;
    }

    private double Since => timer.time - at;

    /// <summary>Whether the goal of this match screen is still fresh enough to mark its scorer.</summary>
    public bool Marked(MatchKind screen) => screen == kind && Since < MarkSeconds && minute - goalMinute < MarkMinutes;

    /// <summary>How far the ball has run from the scorer to the goal, 0 to 1.</summary>
    public float BallRun => (float)Math.Clamp(Since / BallSeconds, 0, 1);
}
