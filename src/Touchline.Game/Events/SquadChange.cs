namespace Touchline.Events;

/// <summary>Why a squad slot changed hands: a player bought or signed from the youth academy joins; one sold or retired leaves.</summary>
public enum SquadChangeReason { Bought, Sold, Retired, FromAcademy }

/// <summary>
/// A squad slot got a player or lost one. For a departure the player's record is copied before the slot is
/// emptied, so a listener sees who left.
/// </summary>
public readonly record struct SquadChange(int slot, SquadChangeReason reason, string name, string? position, int rating, int age, int games, int goals, long value);
