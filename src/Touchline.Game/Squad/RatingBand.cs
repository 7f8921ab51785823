namespace Touchline.Squad;

/// <summary>The three sets of rating offsets a market offer's rating is drawn from.</summary>
public enum RatingBand
{
    Low,
    Middle,
    High,
}
