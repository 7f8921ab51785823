/*
 * Checks the league table's zone markers, row colours and sorting through the views and club list
 * of a running game. Row numbers start at 0 and index both the list and the views, so row 0 is
 * first place. There can be more views than clubs, and the spare ones must be hidden.
 */
using Touchline.League;
using Touchline.Platform.Ui;

namespace Touchline.Tests.League;

public class LeagueTableTests
{
    private static Rgba? Marker(LeagueTable table, int row)
    {
        // The marker is found by position, as the second image in the row, so adding an image
        // ahead of it breaks this lookup; a hidden marker counts as none.
        var marker = table.views[row].Find<ImageView>()[1];
        return marker.shown ? marker.color : null;
    }

    [Theory]
    [InlineData(1, 20, 718.5f)]
    [InlineData(2, 24, 1071.5f)]
    [InlineData(3, 24, 1071.5f)]
    [InlineData(4, 24, 1071.5f)]
    public void TheTableMarksTheZonesOfItsDivision(int division, int clubs, float height)
    {
        using var test = TestGame.InDivision(division);
        test.Found();
        var table = test.game.LeagueTable;

        Assert.Equal(clubs, table.clubsInLeague.Count);
        Assert.Equal(height, table.content.frame.height);
        for (int row = 0; row < table.views.Length; row++)
        {
            // The first matching arm wins, so spare rows are settled before any zone. With 20
            // clubs in division 1, rows 17 to 19 are relegation, 0 to 3 and 4 to 5 the two
            // European zones; division 4 has promotion rows 0 to 2 but no relegation.
            Rgba? expected = (division, row) switch
            {
                (_, _) when row >= clubs => null,
                ( <= 3, _) when row >= clubs - 3 => LeagueTable.RelegationMarker,
                (1, <= 3) => LeagueTable.FirstEuropeanMarker,
                (1, 4 or 5) => LeagueTable.SecondEuropeanMarker,
                ( >= 2, <= 2) => LeagueTable.PromotionMarker,
                _ => null,
            };
            Assert.Equal(expected, Marker(table, row));
            Assert.Equal(row < clubs, table.views[row].shown);
            if (row < clubs) Assert.Equal(row % 2 == 0 ? LeagueTable.EvenRow : LeagueTable.OddRow, table.views[row].color);
            else Assert.All(table.views[row].Find<TextLabel>(), l => Assert.False(l.shown));
        }
    }

    [Fact]
    public void BeforeTheFirstMatchTheTableIsAlphabeticalWithTheOwnRowGreen()
    {
        using var test = new TestGame();
        test.Found("Middleton Athletic");
        var table = test.game.LeagueTable;

        var names = table.clubsInLeague.Select(c => c.clubName).ToList();
        Assert.Equal(names.Order(StringComparer.InvariantCulture), names);
        Assert.All(table.clubsInLeague, c => Assert.Equal(0, c.points));
        int own = names.IndexOf("Middleton Athletic");
        var labels = table.views[own].Find<TextLabel>();
        Assert.Equal([(own + 1).ToString(), "Middleton Athletic", "0", "0"], labels.Take(4).Select(l => l.text));
        Assert.All(labels.Take(4), l => Assert.Equal(LeagueTable.OwnClubText, l.color));
        // Any row but the own one will do for comparison, so the first is used unless the own club
        // stands there.
        Assert.Equal(LeagueTable.OtherClubText, table.views[own == 0 ? 1 : 0].Find<TextLabel>()[1].color);
    }

    [Fact]
    public void LevelClubsAreOrderedByRatingWithTheOwnClubBelowThem()
    {
        using var test = new TestGame();
        test.Found();
        var table = test.game.LeagueTable;
        // Equal points for all leave the order to the rules for level clubs.
        foreach (var club in table.clubsInLeague) club.points = 4;

        table.SortTeams();

        Assert.Same(table.MyClub, table.clubsInLeague[^1]);
        // The own club is in this list too, so its rating must not be above any other for both
        // checks to hold.
        Assert.Equal(table.clubsInLeague.Select(c => c.clubRating).OrderDescending(), table.clubsInLeague.Select(c => c.clubRating));
    }
}
