using Touchline.Core;

namespace Touchline.Squad;

/// <summary>The daily chances that a squad player gains or loses a rating point, in single precision.</summary>
public static class Development
{
    public const int DeclineAge = 30;

    /// <summary>How much the training ground speeds up growth at each level.</summary>
    public static float Factor(int trainingLevel) => trainingLevel switch
    {
        1 => 0.2f,
        2 => 0.3f,
        3 => 0.5f,
        4 => 0.6f,
        5 => 0.75f,
        _ => 0.1f,
    };

    /// <summary>
    /// A daily roll below this gains a point. It turns negative, so growth stops, for the old and for those close
    /// to their potential.
    /// </summary>
    public static float GrowthThreshold(int age, int potential, int rating, int trainingLevel)
    {
        float gap = -0.001f * age + 0.01f * (potential - rating);
        float chance = gap * Factor(trainingLevel);
        return -0.0005f * age + chance * (0.005f * potential);
    }

    /// <summary>
    /// The daily chance to gain a point where potential pays: the gap to the potential times a rate that the
    /// training ground multiplies, highest for the young and small from the late twenties on.
    /// </summary>
    public static float PotentialGrowth(int age, int potential, int rating, int trainingLevel)
    {
        if (rating >= potential) return 0f;
        float youth = age switch { < 24 => 1f, < 28 => 0.5f, _ => 0.15f };
        return (potential - rating) * GapRate * (1f + TrainingStep * trainingLevel) * youth;
    }

    // A 20-year-old 15 points below his potential gains a point about every 170 days at training level 0, 3.5 times as often at 5.
    private const float GapRate = 0.0004f;
    private const float TrainingStep = 0.5f;

    public static bool Grows(float roll, Player player, int trainingLevel) =>
        roll < GrowthThreshold(player.age, player.playerPotential, player.playerRating, trainingLevel)
        && player.playerRating <= player.playerPotential;

    public static float DeclineThreshold(int age) => age * 0.0004f;

    public static bool Declines(float roll, int age) => roll < DeclineThreshold(age) && age >= DeclineAge;
}
