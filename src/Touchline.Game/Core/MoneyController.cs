using Touchline.Composition;
using Touchline.Events;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Core;

/// <summary>The club budget and its text in the bar; the budget changes only through here, and every change is told.</summary>
public sealed class MoneyController(GameEvents events) : Controller
{
    public long money { get; private set; }
    public long prizeMoney;
    public TextLabel moneyText = new("money", default);
    public SliderView slider = new("budget", default, 0.05f, 1f, 0.5f);

    public override void Begin() => UpdateMoneyText();

    /// <summary>Adds income to the budget; a credit that would pass the largest budget stops there instead of wrapping.</summary>
    public void Credit(long amount, BudgetReason reason) => Change(Credited(money, amount), reason);

    /// <summary>Pays from the budget; callers check first that it covers the price, so a budget never falls below zero by spending.</summary>
    public void Spend(long amount, BudgetReason reason)
    {
        if (amount < 0 || amount > money) throw new ArgumentOutOfRangeException(nameof(amount), amount, "the budget is " + money);
        Change(money - amount, reason);
    }

    /// <summary>Replaces the budget: the starting budget of a new club, or the one read back at load.</summary>
    public void Set(long budget, BudgetReason reason) => Change(budget, reason);

    public static long Credited(long budget, long amount) => (long)Int128.Clamp((Int128)budget + amount, long.MinValue, long.MaxValue);

    public void UpdateMoneyText() => moneyText.text = "$" + MoneyText.Millions(money) + " Million";

    private void Change(long budget, BudgetReason reason)
    {
        long amount = budget - money;
        money = budget;
        events.RaiseBudgetChanged(new BudgetChange(amount, budget, reason));
    }
}
