namespace Touchline.Team;

/// <summary>The approach as the career snapshot keeps it: "Defensive", "Balanced" or "Attacking".</summary>
public sealed class ApproachState
{
    public string approach { get; set; } = nameof(Team.Approach.Balanced);
}
