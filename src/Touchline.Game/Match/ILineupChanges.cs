using Touchline.Events;

namespace Touchline.Match;

/// <summary>One change of the eleven during a match: the squad slot that plays the place from the next minute on.</summary>
public readonly record struct LineupChange(int place, int squadSlot);

/// <summary>Changes of the eleven a live match takes at the start of each minute, before the minute's draws.</summary>
public interface ILineupChanges
{
    /// <summary>The next change waiting for the competition's match, taken once; false when there is none.</summary>
    bool TryTake(MatchKind kind, out LineupChange change);
}

/// <summary>No change: the eleven picked before kick-off plays the whole match.</summary>
public sealed class NoLineupChanges : ILineupChanges
{
    public static readonly NoLineupChanges Instance = new();

    private NoLineupChanges() { }

    public bool TryTake(MatchKind kind, out LineupChange change)
    {
        change = default;
        return false;
    }
}
