namespace Touchline.Story;

/// <summary>
/// How a player came into the book: bought, in the squad when the club was founded (or its book began), or from
/// the academy. Bought comes first: it is the common case, and the file leaves the first value out.
/// </summary>
public enum JoinKind { Bought, Founded, Academy }
