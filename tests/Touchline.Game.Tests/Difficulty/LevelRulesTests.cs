/*
 * Tests how the level sets the market's top rating, the sale minimums, player values and growth.
 * Classic must give the same answers as the classic functions, while Normal and Easy share another
 * set of rules. Most checks call LevelRules directly on hand-made players; the last clicks the
 * level button in a real game and looks at the market.
 */
using Touchline.Core;
using Touchline.Difficulty;
using Touchline.Platform.Ui;
using Touchline.Squad;

namespace Touchline.Tests.Difficulty;

public class LevelRulesTests
{
    /// <summary>
    /// Takes rating, potential, age, whereas the growth functions take age, potential, rating and
    /// then the training level.
    /// </summary>
    private static Player Player(int rating, int potential, int age) =>
        new() { playerName = "P", playerRating = rating, playerPotential = potential, age = age };

    [Fact]
    public void ClassicKeepsTheClassicRules()
    {
        var rules = new LevelRules();
        var young = Player(45, 75, 20);
        Assert.Equal(MarketRating.Highest, rules.HighestMarketRating);
        Assert.Same(SaleMinimums.Classic, rules.SaleMinimums);
        Assert.Equal(PlayerValue.Of(young), rules.ValueOf(young));
        float threshold = Development.GrowthThreshold(20, 75, 45, 0);
        // A player grows only when the roll is strictly below the threshold: a hair under it
        // grows, the threshold itself does not.
        Assert.Equal((true, false), (rules.Grows(threshold - 1e-6f, young, 0), rules.Grows(threshold, young, 0)));
    }

    [Theory]
    [InlineData(DifficultyLevel.Normal)]
    [InlineData(DifficultyLevel.Easy)]
    public void BeyondClassicPotentialAndTheTrainingGroundPayAndAValueFollowsTheRating(DifficultyLevel level)
    {
        var rules = new LevelRules { level = level };
        Assert.Equal(LevelRules.TopMarketRating, rules.HighestMarketRating);
        Assert.Same(SaleMinimums.Deep, rules.SaleMinimums);

        // The classic 20-year-old rated 45 of 75 gains a point about once in 2000 days; now far more often, more with training.
        float untrained = Development.PotentialGrowth(20, 75, 45, 0), trained = Development.PotentialGrowth(20, 75, 45, 5);
        Assert.True(untrained > 10 * Development.GrowthThreshold(20, 75, 45, 0), "untrained " + untrained);
        Assert.True(trained > 3 * untrained, "trained " + trained);
        Assert.True(Development.PotentialGrowth(32, 75, 45, 0) < untrained / 4);
        Assert.Equal(0f, Development.PotentialGrowth(20, 60, 60, 5));
        // At full potential the growth chance is 0, and even the lowest roll, 0, is not below it.
        Assert.False(rules.Grows(0f, Player(60, 60, 20), 5));

        // A 60 of 60 is worth more than a 50 of 80, unlike the classic values.
        Assert.True(rules.ValueOf(Player(60, 60, 28)) > rules.ValueOf(Player(50, 80, 20)));
        Assert.True(PlayerValue.Of(Player(60, 60, 28)) < PlayerValue.Of(Player(50, 80, 20)));
    }

    [Fact]
    public void ChoosingALevelRepricesTheMarketAndDrawsNothing()
    {
        using var test = new TestGame(seed: 3);
        var market = test.game.TransfermarketController;
        // Taken before the click, so that any roll made while repricing would show in the final
        // comparison.
        var state = ((Touchline.Platform.SeededRandomSource)test.platform.random).State;
        test.ClickOn(test.Named<ButtonView>("difficulty-normal"));
        test.game.Frame();
        Assert.All(market.buyables, o => Assert.Equal(PlayerValue.RatingLed(o.playerRating, o.playerPotential, DifficultyRules.ValueShare(DifficultyLevel.Normal)), o.playerValue));
        Assert.Equal(state, ((Touchline.Platform.SeededRandomSource)test.platform.random).State);
    }
}
