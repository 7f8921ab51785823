namespace Touchline.Events;

/// <summary>A new club has been founded under its name; its generated squad is in place.</summary>
public readonly record struct ClubFounded(string clubName);
