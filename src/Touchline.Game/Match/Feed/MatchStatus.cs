namespace Touchline.Match.Feed;

/// <summary>The word beside the match clock.</summary>
public enum MatchStatus { None, HalfTime, ExtraTime, FullTime, AfterExtraTime, Penalties }
