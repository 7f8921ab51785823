namespace Touchline.Events;

/// <summary>A goal: by the club (slot of the eleven and the scorer's name) or by the opponent (slot -1, no name).</summary>
public readonly record struct GoalScored(MatchKind kind, int minute, bool byClub, int slot, string? scorer, int clubGoals, int opponentGoals);
