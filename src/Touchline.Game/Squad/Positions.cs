namespace Touchline.Squad;

/// <summary>The four position texts, in the order the squad lays its slots out.</summary>
public static class Positions
{
    public const string Goalkeeper = "GK";
    public const string Defender = "DEF";
    public const string Midfielder = "MID";
    public const string Attacker = "ATT";

    public static readonly string[] All = [Goalkeeper, Defender, Midfielder, Attacker];

    /// <summary>The position of a squad slot when the slots run goalkeepers first, attackers last; null past the last.</summary>
    public static string? OfSlot(int slot, int goalkeepers, int defenders, int midfielders, int attackers)
    {
        if (slot < 0) return null;
        if (slot < goalkeepers) return Goalkeeper;
        if (slot < goalkeepers + defenders) return Defender;
        if (slot < goalkeepers + defenders + midfielders) return Midfielder;
        if (slot < goalkeepers + defenders + midfielders + attackers) return Attacker;
        return null;
    }
}
