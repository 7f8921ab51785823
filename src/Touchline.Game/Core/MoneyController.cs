using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Composition;

namespace Touchline.Core;

/// <summary>The club budget and its text in the bar.</summary>
public sealed class MoneyController : Controller
{
    public int money;
    public int prizeMoney;
    public TextLabel moneyText = new("money", default);
    public SliderView slider = new("budget", default, 0.05f, 1f, 0.5f);

    public override void Begin() => UpdateMoneyText();

    /// <summary>Adds income to the budget; a credit that would pass the largest budget stops there instead of wrapping.</summary>
    public void Credit(int amount) => money = Credited(money, amount);

    public static int Credited(int budget, int amount) => (int)Math.Clamp((long)budget + amount, int.MinValue, int.MaxValue);

    public void UpdateMoneyText() => moneyText.text = "$" + MoneyText.Millions(money) + " Million";
}
