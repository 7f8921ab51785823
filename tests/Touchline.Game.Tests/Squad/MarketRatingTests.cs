/*
 * Pins down the arithmetic behind the market's offers: which rating band a draw falls into, how an
 * offset turns the squad average into an offer's rating, and how that average is taken. The
 * functions are called directly, so no game is started.
 */
using Touchline.Core;
using Touchline.Squad;

namespace Touchline.Tests.Squad;

public class MarketRatingTests
{
    /// <summary>
    /// The rows stand either side of each boundary. Of the draws 0 to 99, level 0 leaves 75 low, 20
    /// middle and 5 high; level 5 leaves 30, 50 and 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0, RatingBand.Low)]
    [InlineData(0, 74, RatingBand.Low)]
    [InlineData(0, 75, RatingBand.Middle)]
    [InlineData(0, 94, RatingBand.Middle)]
    [InlineData(0, 95, RatingBand.High)]
    [InlineData(0, 99, RatingBand.High)]
    [InlineData(1, 69, RatingBand.Low)]
    [InlineData(1, 70, RatingBand.Middle)]
    [InlineData(1, 89, RatingBand.Middle)]
    [InlineData(1, 90, RatingBand.High)]
    [InlineData(2, 64, RatingBand.Low)]
    [InlineData(2, 65, RatingBand.Middle)]
    [InlineData(2, 84, RatingBand.Middle)]
    [InlineData(2, 85, RatingBand.High)]
    [InlineData(3, 54, RatingBand.Low)]
    [InlineData(3, 55, RatingBand.Middle)]
    [InlineData(3, 82, RatingBand.Middle)]
    [InlineData(3, 83, RatingBand.High)]
    [InlineData(4, 44, RatingBand.Low)]
    [InlineData(4, 45, RatingBand.Middle)]
    [InlineData(4, 79, RatingBand.Middle)]
    [InlineData(4, 80, RatingBand.High)]
    [InlineData(5, 29, RatingBand.Low)]
    [InlineData(5, 30, RatingBand.Middle)]
    [InlineData(5, 79, RatingBand.Middle)]
    [InlineData(5, 80, RatingBand.High)]
    [InlineData(5, 99, RatingBand.High)]
    public void TheScoutingLevelMovesTheBandBoundaries(int level, int draw, RatingBand band) =>
        Assert.Equal(band, MarketRating.BandFor(level, draw));

    /// <summary>
    /// 80 + 15 = 95 is cut to 90, and 5 - 10 = -5 is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(35, 10, 45)]
    [InlineData(35, -10, 25)]
    [InlineData(80, 15, 90)]
    [InlineData(89, 1, 90)]
    [InlineData(5, -10, 0)]
    public void AnOfferIsTheSquadAveragePlusTheOffsetWithinZeroToNinety(int average, int offset, int rating) =>
        Assert.Equal(rating, MarketRating.Of(average, offset));

    /// <summary>
    /// A rating of 0 marks an empty slot and is left out of both sum and count: (30 + 31 + 33) / 3
    /// = 31.3 gives 31, and (39 + 30) / 2 = 34.5 gives 34.
    /// </summary>
    public static TheoryData<int[], int> Squads => new()
    {
        { [30, 31, 0, 33], 31 },
        { [39, 0, 0, 30], 34 },
        { [50], 50 },
        // Retirements can empty every slot; the market then starts from the middle of a new squad's ratings.
        { [0, 0, 0], 35 },
        { [], 35 },
    };

    [Theory]
    [MemberData(nameof(Squads))]
    public void TheAverageTruncatesAndSkipsEmptySlots(int[] ratings, int average) =>
        Assert.Equal(average, MarketRating.SquadAverage([.. ratings.Select(r => new Player { playerRating = r })]));
}
