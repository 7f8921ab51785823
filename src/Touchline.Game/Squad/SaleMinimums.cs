namespace Touchline.Squad;

/// <summary>How many filled slots of a position a sale needs, the player sold included, so the team can still line up.</summary>
public static class SaleMinimums
{
    public static readonly (string position, int needed)[] All = [(Positions.Goalkeeper, 2), (Positions.Defender, 5), (Positions.Midfielder, 4), (Positions.Attacker, 4)];

    /// <summary>True when a player of the position may go with this many filled slots of it; never for any other text.</summary>
    public static bool Allows(string? position, int filled)
    {
        foreach (var (name, needed) in All)
        {
            if (name == position) return filled >= needed;
        }
        return false;
    }

    /// <summary>How many players of the position a sale leaves at the least; 0 for any other text.</summary>
    public static int MustKeep(string? position)
    {
        foreach (var (name, needed) in All)
        {
            if (name == position) return needed - 1;
        }
        return 0;
    }
}
