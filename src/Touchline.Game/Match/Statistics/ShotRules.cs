using Touchline.Platform;

namespace Touchline.Match.Statistics;

/// <summary>
/// How a minute's chances become attempts: every goal was a shot on target, and a minute without one may still
/// bring a miss, the likelier the bigger the chance. The draws are the second source's.
/// </summary>
public static class ShotRules
{
    /// <summary>About ten attempts for each expected goal, near what real matches show.</summary>
    public const float MissesPerChance = 9f;
    public const float MostMissChance = 0.6f;
    /// <summary>In a hundred: the misses the keeper still had to save.</summary>
    public const int SavedPercent = 35;
    /// <summary>How far possession strays from an even share, at most, for the weaker or stronger side.</summary>
    public const int PossessionSwing = 30;

    /// <summary>The attempts of one side in one minute: its goals, then at most one miss.</summary>
    public static (int shots, int onTarget) Minute(RandomSource random, float chance, int goals)
    {
        int shots = goals, onTarget = goals;
        if (random.Range(0f, 1f) < Math.Min(MostMissChance, chance * MissesPerChance))
        {
            shots++;
            if (random.Range(0, 100) < SavedPercent) onTarget++;
        }
        return (shots, onTarget);
    }

    /// <summary>The club's share of the ball from both sides' summed strength: even sides share it, a stronger side has more.</summary>
    public static int Possession(float clubPerPlayer, float opponentPerPlayer)
    {
        float total = clubPerPlayer + opponentPerPlayer;
        if (!(total > 0)) return 50;
        float share = clubPerPlayer / total;
        return (int)MathF.Round(50 + (share - 0.5f) * 2 * PossessionSwing);
    }
}
