namespace Touchline.Events;

/// <summary>
/// What the core tells the features beyond it. The core only raises; features subscribe. An event without a
/// listener is a null delegate, so raising it costs a test and allocates nothing.
/// </summary>
public sealed class GameEvents
{
    /// <summary>A new club was founded, however the founding came about (the creation screen, a script, a test).</summary>
    public event Action<ClubFounded>? ClubFounded;

    /// <summary>A press of Next has been processed to its end (the day's screens are shown).</summary>
    public event Action<DayProcessed>? DayProcessed;

    /// <summary>Kick-off pressed: the match's first minute is on the clock.</summary>
    public event Action<MatchKind>? MatchStarted;

    /// <summary>A minute has been played, with both sides' summed scoring chances of that minute.</summary>
    public event Action<MatchMinute>? MinutePlayed;

    /// <summary>A goal, by the club (with its scorer) or by the opponent.</summary>
    public event Action<GoalScored>? GoalScored;

    /// <summary>A match is decided, once, after its result has been booked.</summary>
    public event Action<MatchEnded>? MatchEnded;

    /// <summary>A squad slot got a player or lost one.</summary>
    public event Action<SquadChange>? SquadChanged;

    /// <summary>The season end: the summary of the finished season is written, nothing has been reset yet.</summary>
    public event Action<SeasonEnded>? SeasonEnding;

    /// <summary>The season end is over: the new season is set up and saved.</summary>
    public event Action<SeasonEnded>? SeasonEnded;

    /// <summary>The budget changed: income, spending, or a new balance at founding and at load.</summary>
    public event Action<BudgetChange>? BudgetChanged;

    public bool WantsMinutes => MinutePlayed != null;

    public void RaiseClubFounded(string clubName) => ClubFounded?.Invoke(new ClubFounded(clubName));

    public void RaiseDayProcessed(int day) => DayProcessed?.Invoke(new DayProcessed(day));

    public void RaiseMatchStarted(MatchKind kind) => MatchStarted?.Invoke(kind);

    public void RaiseMinutePlayed(in MatchMinute minute) => MinutePlayed?.Invoke(minute);

    public void RaiseGoal(in GoalScored goal) => GoalScored?.Invoke(goal);

    public void RaiseMatchEnded(in MatchEnded ended) => MatchEnded?.Invoke(ended);

    public void RaiseSquadChanged(in SquadChange change) => SquadChanged?.Invoke(change);

    public void RaiseSeasonEnding(int season) => SeasonEnding?.Invoke(new SeasonEnded(season));

    public void RaiseSeasonEnded(int season) => SeasonEnded?.Invoke(new SeasonEnded(season));

    public void RaiseBudgetChanged(in BudgetChange change) => BudgetChanged?.Invoke(change);
}
