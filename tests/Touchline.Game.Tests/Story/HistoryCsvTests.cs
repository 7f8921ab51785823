/*
 * Checks the CSV text that HistoryCsv writes for a book: a header, then one line per season, with
 * quoting for texts that contain commas or quotes.
 */
using Touchline.Story;

namespace Touchline.Tests.Story;

public sealed class HistoryCsvTests
{
    [Fact]
    public void EachSeasonIsOneLineUnderTheHeaderAndTextWithCommasOrQuotesIsQuoted()
    {
        var book = new HistoryBook
        {
            seasons =
            [
                new SeasonRow { season = 1, division = 2, place = 1, points = 90, wins = 28, draws = 6, losses = 12, cup = "WINNER", europe = "", topScorer = "Jo \"Ace\" Smith", nextDivision = 1 },
                new SeasonRow { season = 2, division = 1, place = 19, cup = "Round 3", europe = "EL Group stage", topScorer = "Lee, Sam", nextDivision = 2 },
            ],
        };

        var lines = HistoryCsv.Write(book).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(HistoryCsv.Header, lines[0]);
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("1,2,EFL Championship,1,90,28,6,12,", lines[1]);
        Assert.Contains(",\"Jo \"\"Ace\"\" Smith\",", lines[1]);
        // The line ends with the next division and three flags worked out from the row: first
        // place and a move from 2 to 1 give 1,1,1,0, while 19th place and a move from 1 to 2 give
        // 2,0,0,1.
        Assert.EndsWith(",1,1,1,0", lines[1]);
        Assert.Contains(",\"Lee, Sam\",", lines[2]);
        Assert.EndsWith(",2,0,0,1", lines[2]);
        // A line without a comma inside its texts splits into exactly the header's columns.
        Assert.Equal(HistoryCsv.Header.Split(',').Length, lines[1].Split(',').Length);
    }
}
