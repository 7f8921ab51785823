namespace Touchline.Match;

/// <summary>
/// Factors on both sides' per-minute scoring chances, applied after the bounds. Without one (null where it is
/// held) the chances are exactly the rules' own.
/// </summary>
public readonly record struct ChanceMultipliers(float club, float opponent);
