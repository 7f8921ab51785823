namespace Touchline.Story;

/// <summary>The club's league place and points after one of its league matchdays.</summary>
public sealed class MatchdayStanding
{
    public int place;
    public int points;
}
