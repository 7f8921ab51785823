/*
 * Checks how the division controller rates the configured clubs by their place in the list and
 * sorts them into four division lists, including a club whose division is none of the four.
 */
using Touchline.Core;
using Touchline.Layout;

namespace Touchline.Tests.League;

public class DivisionTests
{
    [Fact]
    public void RatingsFallWithTheListPositionAndEachClubJoinsTheListOfItsDivision()
    {
        using var test = new TestGame();
        var div = test.game.DivisionController;

        Assert.Equal(88, div.clubs.Length);
        // Each place costs 8 points, so the last club has 1155 - 8 * 87 = 459.
        Assert.Equal(Enumerable.Range(0, 88).Select(i => 1155 - 8 * i), div.clubs.Select(c => c.clubRating));
        Assert.Equal(459, div.clubs[^1].clubRating);
        Assert.Equal([19, 23, 23, 23], new[] { div.premierLeagueClubs, div.championshipClubs, div.leagueOneClubs, div.leagueTwoClubs }.Select(l => l.Count));
        Assert.All(div.championshipClubs, c => Assert.Equal(Touchline.Core.League.Champ, c.league));
        Assert.Equal(88, div.clubs.Select(c => c.clubName).Distinct().Count());

        var before = div.leagueOneClubs.ToList();
        // Called twice because lists that were added to without being emptied would hold their
        // clubs more than once.
        div.SetClubsToLeague();
        div.SetClubsToLeague();
        Assert.Equal(before, div.leagueOneClubs);
        Assert.Same(div.clubs.First(c => c.league == Touchline.Core.League.One), div.leagueOneClubs[0]);
    }

    [Fact]
    public void AClubOfNoDivisionIsRatedButNeverPlays()
    {
        var config = new GameConfig();
        // The config is changed before the game is built from it. The value 7 matches none of the
        // four divisions, so 87 clubs are listed.
        config.clubs = [.. config.clubs.Take(87), ("Nowhere Rovers", (Touchline.Core.League)7)];
        using var test = new TestGame(config: config);
        var div = test.game.DivisionController;

        Assert.Equal(459, div.clubs[87].clubRating);
        Assert.Equal(87, div.premierLeagueClubs.Count + div.championshipClubs.Count + div.leagueOneClubs.Count + div.leagueTwoClubs.Count);
    }
}
