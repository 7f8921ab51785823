using Touchline.Platform;

namespace Touchline.Squad;

/// <summary>How far a newly generated player can grow, and how precisely the cards show it.</summary>
public static class Potential
{
    /// <summary>The analytics level from which cards show the exact potential instead of a range.</summary>
    public const int ExactLevel = 5;

    /// <summary>The rating plus an age-dependent bonus: the young have most room to grow, players from 31 none.</summary>
    public static int Draw(RandomSource random, int rating, int age)
    {
        int ageBase = age switch
        {
            >= 31 => 50 - age,
            >= 24 => 100 - age,
            >= 20 => 160 - age,
            _ => 240 - age,
        };
        int bonus = random.Range(ageBase / 20, ageBase / 10);
        return Math.Clamp(Math.Max(rating + bonus, rating), 0, 99);
    }

    /// <summary>The half-widths below and above the potential shown on cards, by the analytics level.</summary>
    public static (int below, int above) ShownRange(int analyticsLevel) => analyticsLevel switch
    {
        1 => (6, 10),
        2 => (5, 8),
        3 => (3, 6),
        4 => (2, 3),
        5 => (0, 12),
        _ => (8, 12),
    };
}
