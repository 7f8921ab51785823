namespace Touchline.Events;

/// <summary>
/// One played minute: each side's scoring chances of that minute summed over the places that could score
/// (the expected goals of the minute), and the score after it.
/// </summary>
public readonly record struct MatchMinute(MatchKind kind, int minute, float clubChance, float opponentChance, int clubGoals, int opponentGoals);
