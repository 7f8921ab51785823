namespace Touchline.Events;

/// <summary>The number of the season that ended.</summary>
public readonly record struct SeasonEnded(int season);
