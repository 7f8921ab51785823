/*
 * Pins down the money texts digit by digit: the budget label with at most two decimals,
 * ExactMillions for prices, and Amount, which changes between thousands and millions.
 */
using Touchline.Core;
using Touchline.Events;

namespace Touchline.Tests.Core;

public class MoneyTextTests
{
    /// <summary>
    /// Trailing zeros are dropped, and a small negative sum such as -1,000 shows as 0 without a
    /// sign. Halves do not all round the same way: 1.125 becomes 1.12, yet 2147.495 becomes 2147.5.
    /// </summary>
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
    [InlineData(int.MaxValue + 1L, "$2147.48 Million")]
    [InlineData(2200000000L, "$2200 Million")]
    [InlineData(2297482647L, "$2297.48 Million")]
    [InlineData(2147485000L, "$2147.48 Million")]
    [InlineData(2147495000L, "$2147.5 Million")]
    [InlineData(123456789012345L, "$123456789.01 Million")]
    [InlineData(long.MaxValue, "$9223372036854.78 Million")]
    [InlineData(-3000000000L, "$-3000 Million")]
    public void BudgetIsShownInMillions(long money, string expected)
    {
        using var test = new TestGame();
        var controller = test.game.MoneyController;
        controller.Set(money, BudgetReason.Loaded);
        controller.UpdateMoneyText();
        Assert.Equal(expected, controller.moneyText.text);
    }

    /// <summary>
    /// No rounding to two decimals here: 3,000,000,001 keeps its last digit, while 33,333,333 is
    /// shown with seven digits.
    /// </summary>
    [Theory]
    [InlineData(50000000L, "50")]
    [InlineData(33333333L, "33.33333")]
    [InlineData(160000000L, "160")]
    [InlineData(3000000001L, "3000.000001")]
    [InlineData(4294967296L, "4294.967296")]
    [InlineData(long.MaxValue, "9223372036854.775807")]
    public void PricesAreShownInMillionsWithTheirDigits(long amount, string expected) =>
        Assert.Equal(expected, MoneyText.ExactMillions(amount));

    /// <summary>
    /// The size without its sign picks the unit, so -250,000 reads in thousands. Thousands are
    /// whole: 526,400 gives 526.
    /// </summary>
    [Theory]
    [InlineData(6850000L, "$6.85 Million")]
    [InlineData(1000000L, "$1 Million")]
    [InlineData(526000L, "$526 Thousand")]
    [InlineData(526400L, "$526 Thousand")]
    // A sum that rounds to a thousand thousands is a million.
    [InlineData(999600L, "$1 Million")]
    [InlineData(0L, "$0 Thousand")]
    [InlineData(-250000L, "$-250 Thousand")]
    [InlineData(-2500000L, "$-2.5 Million")]
    [InlineData(1323190000L, "$1323.19 Million")]
    [InlineData(5000000000L, "$5000 Million")]
    public void OurOwnMoneyTextsReadInMillionsAndBelowAMillionInThousands(long amount, string expected) =>
        Assert.Equal(expected, MoneyText.Amount(amount));
}
