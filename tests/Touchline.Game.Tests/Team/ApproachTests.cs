/*
 * Checks how the chosen approach scales both sides' scoring chances per minute, on the match
 * screen and in the MinutePlayed event. The test sets the ratings, advances to a league match,
 * clicks an approach, reads the label and then plays one minute. A second click, on attacking,
 * shows that the approach can change during a match.
 */
using Touchline.Composition;
using Touchline.Events;
using Touchline.Match;
using Touchline.Platform.Ui;
using Touchline.Team;

namespace Touchline.Tests.Team;

public class ApproachTests
{
    // Rated 99 against the weakest club, every own chance sits at its upper bound and every opponent's at its lower one.
    private const float OwnAtUpperBounds = 4 * 0.001f + 3 * 0.0025f + 3 * 0.008f;
    // The sums differ from the products only in single-precision rounding.
    private const float Tolerance = 1e-8f;
    /// <summary>
    /// The terms add up to 0.0015 + 0.0012 + 0.00045 = 0.00315, against 0.004 + 0.0075 + 0.024 =
    /// 0.0355 for the club. Attacking makes these 0.0036225 and 0.044375.
    /// </summary>
    private const float OpponentAtLowerBounds = 0.0015f + 4 * 0.0003f + 3 * 0.00015f;

    [Theory]
    [InlineData("defensive", 0.8f, 0.7f)]
    [InlineData("balanced", 1f, 1f)]
    [InlineData("attacking", 1.25f, 1.15f)]
    public void TheApproachMultipliesBothSidesChancesAtTheirBoundsAndTheScreenShowsThem(string approach, float club, float opponent)
    {
        using var test = new TestGame(seed: 21).Found();
        var squad = test.game.SquadManagement;
        // The whole squad is raised before the match is reached, so whichever eleven is drawn has
        // the same rating.
        foreach (var player in squad.players) player.playerRating = 99;
        Assert.True(test.AdvanceToLeagueMatch());
        var minutes = new List<MatchMinute>();
        test.game.Events.MinutePlayed += minutes.Add;

        test.ClickOn(test.Named<ButtonView>("league-match-approach-" + approach));
        test.game.Frame();
        string shown = test.Named<TextLabel>("league-match-chances").text;
        Assert.Equal("You " + MinuteChances.Percent(ExpectedOwn(club)) + "  -  Them " + MinuteChances.Percent(ExpectedOpponent(opponent)), shown);

        new Touchline.Composition.ScriptedPlayer(test.game).PlayMinutes(1);
        Assert.Equal(ExpectedOwn(club), minutes[0].clubChance, Tolerance);
        Assert.Equal(ExpectedOpponent(opponent), minutes[0].opponentChance, Tolerance);
        Assert.Equal(OwnAtUpperBounds * club, minutes[0].clubChance, Tolerance);
        Assert.Equal(OpponentAtLowerBounds * opponent, minutes[0].opponentChance, Tolerance);

        // A change at any minute counts from the next one.
        test.ClickOn(test.Named<ButtonView>("league-match-approach-attacking"));
        new Touchline.Composition.ScriptedPlayer(test.game).PlayMinutes(1);
        Assert.Equal(ExpectedOwn(1.25f), minutes[^1].clubChance, Tolerance);
    }

    /// <summary>
    /// Scales each term before adding, unlike the constants, which are scaled as a sum; the two can
    /// differ in the last digits.
    /// </summary>
    private static float ExpectedOwn(float factor) => 4 * (0.001f * factor) + 3 * (0.0025f * factor) + 3 * (0.008f * factor);

    private static float ExpectedOpponent(float factor) => 0.0015f * factor + 4 * (0.0003f * factor) + 3 * (0.00015f * factor);
}
