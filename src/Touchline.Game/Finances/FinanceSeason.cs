using Touchline.Events;

namespace Touchline.Finances;

/// <summary>
/// One season's money: the budget it opened and closed with, what every kind of change moved in total, and the
/// budget at the end of each day.
/// </summary>
public sealed class FinanceSeason
{
    public static readonly int Kinds = Enum.GetValues<BudgetReason>().Length;

    public int season { get; set; }
    public long opening { get; set; }
    public long closing { get; set; }
    /// <summary>The sum of the changes of each <see cref="BudgetReason"/>, by its number.</summary>
    public long[] totals { get; set; } = new long[Kinds];
    /// <summary>The budget at the end of day d at [d], up to <see cref="lastDay"/>.</summary>
    public long[] balances { get; set; } = [];
    public int lastDay { get; set; }

    public long Total(BudgetReason reason) => totals[(int)reason];

    /// <summary>What the changes of the season moved, all kinds together: closing minus opening.</summary>
    public long Moved()
    {
        long sum = 0;
        foreach (long amount in totals) sum += amount;
        return sum;
    }

    public static FinanceSeason Opened(int season, long budget, int capacity)
    {
        var opened = new FinanceSeason { season = season, opening = budget, closing = budget, balances = new long[capacity] };
        opened.balances[0] = budget;
        return opened;
    }

    public FinanceSeason Copy() => new()
    {
        season = season,
        opening = opening,
        closing = closing,
        totals = [.. totals],
        balances = [.. balances],
        lastDay = lastDay,
    };
}
