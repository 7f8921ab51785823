using Touchline.Match;

namespace Touchline.Team;

/// <summary>What each approach does to both sides' per-minute chances.</summary>
public static class ApproachRules
{
    public static readonly ChanceMultipliers Attacking = new(1.25f, 1.15f);
    public static readonly ChanceMultipliers Defensive = new(0.8f, 0.7f);

    /// <summary>The factors of an approach; null for Balanced, whose chances are the rules' own, untouched.</summary>
    public static ChanceMultipliers? Multipliers(Approach approach) => approach switch
    {
        Approach.Attacking => Attacking,
        Approach.Defensive => Defensive,
        _ => null,
    };

    public static string Name(Approach approach) => approach.ToString();
}
