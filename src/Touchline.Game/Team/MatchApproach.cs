using Touchline.Match;

namespace Touchline.Team;

/// <summary>The approach the club plays with in every competition until the manager changes it; Balanced at first.</summary>
public sealed class MatchApproach : IMatchModifiers
{
    public Approach current { get; private set; } = Approach.Balanced;

    /// <summary>The chosen approach's factors, which the matches read each minute.</summary>
    public ChanceMultipliers? Multipliers => ApproachRules.Multipliers(current);

    /// <summary>Takes effect at once, from the next minute of a running match.</summary>
    public void Choose(Approach approach) => current = approach;

    public ApproachState Capture() => new() { approach = current.ToString() };

    /// <summary>Why a kept approach cannot be taken back, or null when it can.</summary>
    public static string? Problem(ApproachState? state) =>
        state != null && Enum.TryParse<Approach>(state.approach, ignoreCase: false, out var a) && Enum.IsDefined(a) && state.approach == a.ToString()
            ? null
            : "the approach is not one of Defensive, Balanced, Attacking";

    /// <summary>Takes back a kept approach; false (and nothing changed) when it is impossible.</summary>
    public bool Restore(ApproachState? state)
    {
        if (Problem(state) != null) return false;
        Choose(Enum.Parse<Approach>(state!.approach));
        return true;
    }
}
