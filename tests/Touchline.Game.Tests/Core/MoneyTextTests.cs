using Touchline.Core;
using Touchline.Events;

namespace Touchline.Tests.Core;

public class MoneyTextTests
{
    [Theory]
    [InlineData(0, "$0 Million")]
    [InlineData(2500000, "$2.5 Million")]
    [InlineData(20000000, "$20 Million")]
    [InlineData(1125000, "$1.12 Million")]
    [InlineData(4999, "$0 Million")]
    [InlineData(15000, "$0.01 Million")]
    [InlineData(-1500000, "$-1.5 Million")]
    [InlineData(-1000, "$0 Million")]
    [InlineData(int.MaxValue, "$2147.48 Million")]
    public void BudgetIsShownInMillions(int money, string expected)
    {
        using var test = new TestGame();
        var controller = test.game.MoneyController;
        controller.Set(money, BudgetReason.Loaded);
        controller.UpdateMoneyText();
        Assert.Equal(expected, controller.moneyText.text);
    }
}
