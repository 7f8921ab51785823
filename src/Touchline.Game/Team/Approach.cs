namespace Touchline.Team;

/// <summary>How the club plays a match: Balanced keeps the rules' chances.</summary>
public enum Approach
{
    Defensive,
    Balanced,
    Attacking,
}
