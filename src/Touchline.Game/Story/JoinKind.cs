namespace Touchline.Story;

/// <summary>How a player came into the book: in the squad when the club was founded (or its book began), bought, or from the academy.</summary>
public enum JoinKind { Founded, Bought, Academy }
