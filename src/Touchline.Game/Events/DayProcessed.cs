namespace Touchline.Events;

/// <summary>The calendar day after a press of Next.</summary>
public readonly record struct DayProcessed(int day);
