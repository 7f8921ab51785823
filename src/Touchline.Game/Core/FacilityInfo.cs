namespace Touchline.Core;

/// <summary>A configured facility: its title, starting price and what a level does.</summary>
public sealed record FacilityInfo(string name, long price, string description);
