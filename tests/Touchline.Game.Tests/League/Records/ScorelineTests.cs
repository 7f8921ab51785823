/*
 * Judges the drawn scorelines by their statistics rather than one by one. The first test draws
 * many scores straight from Scorelines with a fixed seed, so its outcome is repeatable. The second
 * plays a whole league season and averages the goals in the other clubs' records.
 */
using Touchline.League.Records;
using Touchline.Platform;

namespace Touchline.Tests.League.Records;

/// <summary>The other clubs' scorelines read like football, whatever points the table gave.</summary>
public class ScorelineTests
{
    [Fact]
    public void LowScoresAreCommonestBigWinsRareAndTheStrongerScoreMore()
    {
        var random = SeededRandomSource.ForFeatures(11);
        var counts = new Dictionary<(int, int), int>();
        int n = 20000, bigWins = 0;
        for (int k = 0; k < n; k++)
        {
            // About the table's mix: as many wins as losses, nearly half draws.
            var result = (k % 20) switch { < 6 => MatchResult.Win, < 14 => MatchResult.Draw, _ => MatchResult.Loss };
            var (scored, conceded) = Scorelines.Draw(random, result);
            if (Math.Abs(scored - conceded) >= 5) bigWins++;
            // The higher score goes first, so 0-1 and 1-0 count as the same scoreline.
            var key = (Math.Max(scored, conceded), Math.Min(scored, conceded));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        var commonest = counts.OrderByDescending(c => c.Value).Take(3).Select(c => c.Key).ToList();
        Assert.Contains((1, 0), commonest);
        Assert.Contains((1, 1), commonest);
        // The limit is 2 percent, or 400 of the 20000 draws.
        Assert.True(bigWins < n / 50, bigWins + " wins by 5 or more");

        // Average goals of the winning side over 4000 wins at the given strength. It draws on from
        // the same random source, so the order of the calls affects the numbers.
        double Scored(float strength) => Enumerable.Range(0, 4000).Average(_ => Scorelines.Draw(random, MatchResult.Win, strength).scored);
        Assert.True(Scored(1.1f) > Scored(0.9f) + 0.2);
    }

    [Fact]
    public void ASeasonOfTheOtherClubsHasAboutTwoAndAHalfGoalsAMatch()
    {
        using var test = new TestGame(config: TestGame.LeagueOnly());
        test.Found();
        while (test.AdvanceToLeagueMatch()) test.PlayShownLeagueMatch();
        var table = test.game.LeagueTable;
        var records = table.clubsInLeague.Where(c => c != table.MyClub).Select(test.game.LeagueRecords.RecordOf).ToList();
        // Each record holds the goals of both sides, so a single 2-1 match gives 3 goals over 1
        // played. The cast avoids integer division.
        double goals = (double)records.Sum(r => r.goalsFor + r.goalsAgainst) / records.Sum(r => r.played);
        Assert.InRange(goals, 2.4, 2.9);
    }
}
