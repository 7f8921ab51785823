namespace Touchline.Events;

/// <summary>
/// A decided match: the score after the last minute played (90 or 120), the shoot-out's kicks when there was
/// one (else -1).
/// </summary>
public readonly record struct MatchEnded(MatchKind kind, int minute, int clubGoals, int opponentGoals, int clubPenalties, int opponentPenalties);
