namespace Touchline.Match.Feed;

/// <summary>One line of the match feed: the minute it happened (empty for none), what happened and its detail.</summary>
public readonly record struct FeedLine(string minute, string title, string detail, FeedTone tone);
