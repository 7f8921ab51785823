namespace Touchline.Events;

/// <summary>The competition a match belongs to.</summary>
public enum MatchKind { League, Cup, ChampionsLeague, EuropaLeague }
