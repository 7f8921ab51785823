namespace Touchline.Squad;

/// <summary>
/// The position colours the player chose: the classic four, or four that stay far apart for every kind of
/// colour blindness (the goalkeeper keeps its orange, the others differ in lightness as well as hue).
/// </summary>
public enum PositionPalette
{
    Classic,
    ColourBlindSafe,
}
