using Touchline.Composition;
using Touchline.Events;
using Touchline.League.Records;

namespace Touchline.Tests.Match.OtherResults;

public sealed class MatchdayResultsTests
{
    [Fact]
    public void At_full_time_every_other_club_of_the_division_has_the_result_its_points_gave_with_a_scoreline_to_fit()
    {
        using var test = new TestGame(config: TestGame.LeagueOnly());
        test.Found();
        var game = test.game;
        var table = game.LeagueTable;
        var points = new Dictionary<string, int>();
        var checkedMatchdays = 0;
        game.Events.MatchStarted += _ =>
        {
            points.Clear();
            foreach (var club in table.clubsInLeague) points[club.clubName!] = club.points;
            Assert.Empty(game.MatchdayResults.Results);
        };
        game.Events.MatchEnded += _ =>
        {
            var results = game.MatchdayResults.Results;
            checkedMatchdays++;
            // Every club but the own one and today's opponent.
            Assert.Equal(table.clubsInLeague.Count - 2, results.Count);
            Assert.DoesNotContain(results, r => r.club == game.MatchdayController.nextOpponent);
            foreach (var r in results)
            {
                int gained = table.clubsInLeague.Single(c => c.clubName == r.club).points - points[r.club];
                Assert.Equal(gained switch { 3 => MatchResult.Win, 1 => MatchResult.Draw, _ => MatchResult.Loss }, r.result);
                Assert.Equal(Math.Sign(r.scored - r.conceded), r.result switch { MatchResult.Win => 1, MatchResult.Draw => 0, _ => -1 });
            }
        };
        Assert.True(new ScriptedPlayer(game).PlayLeagueMatchdays(3));
        Assert.Equal(3, checkedMatchdays);
    }
}
