namespace Touchline.Squad;

/// <summary>The four position texts, in the order the squad lays its slots out.</summary>
public static class Positions
{
    public const string Goalkeeper = "GK";
    public const string Defender = "DEF";
    public const string Midfielder = "MID";
    public const string Attacker = "ATT";

    public static readonly string[] All = [Goalkeeper, Defender, Midfielder, Attacker];
}
