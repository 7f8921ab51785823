/*
 * Plays league seasons to the end and checks that the fixtures, money, table, squad and screen
 * texts agree with each other. PlaySeason is the shared path: it advances to each league match,
 * notes the state before it, plays it and checks what changed. The tests then examine the returned
 * fixtures as a whole, or compare two runs of the same seed. The end of the season is checked by
 * pressing Next around its last days, since the day of the last fixture decides when the new
 * season begins.
 */
using Touchline.Core;
using Touchline.Layout;
using Touchline.Match;

namespace Touchline.Tests.Match;

/// <summary>Whole league seasons played headless through the real buttons and the match timer.</summary>
public class LeagueSeasonTests
{
    /// <summary>
    /// One played match as seen by the club. The record's generated text is also what the same-seed
    /// test compares.
    /// </summary>
    private sealed record Fixture(string opponent, string venue, int teamGoals, int opponentGoals, int day);

    /// <summary>Plays every league fixture of the season, checking each matchday as it goes.</summary>
    private static List<Fixture> PlaySeason(TestGame test, int division)
    {
        var game = test.game;
        var match = game.MatchdayController;
        var table = game.LeagueTable;
        var fixtures = new List<Fixture>();
        var before = table.clubsInLeague.ToDictionary(c => c, c => c.points);
        while (test.AdvanceToLeagueMatch())
        {
            // Venue, opponent, day and money are read before the match is played, because playing
            // it may change them.
            var venue = match.CurrentVenue!;
            var opponent = match.nextOpponent;
            int day = game.TimeController.day;
            long money = game.MoneyController.money;

            test.PlayShownLeagueMatch();

            fixtures.Add(new Fixture(opponent, venue, match.score.clubGoals, match.score.opponentGoals, day));
            // A home match brings in 250000 divided by the division number, so 62500 in division 4
            // and the full sum in division 1. An away match brings nothing.
            Assert.Equal(money + (venue == Venue.Home ? 250000 / division : 0), game.MoneyController.money);
            // The difference from the previous matchday must be a single result; a club updated
            // twice or skipped by the baseline could show 2, 4 or 6.
            foreach (var club in table.clubsInLeague.Where(c => c != table.MyClub))
                Assert.Contains(club.points - before[club], new[] { 0, 1, 3 });
            Assert.Equal(game.SeasonController.points, table.MyClub!.points);
            // Only the points are compared with their sorted order, so clubs level on points may
            // stand in any order.
            Assert.True(Enumerable.SequenceEqual(table.clubsInLeague.Select(c => c.points), table.clubsInLeague.Select(c => c.points).OrderDescending()));
            before = table.clubsInLeague.ToDictionary(c => c, c => c.points);
        }
        return fixtures;
    }

    [Theory]
    [InlineData(4)]
    [InlineData(1)]
    public void ASeasonMeetsEveryOtherClubOnceInEachHalfWithTheVenuesSwapped(int division)
    {
        // Cup matches credit games and goals too; this season is the league's alone.
        using var test = new TestGame(seed: 11, config: TestGame.LeagueOnly(new GameConfig { startDivision = division }));
        test.Found();
        var game = test.game;
        // Names are taken before the season, as the clubs in a division may be different once it
        // has ended. The player's own club is not in this list.
        var divisionClubs = game.DivisionController.DivisionClubs(division)!.Select(c => c.clubName).ToList();
        int others = divisionClubs.Count;

        var fixtures = PlaySeason(test, division);

        Assert.Equal(division == 1 ? 19 : 23, others);
        // 19 other clubs make 38 fixtures, and 23 make 46.
        Assert.Equal(2 * others, fixtures.Count);
        var firstHalf = fixtures.Take(others).ToList();
        var secondHalf = fixtures.Skip(others).ToList();
        // Comparing the sorted names proves that each club is met exactly once in the first half;
        // a repeat would push another club out.
        Assert.Equal(divisionClubs.Order(), firstHalf.Select(f => f.opponent).Order());
        Assert.Equal(firstHalf.Select(f => f.opponent), secondHalf.Select(f => f.opponent));
        // The second half has the same order of opponents, so pairing by position sets each
        // fixture beside its return match.
        Assert.All(firstHalf.Zip(secondHalf), pair => Assert.NotEqual(pair.First.venue, pair.Second.venue));

        var season = game.SeasonController;
        Assert.Equal(fixtures.Count(f => f.teamGoals > f.opponentGoals), season.wins);
        Assert.Equal(fixtures.Count(f => f.teamGoals == f.opponentGoals), season.draws);
        Assert.Equal(3 * season.wins + season.draws, season.points);
        Assert.Equal(fixtures.Sum(f => f.teamGoals), season.goalsFor);
        Assert.Equal(fixtures.Sum(f => f.opponentGoals), season.goalsAgainst);
        // Goals are credited to the very records that scored.
        Assert.Equal(season.goalsFor, game.SquadManagement.players.Sum(p => p.goals));
        Assert.All(game.SquadManagement.players.Where(p => p.playerPosition == "GK"), p => Assert.Equal(0, p.goals));
        // Every card was redrawn with its player's games and goals.
        var squad = game.SquadManagement;
        Assert.All(Enumerable.Range(0, squad.players.Length), i =>
            Assert.EndsWith("Games / Goals: " + squad.players[i].games + " / " + squad.players[i].goals, squad.playerViews[i].Labels()[1].text));
        // Each fixture credits eleven players with a game, so 46 fixtures add up to 506.
        Assert.Equal(fixtures.Count * 11, squad.players.Sum(p => p.games));
        Assert.Equal(season.place + ": " + season.wins + "-" + season.draws + "-" + season.losses, season.record.text);
        Assert.Equal(season.wins + "-" + season.draws + "-" + season.losses, game.History.overallRecord.text);

        // The strip shows the newest result first; the list keeps only what it can still show.
        var match = game.MatchdayController;
        Assert.Equal(11, match.results.Count);
        var last = fixtures[^1];
        var newest = last.teamGoals > last.opponentGoals ? "result-win" : last.teamGoals == last.opponentGoals ? "result-draw" : "result-loss";
        Assert.Equal(newest, match.resultImages[0].picture!.name);

        // The last fixture falls before day 94, so the season ends on the press that reaches day 98.
        Assert.True(fixtures[^1].day < 94);
        // The club's last day stays at 96 even though the last fixture fell earlier; the season
        // then ends two days after it, on day 98.
        Assert.Equal(96, match.lastDay);
        test.AdvanceTo(97);
        // Day 97 still belongs to the first season, so the next press alone must bring the change.
        Assert.Equal(1, season.season);
        game.Navigation.next.Click();
        Assert.Equal(0, game.TimeController.day);
        Assert.Equal(2, season.season);
        Assert.False(game.TimeController.seasonOver);
        var divisions = game.DivisionController;
        // Looked up by the current division, which may have changed with the final table. The
        // player's own club is the one added to the count.
        Assert.Equal(divisions.DivisionClubs(divisions.currentDivision)!.Count + 1, game.LeagueTable.clubsInLeague.Count);
        Assert.All(game.LeagueTable.clubsInLeague, c => Assert.Equal(0, c.points));
    }

    [Fact]
    public void TheSameSeedPlaysTheSameSeason()
    {
        // Builds a complete new game on each call and reduces the season to text: the fixtures,
        // the final table in order, and each player's games and goals. Any random draw that is not
        // governed by the seed would show as a difference.
        string Play()
        {
            using var test = new TestGame(seed: 5);
            test.Found();
            var fixtures = PlaySeason(test, 4);
            var table = string.Join(",", test.game.LeagueTable.clubsInLeague.Select(c => c.clubName + ":" + c.points));
            var squad = string.Join(",", test.game.SquadManagement.players.Select(p => p.playerName + "/" + p.games + "/" + p.goals));
            return string.Join(";", fixtures) + "|" + table + "|" + squad;
        }

        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void ALastFixtureOnDay95EndsTheSeasonOnDay97()
    {
        using var test = new TestGame(seed: 3);
        test.Found();
        var game = test.game;
        var match = game.MatchdayController;
        // Plays all but the last fixture, since each of the vsTeams opponents is met twice.
        for (int i = 0; i < 2 * match.vsTeams - 1; i++)
        {
            Assert.True(test.AdvanceToLeagueMatch());
            test.PlayShownLeagueMatch();
        }
        Assert.True(test.AdvanceToLeagueMatch());
        // The day is moved once the last match is on show but before it is played, so that the
        // match ends on day 95 and sets lastDay.
        game.TimeController.day = 95;
        test.PlayShownLeagueMatch();

        Assert.Equal(95, match.lastDay);
        // The season counts as over as soon as the last fixture is played, though the new one
        // starts only two days later.
        Assert.True(game.TimeController.seasonOver);
        game.Navigation.next.Click();
        // The first press merely moves on to day 96. The second reaches 97, which is lastDay + 2,
        // and so starts season 2 on day 0.
        Assert.Equal(96, game.TimeController.day);
        game.Navigation.next.Click();
        Assert.Equal(0, game.TimeController.day);
        Assert.Equal(2, game.SeasonController.season);
    }
}
