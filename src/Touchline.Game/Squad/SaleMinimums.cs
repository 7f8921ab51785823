namespace Touchline.Squad;

/// <summary>How many filled slots of a position a sale needs, the player sold included, so the team can still line up.</summary>
public static class SaleMinimums
{
    public static readonly (string position, int needed)[] All = [("GK", 2), ("DEF", 5), ("MID", 4), ("ATT", 4)];

    /// <summary>True when a player of the position may go with this many filled slots of it; never for any other text.</summary>
    public static bool Allows(string? position, int filled)
    {
        foreach (var (name, needed) in All)
        {
            if (name == position) return filled >= needed;
        }
        return false;
    }
}
