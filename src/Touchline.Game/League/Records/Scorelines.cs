using Touchline.Platform;

namespace Touchline.League.Records;

/// <summary>
/// A scoreline that fits a result the table gave: both sides' goals drawn from Poisson counts, the stronger side
/// expecting more, the home side a little more, until the score agrees with the result. Low scores are the
/// likeliest, 1-0 and 1-1 among the commonest; big wins are rare.
/// </summary>
public static class Scorelines
{
    /// <summary>Each side's goals a match between equals, away; home adds the advantage.</summary>
    public const float EvenGoals = 1.2f, HomeAdvantage = 0.3f;

    // How far a strength above or below the division's average moves the goals expected.
    private const float StrengthPower = 3f;

    // Enough tries that a result almost never falls back; the fallback is the narrowest score that fits.
    private const int Tries = 40;

    private const int MostGoals = 9;

    /// <param name="strength">The club's rating over its division's average: 1 for an average club.</param>
    public static (int scored, int conceded) Draw(RandomSource random, MatchResult result, float strength = 1f)
    {
        bool home = random.Range(0, 2) == 0;
        float edge = MathF.Pow(Math.Clamp(strength, 0.5f, 2f), StrengthPower);
        float forGoals = EvenGoals * edge + (home ? HomeAdvantage : 0f);
        float againstGoals = EvenGoals / edge + (home ? 0f : HomeAdvantage);
        for (int i = 0; i < Tries; i++)
        {
            int scored = Poisson(random, forGoals), conceded = Poisson(random, againstGoals);
            if (Fits(result, scored, conceded)) return (scored, conceded);
        }
        return result switch { MatchResult.Win => (1, 0), MatchResult.Draw => (1, 1), _ => (0, 1) };
    }

    private static bool Fits(MatchResult result, int scored, int conceded) => result switch
    {
        MatchResult.Win => scored > conceded,
        MatchResult.Draw => scored == conceded,
        _ => scored < conceded,
    };

    /// <summary>Knuth's count of uniform draws whose product stays above e^-mean, capped.</summary>
    private static int Poisson(RandomSource random, float mean)
    {
        float limit = MathF.Exp(-mean), product = random.Range(0f, 1f);
        int goals = 0;
        while (product > limit && goals < MostGoals)
        {
            goals++;
            product *= random.Range(0f, 1f);
        }
        return goals;
    }
}
