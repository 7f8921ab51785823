using Touchline.Core;

namespace Touchline.Season;

/// <summary>The season's prize money: the division's TV money and its placement base shared by the final place.</summary>
public static class PrizeMoney
{
    public static long TvMoney(int division) => division switch
    {
        1 => 50000000,
        2 => 20000000,
        3 => 10000000,
        _ => 5000000,
    };

    public static long PlacementBase(int division) => division switch
    {
        1 => 100000000,
        2 => 40000000,
        3 => 20000000,
        _ => 10000000,
    };

    /// <summary>The base over the place, rounded down; a season end before any league match (no place yet) pays none.</summary>
    public static long Placement(int division, int place) => place < 1 ? 0 : PlacementBase(division) / place;

    /// <summary>"TV Money: $50 Million\nPlacement money: $33.33333 Million".</summary>
    public static string Text(long tvMoney, long placement) =>
        "TV Money: $" + MoneyText.ExactMillions(tvMoney) + " Million\nPlacement money: $" + MoneyText.ExactMillions(placement) + " Million";

}
