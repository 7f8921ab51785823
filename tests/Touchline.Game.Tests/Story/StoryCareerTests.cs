/*
 * Compares the history book with what the StoryCareer fixture noted from the game's own events
 * over three seasons: rows, places, player careers and records. The fixture is built once and
 * shared by the tests, which read its career through Book and Game. One test plays three more
 * league matchdays on that shared career, and the fixture's handlers go on adding to its lists.
 * The other tests therefore have to hold both before and after those matches.
 */
using Touchline.Composition;
using Touchline.Events;
using Touchline.Season;
using Touchline.Story;

namespace Touchline.Tests.Story;

public sealed class StoryCareerTests(StoryCareer career) : IClassFixture<StoryCareer>
{
    private HistoryBook Book => career.Game.Story.Book;

    [Fact]
    public void EverySeasonEndWritesTheRowTheSummaryShowed()
    {
        Assert.Equal(StoryCareer.Seasons, Book.seasons.Count);
        for (int i = 0; i < StoryCareer.Seasons; i++)
        {
            var row = Book.seasons[i];
            var shown = career.seasonEnds[i];
            // Records compare by value, so this one check covers all the fields of the season end,
            // cup text and money included.
            Assert.Equal(shown, new StoryCareer.SeasonEnd(row.season, row.division, row.place, row.points, row.wins, row.draws, row.losses,
                row.goalsFor, row.goalsAgainst, row.cup, row.prizeMoney, row.budget));
            // The fixture notes the division before each season and once more after the last, so
            // three seasons give four entries and entry i + 1 is where season i led.
            Assert.Equal(career.divisions[i + 1], row.nextDivision);
            // A lower number is a higher division: going from 2 to 1 gives 1 < 2, a promotion.
            Assert.Equal(DivisionChange.Next(row.division, row.place) < row.division, row.Promoted);
        }
        // The strong squad goes up from division 2 and goes far in the cup: the career this fixture is for.
        Assert.True(Book.seasons[0].Promoted, "the first season did not end in promotion");
        Assert.Contains(Book.seasons, row => row.CupWon || row.cup is "Final" or "Semi-Final");
    }

    [Fact]
    public void TheLastSeasonsPlacesAndTheSummaryChartAreThePlacesAfterEachLeagueMatch()
    {
        var places = career.placesBySeason[StoryCareer.Seasons];
        // Seasons count from 1, so the key 3 is the last of the three seasons played.
        Assert.Equal(places, Book.lastSeasonStandings.Select(s => s.place));
        Assert.Equal(Book.seasons[^1].place, places[^1]);
        // The season summary's chart was drawn from the same numbers.
        var chart = career.test.Named<Touchline.Platform.Ui.ChartView>(Touchline.Story.Pages.SeasonSummaryChart.ChartName);
        career.Game.Navigation.ShowSeasonOverview();
        career.Game.Frame();
        // x is the match number from 1 and y the place after it: places 5 and 3 would give "1:5"
        // and "2:3".
        Assert.Equal(places.Select((p, i) => (float)(i + 1) + ":" + p), chart.points.Select(p => p.x + ":" + p.y));
    }

    [Fact]
    public void EachPlayersCareerFollowsHisCardFromJoiningToLeaving()
    {
        var squad = career.Game.SquadManagement.players;
        // Everyone in the squad now has an open career in his slot whose numbers are his card's.
        for (int slot = 0; slot < squad.Length; slot++)
        {
            if (squad[slot].playerName == Touchline.Core.Player.EmptySlot) continue;
            var open = Book.OpenCareerIn(slot);
            Assert.NotNull(open);
            Assert.Equal(squad[slot].playerName, open.name);
            Assert.Equal(squad[slot].games, open.TotalGames);
            Assert.Equal(squad[slot].goals, open.TotalGoals);
        }
        // Everyone who left is in the book with the season, the reason and the numbers his card had.
        var departures = career.changes.Where(c => c.change.reason != SquadChangeReason.Bought && c.change.name != Touchline.Core.Player.EmptySlot).ToList();
        Assert.NotEmpty(departures);
        foreach (var (season, change) in departures)
        {
            // Single throws on no match as well as on two, so a departure must be written exactly
            // once under that name and season.
            var gone = Book.players.Single(p => p.name == change.name && p.leftSeason == season);
            // Purchases were filtered out above, so a reason other than Sold is expected as
            // Retired.
            Assert.Equal(change.reason == SquadChangeReason.Sold ? LeaveKind.Sold : LeaveKind.Retired, gone.left);
            Assert.Equal(change.games, gone.TotalGames);
            Assert.Equal(change.goals, gone.TotalGoals);
            // Both end seasons count: joining in season 1 and leaving in season 3 makes 3 - 1 + 1
            // = 3.
            Assert.Equal(season - gone.joinedSeason + 1, gone.Seasons);
        }
        var bought = career.changes.Where(c => c.change.reason == SquadChangeReason.Bought).ToList();
        Assert.Equal(bought.Count, Book.players.Count(p => p.joined == JoinKind.Bought));
        // The founding squad is 25 players, who stay in the book after they leave the club.
        Assert.Equal(25, Book.players.Count(p => p.joined == JoinKind.Founded && p.joinedSeason == 1));
    }

    [Fact]
    public void EachRowsTopScorerAndMostGamesComeFromThatSeasonsLines()
    {
        foreach (var row in Book.seasons)
        {
            // A player's lists start at the season he joined. With joinedSeason 2 and two seasons,
            // season 3 reads index 1, while seasons 1 and 4 are filtered out before they could
            // index outside the lists.
            var lines = Book.players.Where(p => row.season >= p.joinedSeason && row.season - p.joinedSeason < p.Seasons)
                .Select(p => (p.name, games: p.games[row.season - p.joinedSeason], goals: p.goals[row.season - p.joinedSeason])).ToList();
            Assert.Equal(lines.Max(l => l.goals), row.topScorerGoals);
            // Several players may share the top number of goals, so the named one only has to be
            // among them.
            Assert.Contains(lines, l => l.name == row.topScorer && l.goals == row.topScorerGoals);
            Assert.Equal(lines.Max(l => l.games), row.mostGamesCount);
        }
    }

    [Fact]
    public void TheRecordsAreTheBestAndWorstOfEveryMatchPlayed()
    {
        var margins = career.matches.Select(m => m.club - m.opponent).ToList();
        Assert.Equal(margins.Max(), Book.biggestWin!.Margin);
        // A career without a defeat has no negative margin, and then biggestDefeat is not read at
        // all.
        if (margins.Min() < 0) Assert.Equal(margins.Min(), Book.biggestDefeat!.Margin);
        // The longest run of league matches without defeat, counted across the season ends.
        int longest = 0, run = 0;
        foreach (var match in career.matches.Where(m => m.kind == MatchKind.League))
        {
            // A draw keeps the run going and a defeat sets it to 0: win, draw, defeat, win counts
            // 1, 2, 0, 1, so the longest is 2.
            run = match.club >= match.opponent ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        Assert.Equal(longest, Book.longestUnbeaten.length);
        var lines = AllTimeRecords.Lines(Book);
        Assert.Equal(Book.seasons.Max(r => r.points).ToString(), lines.Single(l => l.title == "Most points in a season").value);
    }

    [Fact]
    public void TheSeasonUnderWayKeepsEveryMatchWithItsScorers()
    {
        var game = career.Game;
        var player = new Touchline.Composition.ScriptedPlayer(game);
        Assert.True(player.PlayLeagueMatchdays(3));
        var kept = game.Story.Season.matches;
        // The fixture's MatchEnded handler is still attached and has noted the new matches too;
        // filtering on the current season leaves out the three finished ones.
        var told = career.matches.Where(m => m.season == game.SeasonController.season).ToList();
        Assert.Equal(told.Count, kept.Count);
        for (int i = 0; i < kept.Count; i++)
        {
            Assert.Equal((told[i].kind, told[i].club, told[i].opponent, told[i].clubPenalties), (kept[i].kind, kept[i].clubGoals, kept[i].opponentGoals, kept[i].clubPenalties));
            // Scorers are compared in order, so a goal missing, added or swapped within a match
            // fails.
            Assert.Equal(told[i].scorers, kept[i].scorers.Select(g => g.scorer));
            Assert.NotEqual("Unknown", kept[i].opponent);
            Assert.Contains(kept[i].venue, new[] { "Home", "Away" });
        }
    }
}
