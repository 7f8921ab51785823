/*
 * Plays a full seeded season through the scripted player and gathers evidence by event: statistics
 * and the booked copy at each final whistle, the scorer and his eleven at each opponent's goal.
 * The checks come after the season, on what the two handlers collected. They tie three records
 * together: the match statistics agree with the score, the season's book with the statistics, and
 * the scorer with the day's opposing squad.
 */
using Touchline.Composition;
using Touchline.Events;
using Touchline.Match.Statistics;

namespace Touchline.Tests.Match.Statistics;

public sealed class SeasonStatisticsTests
{
    [Fact]
    public void In_every_match_of_a_seeded_season_the_goals_are_among_the_shots_on_target_and_the_book_keeps_the_figures()
    {
        using var test = new TestGame(seed: 17);
        test.Found();
        var game = test.game;
        var ended = new List<(MatchEnded match, MatchStats stats)>();
        var booked = new List<MatchStats?>();
        var theirScorers = new List<(string scorer, string[] eleven, string club, string opponent)>();
        game.Events.MatchEnded += e =>
        {
            // Current describes the match of the moment, so a copy is kept for the checks made
            // after the season.
            ended.Add((e, game.MatchStatistics.Current.Copy()));
            // The book has taken the match before this listener.
            booked.Add(game.Story.Season.matches[^1].statistics);
        };
        game.Events.GoalScored += goal =>
        {
            if (goal.byClub) return;
            var squads = game.OpponentSquads;
            // Taken at the moment of the goal, since the day's squad and last scorer belong to
            // this match; the names are copied into an array for the same reason.
            theirScorers.Add((squads.LastScorer!, [.. squads.TodaysEleven.Select(p => p.name)], squads.Today!.club, game.Feed.sides!.opponent));
        };
        new ScriptedPlayer(game).PlaySeason();

        // A league season has two halves of vsTeams matches each; other competitions can add to
        // the count, so this is a lower bound.
        Assert.True(ended.Count >= 2 * game.MatchdayController.vsTeams, "a whole league season");
        foreach (var (match, stats) in ended)
        {
            Assert.Null(MatchStats.Problem(stats, match.clubGoals, match.opponentGoals));
            // Having as many shots as goals would satisfy the check above, so each match must also
            // have at least one shot that did not go in.
            Assert.True(stats.clubShots + stats.opponentShots > match.clubGoals + match.opponentGoals, "some misses in " + match);
        }
        Assert.Equal(ended.Select(e => e.stats.clubShots), booked.Select(b => b!.clubShots));

        // Assert.All passes on an empty list, so the season must first have brought at least one
        // goal by an opponent.
        Assert.NotEmpty(theirScorers);
        Assert.All(theirScorers, s =>
        {
            Assert.Contains(s.scorer, s.eleven);
            Assert.Equal(s.opponent, s.club);
        });
    }
}
