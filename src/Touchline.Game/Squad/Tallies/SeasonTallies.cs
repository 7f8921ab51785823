using Touchline.Events;

namespace Touchline.Squad.Tallies;

/// <summary>
/// Games and goals of each squad player this season. The squad keeps only the totals since he joined, so the
/// season's share is the total less what he had when the season began (or 0 when he joined since).
/// </summary>
public sealed class SeasonTallies
{
    private readonly SquadManagement squad;
    private int[] gamesAtStart = [];
    private int[] goalsAtStart = [];
    private bool taken;

    public SeasonTallies(SquadManagement squad, GameEvents events)
    {
        this.squad = squad;
        // The first day of a run comes before any match of it, so the squad's totals then are the season's start.
        events.DayProcessed += _ =>
        {
            if (!taken) TakeBaseline();
        };
        events.SeasonEnded += _ => TakeBaseline();
        events.SquadChanged += change =>
        {
            if (!taken) TakeBaseline();
            if (change.slot < 0 || change.slot >= gamesAtStart.Length) return;
            gamesAtStart[change.slot] = 0;
            goalsAtStart[change.slot] = 0;
        };
    }

    public int GamesThisSeason(int slot) => squad.players[slot].games - At(gamesAtStart, slot);

    public int GoalsThisSeason(int slot) => squad.players[slot].goals - At(goalsAtStart, slot);

    private int At(int[] start, int slot) => taken && slot < start.Length ? start[slot] : 0;

    public SeasonTalliesState Capture() => new() { gamesAtStart = [.. gamesAtStart], goalsAtStart = [.. goalsAtStart] };

    /// <summary>What makes kept tallies impossible for a squad of the given size, or null.</summary>
    public static string? Problem(SeasonTalliesState state, int squadSize)
    {
        if (state.gamesAtStart == null || state.goalsAtStart == null) return "the tallies are missing a list";
        // Empty until the first day of the run has been played.
        int length = state.gamesAtStart.Length;
        if (length != state.goalsAtStart.Length || (length != 0 && length != squadSize)) return "the tallies do not have one entry per squad slot";
        return state.gamesAtStart.Any(n => n < 0) || state.goalsAtStart.Any(n => n < 0) ? "a tally is below 0" : null;
    }

    public void Restore(SeasonTalliesState state)
    {
        gamesAtStart = [.. state.gamesAtStart];
        goalsAtStart = [.. state.goalsAtStart];
        taken = gamesAtStart.Length > 0;
    }

    private void TakeBaseline()
    {
        var players = squad.players;
        gamesAtStart = [.. players.Select(p => p.games)];
        goalsAtStart = [.. players.Select(p => p.goals)];
        taken = true;
    }
}
