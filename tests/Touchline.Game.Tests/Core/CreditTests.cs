/*
 * Checks that credits are counted in 64 bits and stop at long.MaxValue, first on the bare sum and
 * then through a season end that pays a champion.
 */
using Touchline.Core;
using Touchline.Events;

namespace Touchline.Tests.Core;

public sealed class CreditTests
{
    /// <summary>
    /// At long.MaxValue - 10 a credit of 10 lands exactly on the limit and one of 11 stops there,
    /// where plain addition would turn negative. A budget below zero is added to as usual: -5 and 3
    /// give -2.
    /// </summary>
    [Theory]
    [InlineData(0L, 250000L, 250000L)]
    [InlineData(int.MaxValue - 10L, 11L, int.MaxValue + 1L)]
    [InlineData(int.MaxValue, 150000000L, 2297483647L)]
    [InlineData(long.MaxValue - 10, 10L, long.MaxValue)]
    [InlineData(long.MaxValue - 10, 11L, long.MaxValue)]
    [InlineData(long.MaxValue, 150000000L, long.MaxValue)]
    [InlineData(-5L, 3L, -2L)]
    public void ACreditGoesPastThe32BitLimitAndStopsAtTheLargestBudgetInsteadOfWrapping(long budget, long amount, long after) =>
        Assert.Equal(after, MoneyController.Credited(budget, amount));

    [Fact]
    public void ARichClubsPrizeMoneyCarriesTheBudgetPastThe32BitLimit()
    {
        using var test = TestGame.InDivision(1).Found();
        var game = test.game;
        game.MoneyController.Set(int.MaxValue - 1000, BudgetReason.Loaded);
        game.SeasonController.place = 1;
        game.SeasonController.ResetSeason();
        // The champions' $50 million TV money and $100 million placement money.
        Assert.Equal(int.MaxValue - 1000 + 150000000L, game.MoneyController.money);
        Assert.Equal("$2297.48 Million", game.MoneyController.moneyText.text);
    }

    [Fact]
    public void ACreditAtTheLargestBudgetStopsThere()
    {
        using var test = TestGame.InDivision(1).Found();
        var game = test.game;
        // Only 1,000 of the 150 million still fits.
        game.MoneyController.Set(long.MaxValue - 1000, BudgetReason.Loaded);
        game.SeasonController.place = 1;
        game.SeasonController.ResetSeason();
        Assert.Equal(long.MaxValue, game.MoneyController.money);
        Assert.Equal("$9223372036854.78 Million", game.MoneyController.moneyText.text);
    }
}
