namespace Touchline.Squad;

/// <summary>How many filled slots of a position a sale needs, the player sold included, so the team can still line up.</summary>
public sealed class SaleMinimums
{
    /// <summary>The classic rules: a sale keeps 1 goalkeeper, 4 defenders, 3 midfielders and 3 attackers, the eleven and no more.</summary>
    public static readonly SaleMinimums Classic = new([(Positions.Goalkeeper, 2), (Positions.Defender, 5), (Positions.Midfielder, 4), (Positions.Attacker, 4)]);

    /// <summary>A sale keeps 18 (2, 6, 6 and 4), so a squad cannot be sold down to its eleven for the money.</summary>
    public static readonly SaleMinimums Deep = new([(Positions.Goalkeeper, 3), (Positions.Defender, 7), (Positions.Midfielder, 7), (Positions.Attacker, 5)]);

    private SaleMinimums((string position, int needed)[] all) => All = all;

    public (string position, int needed)[] All { get; }

    /// <summary>True when a player of the position may go with this many filled slots of it; never for any other text.</summary>
    public bool Allows(string? position, int filled)
    {
        foreach (var (name, needed) in All)
        {
            if (name == position) return filled >= needed;
        }
        return false;
    }

    /// <summary>How many players of the position a sale leaves at the least; 0 for any other text.</summary>
    public int MustKeep(string? position)
    {
        foreach (var (name, needed) in All)
        {
            if (name == position) return needed - 1;
        }
        return 0;
    }

    /// <summary>"1 GK, 4 DEF, 3 MID, 3 ATT".</summary>
    public string Describe() => string.Join(", ", All.Select(m => (m.needed - 1) + " " + m.position));
}
