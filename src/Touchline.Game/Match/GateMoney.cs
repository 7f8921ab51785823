namespace Touchline.Match;

/// <summary>The gate money of a home league match: by the stadium's level, shared by the division's number.</summary>
public static class GateMoney
{
    public static long ForLevel(int stadiumLevel) => stadiumLevel switch
    {
        0 => 250000,
        1 => 500000,
        2 => 1000000,
        3 => 1500000,
        4 => 2500000,
        5 => 5000000,
        _ => 100000,
    };

    public static long PerHomeMatch(int stadiumLevel, int division) => ForLevel(stadiumLevel) / division;
}
