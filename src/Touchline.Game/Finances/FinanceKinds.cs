using Touchline.Events;

namespace Touchline.Finances;

/// <summary>The kinds of income and spending as the finances page names them, in its order.</summary>
public static class FinanceKinds
{
    public static readonly (BudgetReason reason, string name)[] Income =
    [
        (BudgetReason.GateMoney, "Gate money"),
        (BudgetReason.TvMoney, "TV money"),
        (BudgetReason.PlacementMoney, "Placement money"),
        (BudgetReason.CupPrize, "Cup prize money"),
        (BudgetReason.EuropeanMatch, "European match money"),
        (BudgetReason.SponsorBonus, "Sponsor bonus"),
        (BudgetReason.PlayerSale, "Player sales"),
    ];

    public static readonly (BudgetReason reason, string name)[] Spending =
    [
        (BudgetReason.PlayerSigning, "Signings"),
        (BudgetReason.Facility, "Facilities"),
    ];

    /// <summary>Changes the books did not see (a lost part of a kept career), so the kinds still add up.</summary>
    public const BudgetReason Unrecorded = BudgetReason.Loaded;

    /// <summary>Dollars in millions with two decimals at most: "$12.5M", "-$3M".</summary>
    public static string Millions(long amount)
    {
        double rounded = Math.Round(amount / 1000000.0, 2, MidpointRounding.ToEven);
        if (rounded == 0) rounded = 0;
        return (rounded < 0 ? "-$" : "$") + Math.Abs(rounded).ToString(System.Globalization.CultureInfo.InvariantCulture) + "M";
    }
}
