namespace Touchline.Tests.Cups;

/// <summary>
/// The float draws of one minute of a cup or European match, in order: one for each of the club's slots 1 to 10,
/// then one for each of the opponent's chances against slots 0 to 7.
/// </summary>
public static class MinuteRolls
{
    public const int OwnChances = 10;
    public const int OpponentChances = 8;
    public const int PerMinute = OwnChances + OpponentChances;

    /// <summary>The draw within the minute for a shot of the club's slot (1 to 10).</summary>
    public static int Own(int slot) => slot - 1;

    /// <summary>The draw within the minute for the opponent's chance against a slot (0 to 7).</summary>
    public static int Opponent(int slot) => OwnChances + slot;
}
