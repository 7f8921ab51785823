/*
 * Checks how players gain and lose rating points, first on the pure functions of Development,
 * which work out a threshold and compare a roll with it, then on a started game. In the game test
 * FixedRolls makes each float roll 0, so that the player's own values and the training level
 * decide who changes.
 */
using Touchline.Core;
using Touchline.Squad;

namespace Touchline.Tests.Squad;

public class DevelopmentTests
{
    [Theory]
    [InlineData(18, 60, 35, 5, 0.0432f)]
    [InlineData(16, 60, 30, 0, 0.00052f)]
    [InlineData(16, 60, 30, 1, 0.00904f)]
    [InlineData(16, 60, 30, 2, 0.01756f)]
    [InlineData(16, 60, 30, 3, 0.0346f)]
    [InlineData(16, 60, 30, 4, 0.04312f)]
    [InlineData(16, 60, 30, 5, 0.0559f)]
    public void TheGrowthChanceRisesWithThePotentialGapAndTheTrainingLevel(int age, int potential, int rating, int level, float chance) =>
        Assert.Equal(chance, Development.GrowthThreshold(age, potential, rating, level), 0.00001f);

    [Fact]
    public void TheGrowthChanceIsWorkedOutInSinglePrecision()
    {
        // 0.0432 in decimal arithmetic; the single-precision steps land one unit lower.
        Assert.Equal(0.043199997f, Development.GrowthThreshold(18, 60, 35, 5));
        Assert.NotEqual((float)0.0432, Development.GrowthThreshold(18, 60, 35, 5));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(35)]
    [InlineData(39)]
    public void ARollEqualToTheDeclineThresholdDoesNotDecline(int age) =>
        Assert.False(Development.Declines(Development.DeclineThreshold(age), age));

    [Theory]
    [InlineData(18, 60, 35, 0)]
    [InlineData(25, 45, 40, 0)]
    [InlineData(25, 45, 40, 5)]
    [InlineData(18, 50, 50, 5)]
    [InlineData(37, 60, 55, 5)]
    public void SmallGapsAndOldAgeLeaveNoChanceOfGrowth(int age, int potential, int rating, int level)
    {
        Assert.True(Development.GrowthThreshold(age, potential, rating, level) < 0);
        // A negative threshold lies under the lowest roll, so even a 0 gives no growth. At 25 with
        // a gap of 5, training level 5 does not change that.
        Assert.False(Development.Grows(0f, new Player { age = age, playerPotential = potential, playerRating = rating }, level));
    }

    /// <summary>
    /// The rolls sit just either side of each threshold: it lies between 0.0119 and 0.0121 at 30,
    /// and between 0.0155 and 0.0157 at 39.
    /// </summary>
    [Theory]
    [InlineData(29, 0f, false)]
    [InlineData(30, 0.0119f, true)]
    [InlineData(30, 0.0121f, false)]
    [InlineData(35, 0.0139f, true)]
    [InlineData(35, 0.0141f, false)]
    [InlineData(39, 0.0155f, true)]
    [InlineData(39, 0.0157f, false)]
    public void OnlyPlayersFromThirtyDeclineWithAChanceGrowingWithAge(int age, float roll, bool declines) =>
        Assert.Equal(declines, Development.Declines(roll, age));

    [Theory]
    [InlineData(0, 35)]
    [InlineData(5, 36)]
    public void ACertainRollRaisesOnlyThoseWithRoomToGrowAndLowersOnlyTheOld(int trainingLevel, int youngsterAfter)
    {
        using var test = new TestGame(start: false);
        var rolls = new FixedRolls(7);
        var game = rolls.StartGame(test.directory);
        var squad = game.SquadManagement;
        game.UpgradeManager.upgrades[2].level = trainingLevel;
        // The base player is out of reach of both passes: no gap between rating and potential, and
        // under 30. Slots 3 to 6 then get one special case each.
        foreach (var p in squad.players) (p.age, p.playerPotential, p.playerRating) = (25, 40, 40);
        (squad.players[3].age, squad.players[3].playerPotential, squad.players[3].playerRating) = (18, 60, 35);
        (squad.players[4].age, squad.players[4].playerPotential, squad.players[4].playerRating) = (30, 40, 40);
        SquadSlot.Empty(squad.players[5]);
        // An old player already at rating 0 has nothing left to lose.
        (squad.players[6].age, squad.players[6].playerPotential, squad.players[6].playerRating) = (36, 0, 0);
        for (int i = 0; i < squad.players.Length; i++) squad.UpdatePlayerViews(i);
        // The roll is fixed only after the start, so the game was set up from seeded draws, and
        // the counter is reset to count the two passes alone.
        rolls.roll = 0f;
        rolls.floatDraws = 0;

        game.PlayerController.ChanceOfUpgrading();
        game.PlayerController.ChanceOfDowngrading();

        // Two floats per slot, including the empty slot and the players who cannot change.
        Assert.Equal(2 * squad.players.Length, rolls.floatDraws);
        // With 0 rolled, level 5 has a threshold of about 0.0432 and lifts 35 to 36, while level 0
        // has a negative one and leaves 35.
        Assert.Equal(youngsterAfter, squad.players[3].playerRating);
        Assert.Equal(youngsterAfter.ToString(), squad.playerViews[3].Labels()[2].text);
        Assert.Equal(39, squad.players[4].playerRating);
        Assert.Equal("39", squad.playerViews[4].Labels()[2].text);
        Assert.Equal(0, squad.players[5].playerRating);
        Assert.Equal(0, squad.players[6].playerRating);
        Assert.All(squad.players.Where((_, i) => i is not (3 or 4 or 5 or 6)), p => Assert.Equal(40, p.playerRating));
    }
}
