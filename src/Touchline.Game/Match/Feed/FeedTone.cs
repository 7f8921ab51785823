namespace Touchline.Match.Feed;

/// <summary>What a feed line is about, for its colour.</summary>
public enum FeedTone { Whistle, ClubGoal, OpponentGoal, Result }
