namespace Touchline.Match;

/// <summary>What a competition's minute does for an own attacking place nobody fills (it can never score).</summary>
public enum EmptySlotRule
{
    /// <summary>The league: nobody is there to shoot, so the place makes no draw.</summary>
    SkipsEmptySlot,

    /// <summary>Cup and European matches: the place still makes its draw, which never counts.</summary>
    DrawsForEmptySlot,
}
