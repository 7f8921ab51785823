namespace Touchline.Match;

/// <summary>Where a fixture is played, seen from the own club.</summary>
public static class Venue
{
    public const string Home = "Home";
    public const string Away = "Away";
}
