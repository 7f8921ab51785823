namespace Touchline.Team;

/// <summary>
/// The manager's choice of eleven as the career snapshot keeps it: whether he chose (false is Rotate) and, per
/// place of the 1-4-3-3, the squad slot that plays there or -1 for a cleared place.
/// </summary>
public sealed class TeamSelectionState
{
    public bool chosen { get; set; }
    public int[] places { get; set; } = [];
    /// <summary>What the Team screen last told of the eleven (a sale, a retirement); null for nothing.</summary>
    public string? news { get; set; }
    /// <summary>Best XI before every match; missing in snapshots from before it was offered.</summary>
    public bool bestBeforeEachMatch { get; set; }
}
