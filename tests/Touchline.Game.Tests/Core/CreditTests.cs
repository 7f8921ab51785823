using Touchline.Core;
using Touchline.Events;

namespace Touchline.Tests.Core;

public sealed class CreditTests
{
    [Theory]
    [InlineData(0, 250000, 250000)]
    [InlineData(int.MaxValue - 10, 10, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 11, int.MaxValue)]
    [InlineData(int.MaxValue, 150000000, int.MaxValue)]
    [InlineData(-5, 3, -2)]
    public void ACreditStopsAtTheLargestBudgetInsteadOfWrapping(int budget, int amount, int after) =>
        Assert.Equal(after, MoneyController.Credited(budget, amount));

    [Fact]
    public void ARichClubsPrizeMoneyLeavesTheBudgetAtItsLargestValue()
    {
        using var test = TestGame.InDivision(1).Found();
        var game = test.game;
        game.MoneyController.Set(int.MaxValue - 1000, BudgetReason.Loaded);
        game.SeasonController.place = 1;
        game.SeasonController.ResetSeason();
        Assert.Equal(int.MaxValue, game.MoneyController.money);
        Assert.Equal("$2147.48 Million", game.MoneyController.moneyText.text);
    }
}
