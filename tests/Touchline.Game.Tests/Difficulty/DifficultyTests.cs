/*
 * Checks that a difficulty level changes the squad's ratings and values but not the random
 * sequence behind them. The main test founds two games from the same seed, one of them left at
 * Classic, and compares them player by player. The level button has to be clicked before Found,
 * because Choose is refused once the club exists. The other tests cover the season bar's tooltip
 * and the check a stored level passes before Restore accepts it.
 */
using Touchline.Difficulty;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Squad;

namespace Touchline.Tests.Difficulty;

public class DifficultyTests
{
    [Theory]
    [InlineData(null, 30, 39)]
    [InlineData("normal", 39, 48)]
    [InlineData("easy", 44, 53)]
    public void TheChosenLevelLiftsTheSquadAndDrawsNothing(string? pressed, int lowest, int highest)
    {
        using var classic = new TestGame(seed: 17).Found();
        using var test = new TestGame(seed: 17);
        if (pressed != null) test.ClickOn(test.Named<ButtonView>("difficulty-" + pressed));
        // A frame has to run after the click before the range label is read.
        test.game.Frame();
        var level = test.game.ClubDifficulty.level;
        Assert.Equal("Squad rated " + lowest + "-" + highest, test.Named<TextLabel>("difficulty-range").text);
        test.Found();

        var lifted = test.game.SquadManagement.players;
        var generated = classic.game.SquadManagement.players;
        // Classic squads are rated 30 to 39, so the lowest rating gives the lift: 39 - 30 = 9 for
        // normal and 44 - 30 = 14 for easy.
        int lift = lowest - 30;
        for (int i = 0; i < lifted.Length; i++)
        {
            Assert.InRange(lifted[i].playerRating, lowest, highest);
            Assert.Equal(generated[i].playerRating + lift, lifted[i].playerRating);
            // The potential is drawn against the higher rating: the same bonus on top of it.
            Assert.Equal(generated[i].playerPotential - generated[i].playerRating, lifted[i].playerPotential - lifted[i].playerRating);
            Assert.Equal(generated[i].age, lifted[i].age);
            // Beyond Classic a value follows the rating.
            Assert.Equal(pressed == null ? PlayerValue.Of(lifted[i]) : PlayerValue.RatingLed(lifted[i].playerRating, lifted[i].playerPotential, DifficultyRules.ValueShare(level)), lifted[i].playerValue);
            Assert.Equal(lifted[i].playerRating.ToString(), test.game.SquadManagement.playerViews[i].Labels()[2].text);
        }
        // Equal states after founding show that the level used up no extra roll, so later draws
        // stay the same on each level.
        Assert.Equal(((SeededRandomSource)classic.platform.random).State, ((SeededRandomSource)test.platform.random).State);
        Assert.Equal("Difficulty: " + level, test.Named<TextLabel>("history-difficulty").text);
        Assert.Equal("Difficulty: " + DifficultyRules.Describe(level), test.Named<TextLabel>("season-bar-tooltip-text").text);
        // Once founded the level stays.
        Assert.False(test.game.ClubDifficulty.Choose(DifficultyLevel.Easy));
    }

    [Fact]
    public void TheSeasonBarsTooltipShowsUnderThePointer()
    {
        using var test = new TestGame().Found();
        var bar = test.game.MainMenu.seasonBar.CanvasFrame;
        var tip = test.Named<ImageView>("season-bar-tooltip");
        test.game.router.PointerMove(bar.x + 40, bar.y + 40);
        test.game.Frame();
        Assert.True(tip.IsVisible);
        // The pointer moves well below the bar, and the frame after it lets the tooltip react.
        test.game.router.PointerMove(bar.x + 40, bar.Bottom + 200);
        test.game.Frame();
        Assert.False(tip.IsVisible);
    }

    /// <summary>
    /// Names must match exactly, including case: "Easy" is taken and "easy" is not. Unknown and
    /// empty names are refused too.
    /// </summary>
    [Theory]
    [InlineData("Classic", true)]
    [InlineData("Easy", true)]
    [InlineData("easy", false)]
    [InlineData("Hard", false)]
    [InlineData("", false)]
    public void AKeptLevelIsCheckedBeforeItIsTakenBack(string level, bool possible)
    {
        using var test = new TestGame();
        var state = new DifficultyState { level = level };
        Assert.Equal(possible, ClubDifficulty.Problem(state) == null);
        // A refused state leaves the level at Classic, as the next check shows.
        Assert.Equal(possible, test.game.ClubDifficulty.Restore(state));
        Assert.Equal(possible ? level : "Classic", test.game.ClubDifficulty.level.ToString());
    }
}
