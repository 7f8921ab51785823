/*
 * Checks how one club's record counts results, how it is copied, and how a saved set of records is
 * judged. A record is built in memory and fed through Add; no game is started. The last test
 * damages one member of a sound state at a time and asks LeagueRecords.Problem for a verdict,
 * where null means acceptable.
 */
using Touchline.League.Records;

namespace Touchline.Tests.League.Records;

public sealed class ClubRecordTests
{
    private static readonly MatchResult W = MatchResult.Win, D = MatchResult.Draw, L = MatchResult.Loss;

    [Fact]
    public void EachResultCountsOnceWithItsGoalsAndTheFormKeepsTheLastFiveNewestFirst()
    {
        var record = new ClubRecord { name = "Oldbury" };
        (MatchResult result, int scored, int conceded)[] season = [(W, 2, 0), (D, 1, 1), (L, 0, 3), (W, 4, 1), (L, 1, 2), (D, 0, 0), (W, 1, 0)];

        // Add runs in playing order, which matters because the form depends on it while the totals
        // do not.
        foreach (var (result, scored, conceded) in season) record.Add(result, scored, conceded);

        Assert.Equal((3, 2, 2, 7), (record.wins, record.draws, record.losses, record.played));
        Assert.Equal((9, 7, 2), (record.goalsFor, record.goalsAgainst, record.goalDifference));
        // Seven results went in, so the opening win and draw have dropped out. Read backwards, the
        // rest are W, D, L, W, L.
        Assert.Equal([W, D, L, W, L], record.form);
    }

    [Fact]
    public void ACopyKeepsItsOwnForm()
    {
        var record = new ClubRecord { name = "Oldbury", lastPoints = 4 };
        record.Add(W, 1, 0);
        var copy = record.Copy();

        // The loss comes after the copy was taken. Were the form list shared, it would show up in
        // copy.form as well.
        record.Add(L, 0, 1);

        Assert.Equal([W], copy.form);
        Assert.Equal((1, 0, 4), (copy.played, copy.losses, copy.lastPoints));
    }

    [Theory]
    [InlineData("sound", false)]
    [InlineData("no club list", true)]
    [InlineData("no own form", true)]
    [InlineData("own form too long", true)]
    [InlineData("own form with an unknown result", true)]
    [InlineData("a club without a name", true)]
    [InlineData("a club without a form", true)]
    [InlineData("a count below 0", true)]
    [InlineData("goals below 0", true)]
    [InlineData("a club's form too long", true)]
    public void DamagedRecordsAreRefused(string damage, bool refused)
    {
        // The baseline agrees with itself: two wins, 6 points and two wins in the form. "sound"
        // matches no case below, so it is judged unchanged.
        var club = new ClubRecord { name = "Oldbury", wins = 2, goalsFor = 3, lastPoints = 6, form = [W, W] };
        var state = new ClubRecordsState { clubs = [club], ownForm = [D, L] };
        switch (damage)
        {
            case "no club list": state.clubs = null!; break;
            case "no own form": state.ownForm = null!; break;
            case "own form too long": state.ownForm = [W, W, W, W, W, W]; break;
            case "own form with an unknown result": state.ownForm = [(MatchResult)7]; break;
            case "a club without a name": club.name = null!; break;
            case "a club without a form": club.form = null!; break;
            case "a count below 0": club.draws = -1; break;
            case "goals below 0": club.goalsAgainst = -2; break;
            case "a club's form too long": club.form = [L, L, L, L, L, L]; break;
        }

        Assert.Equal(refused, LeagueRecords.Problem(state) != null);
    }
}
