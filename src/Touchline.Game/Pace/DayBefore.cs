namespace Touchline.Pace;

/// <summary>The calendar just before a day was processed.</summary>
public readonly record struct DayBefore(int day, bool windowOpen, int season);
