namespace Touchline.Events;

/// <summary>Where a change of the budget came from or went to.</summary>
public enum BudgetReason
{
    /// <summary>The starting budget of a newly founded club.</summary>
    Founding,
    /// <summary>The budget read back from a save or a kept career.</summary>
    Loaded,
    GateMoney,
    TvMoney,
    PlacementMoney,
    CupPrize,
    EuropeanMatch,
    SponsorBonus,
    PlayerSale,
    PlayerSigning,
    Facility,
}

/// <summary>
/// One change of the budget: what it actually moved by (after a credit stopped at the largest budget, or a set
/// replaced it), the balance afterwards and why. The amounts of all changes add up to the budget's change.
/// </summary>
public readonly record struct BudgetChange(long amount, long balance, BudgetReason reason);
