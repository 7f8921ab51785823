/*
 * Follows the other clubs of the division over three scripted league matchdays. Handlers note the
 * table when a match starts and compare it with the results and moves when it ends, so they rely
 * on the table being updated and sorted before the end is announced. A scripted player raises
 * those events by playing, and the checks run inside his calls. The second test then reads the
 * arrows on the league screen and takes the moves through a snapshot and back.
 */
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
            // Points are copied by club name before the matchday, because the table's club records
            // change as results come in. The results of the previous matchday must be gone by now
            // too.
            points.Clear();
            foreach (var club in table.clubsInLeague) points[club.clubName!] = club.points;
            Assert.Empty(game.MatchdayResults.Results);
        };
        game.Events.MatchEnded += _ =>
        {
            var results = game.MatchdayResults.Results;
            // Counts the handler's runs, so that the test cannot pass with its checks never made.
            checkedMatchdays++;
            // Every club but the own one and today's opponent.
            Assert.Equal(table.clubsInLeague.Count - 2, results.Count);
            Assert.DoesNotContain(results, r => r.club == game.MatchdayController.nextOpponent);
            foreach (var r in results)
            {
                // The points gained tell the result independently of the stored one: from 10 to 13
                // must be a win, from 10 to 11 a draw, and no gain a loss.
                int gained = table.clubsInLeague.Single(c => c.clubName == r.club).points - points[r.club];
                Assert.Equal(gained switch { 3 => MatchResult.Win, 1 => MatchResult.Draw, _ => MatchResult.Loss }, r.result);
                // The sign of the goal difference must agree as well, so 2-1 fits only a win and
                // 1-1 only a draw.
                Assert.Equal(Math.Sign(r.scored - r.conceded), r.result switch { MatchResult.Win => 1, MatchResult.Draw => 0, _ => -1 });
            }
        };
        Assert.True(new ScriptedPlayer(game).PlayLeagueMatchdays(3));
        Assert.Equal(3, checkedMatchdays);
    }

    [Fact]
    public void After_a_matchday_each_club_moved_by_its_change_of_place_and_the_table_shows_it_with_an_arrow()
    {
        using var test = new TestGame(config: TestGame.LeagueOnly());
        test.Found();
        var game = test.game;
        var table = game.LeagueTable;
        var placeBefore = new Dictionary<string, int>();
        int moved = 0;
        game.Events.MatchStarted += _ =>
        {
            placeBefore.Clear();
            for (int i = 0; i < table.clubsInLeague.Count; i++) placeBefore[table.clubsInLeague[i].clubName!] = i;
        };
        game.Events.MatchEnded += _ =>
        {
            for (int i = 0; i < table.clubsInLeague.Count; i++)
            {
                string club = table.clubsInLeague[i].clubName!;
                // Places count from 0 at the top, so the old index minus the new one is positive
                // for a climb: from 5 to 3 gives 2.
                Assert.Equal(placeBefore[club] - i, game.MatchdayResults.Moved(club));
                if (placeBefore[club] != i) moved++;
            }
        };
        Assert.True(new ScriptedPlayer(game).PlayLeagueMatchdays(3));
        // If no club had moved, the comparisons above would hold for a feature that always answers
        // 0.
        Assert.True(moved > 0, "no club changed place in three matchdays");

        game.Navigation.EnterLeague();
        // A frame is run after entering the league, before the arrows are read from its rows.
        game.Frame();
        for (int i = 0; i < table.clubsInLeague.Count; i++)
        {
            int places = game.MatchdayResults.Moved(table.clubsInLeague[i].clubName);
            var arrow = test.Named<Touchline.Platform.Ui.ImageView>($"league-row-{i}-move");
            // The arrow stays hidden for a club that kept its place, so its picture is checked
            // only where there was a move.
            Assert.Equal(places != 0, arrow.shown);
            if (places != 0) Assert.Equal(places > 0 ? "arrow-up" : "arrow-down", arrow.picture!.name);
        }

        // A snapshot keeps them.
        var state = game.MatchdayResults.Capture();
        Assert.Null(Touchline.Match.OtherResults.MatchdayResults.Problem(state));
        var moves = state.moves.ToDictionary(m => m.club, m => m.places);
        // Restoring an empty state first clears each move to 0; without that step the second
        // restore could do nothing and still pass.
        game.MatchdayResults.Restore(new Touchline.Match.OtherResults.OtherResultsState());
        Assert.All(moves.Keys, c => Assert.Equal(0, game.MatchdayResults.Moved(c)));
        game.MatchdayResults.Restore(state);
        Assert.All(moves, m => Assert.Equal(m.Value, game.MatchdayResults.Moved(m.Key)));
    }
}
