/*
 * Checks how a match index is turned into the name of a European round; at index 13 the won flag
 * alone separates "Final" from "WINNER".
 */
using Touchline.Season;

namespace Touchline.Tests.Season;

public class EuropeanRunTests
{
    [Theory]
    [InlineData(6, false, "Group stage")]
    [InlineData(8, false, "Round of 16")]
    [InlineData(10, false, "Quarter-final")]
    [InlineData(12, false, "Semi-final")]
    [InlineData(13, false, "Final")]
    [InlineData(13, true, "WINNER")]
    public void TheStageIsTheRoundOfTheClubsLastEuropeanMatch(int matchIndex, bool won, string stage) =>
        Assert.Equal(stage, EuropeanRun.Stage(matchIndex, won));
}
