using System.Globalization;
using Touchline.Core;
using Touchline.Facilities;
using Touchline.Match;
using Touchline.Squad;

namespace Touchline.Layout;

/// <summary>What a facility does at its level now and at the next one, in numbers, from the rules the game plays by.</summary>
public static class FacilityEffects
{
    /// <summary>The example player of the training ground's figures: young, well below his potential.</summary>
    public const int ExampleAge = 18, ExampleRating = 40, ExamplePotential = 70;

    /// <summary>Two lines: the effect now and at the next level ("Fully built" at the top).</summary>
    public static string Describe(int facility, int level, int division, Difficulty.LevelRules rules) =>
        "Now: " + Effect(facility, level, division, rules) + "\n" +
        (level >= UpgradeManager.MaxLevel ? "Fully built" : "Level " + (level + 1) + ": " + Effect(facility, level + 1, division, rules));

    public static string Effect(int facility, int level, int division, Difficulty.LevelRules rules) => facility switch
    {
        0 => Bands(level),
        1 => level >= Potential.ExactLevel ? "exact potential on every card" : "potential shown within a range of " + Width(level) + " points",
        2 => Percent(rules.GrowthChance(ExampleAge, ExamplePotential, ExampleRating, level)) + " a day for an " + ExampleAge + "-year-old rated " + ExampleRating + " of " + ExamplePotential,
        3 => MoneyText.Amount(GateMoney.PerHomeMatch(level, Math.Max(1, division))) + " a home league match",
        _ => "",
    };

    /// <summary>The share of offers from the weak, middle and strong rating bands.</summary>
    private static string Bands(int level)
    {
        int weak = 0, middle = 0;
        for (int d = 0; d < 100; d++)
        {
            var band = MarketRating.BandFor(level, d);
            if (band == RatingBand.Low) weak++;
            else if (band == RatingBand.Middle) middle++;
        }
        return weak + "% weak, " + middle + "% middle, " + (100 - weak - middle) + "% strong offers";
    }

    private static int Width(int level)
    {
        var (below, above) = Potential.ShownRange(level);
        return below + above;
    }

    private static string Percent(float chance) => (chance * 100).ToString("0.##", CultureInfo.InvariantCulture) + "%";
}
