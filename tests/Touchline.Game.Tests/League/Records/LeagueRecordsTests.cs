/*
 * Checks the record kept for each league club against the table, the season's own figures and the
 * table rows on screen. Most tests play real matchdays in a headless game and then read the
 * records through RecordOf; the scoreline test only draws from a seeded random source. Two tests
 * also listen to the match events, to compare the records before and after a match or to tell
 * league from cup matches. The remaining one sends the records through JSON and then into a new
 * season.
 */
using System.Text.Json;
using Touchline.Composition;
using Touchline.League.Records;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Tests.League.Records;

public class LeagueRecordsTests
{
    /// <summary>
    /// Founds a league-only game and plays the given number of matchdays, failing at once if the
    /// season has no further match. The game is returned open, so the caller has to dispose of it.
    /// </summary>
    private static TestGame PlayedMatchdays(int matchdays)
    {
        var test = new TestGame(config: TestGame.LeagueOnly());
        test.Found();
        for (int m = 0; m < matchdays; m++)
        {
            Assert.True(test.AdvanceToLeagueMatch());
            test.PlayShownLeagueMatch();
        }
        test.game.Frame();
        return test;
    }

    [Fact]
    public void EveryClubsRecordAddsUpToItsPointsAndTheMatchesPlayed()
    {
        using var test = PlayedMatchdays(7);
        var game = test.game;
        var table = game.LeagueTable;
        var season = game.SeasonController;
        foreach (var club in table.clubsInLeague)
        {
            var record = game.LeagueRecords.RecordOf(club);
            Assert.Equal(7, record.played);
            Assert.Equal(club.points, 3 * record.wins + record.draws);
            // The form stops growing at FormLength while played goes on, so the smaller of the two
            // numbers is its expected length.
            Assert.Equal(Math.Min(7, ClubRecord.FormLength), record.form.Count);
        }
        var own = game.LeagueRecords.RecordOf(table.MyClub!);
        // The club's own record and the SeasonController must agree on the same matches, down to
        // the goals.
        Assert.Equal((season.wins, season.draws, season.losses, season.goalsFor, season.goalsAgainst), (own.wins, own.draws, own.losses, own.goalsFor, own.goalsAgainst));

        // The rows show the same figures as the records, in the table's order, once the screen is open.
        game.Navigation.EnterLeague();
        game.Frame();
        for (int i = 0; i < table.clubsInLeague.Count; i++)
        {
            var record = game.LeagueRecords.RecordOf(table.clubsInLeague[i]);
            var labels = table.views[i].Find<TextLabel>();
            // The fifth to ninth labels of a row hold wins, draws, losses, goals for and goals
            // against. Another label placed before them in the row would shift this window.
            Assert.Equal([record.wins.ToString(), record.draws.ToString(), record.losses.ToString(), record.goalsFor.ToString(), record.goalsAgainst.ToString()], labels.Skip(4).Take(5).Select(l => l.text));
            var badges = table.views[i].Find<ImageView>().Where(v => v.name.Contains("-form-")).ToList();
            // The form is stored newest first but the badges run from oldest to newest, hence the
            // Reverse. Only shown badges count, and their picture names are the result in lower
            // case, such as "result-win".
            Assert.Equal(record.form.AsEnumerable().Reverse().Select(r => "result-" + r.ToString().ToLowerInvariant()), badges.Where(b => b.shown).Select(b => b.picture!.name));
        }
    }

    [Theory]
    [InlineData(MatchResult.Win)]
    [InlineData(MatchResult.Draw)]
    [InlineData(MatchResult.Loss)]
    public void AScorelineFitsItsResult(MatchResult result)
    {
        var random = SeededRandomSource.ForFeatures(3);
        for (int k = 0; k < 500; k++)
        {
            var (scored, conceded) = Scorelines.Draw(random, result);
            Assert.True(scored >= 0 && conceded >= 0);
            // The sign of the goal difference must match the result: 2-1 gives 1 for a win, 1-1
            // gives 0, 0-2 gives -1.
            Assert.Equal(result switch { MatchResult.Win => 1, MatchResult.Draw => 0, _ => -1 }, Math.Sign(scored - conceded));
        }
    }

    [Fact]
    public void TheRecordsComeBackFromTheirCaptureAndStartAgainWithTheSeason()
    {
        using var test = PlayedMatchdays(3);
        var records = test.game.LeagueRecords;
        var clubs = test.game.LeagueTable.clubsInLeague;
        // Serialised to text at once, so later changes to the live records cannot alter what is
        // compared.
        var before = clubs.Select(c => JsonSerializer.Serialize(records.RecordOf(c))).ToList();

        var json = JsonSerializer.Serialize(records.Capture());
        // An empty state wipes the records first. Without this step the second Restore could do
        // nothing and the comparison would still pass.
        records.Restore(new ClubRecordsState());
        Assert.All(clubs.Where(c => c != test.game.LeagueTable.MyClub), c => Assert.Equal(0, records.RecordOf(c).played));
        records.Restore(JsonSerializer.Deserialize<ClubRecordsState>(json)!);
        Assert.Equal(before, clubs.Select(c => JsonSerializer.Serialize(records.RecordOf(c))));

        new ScriptedPlayer(test.game).PlaySeason();
        ((ButtonView)test.game.layout.root.FindNamed(Touchline.Layout.SeasonOverviewBuilder.ContinueButtonName)!).Click();
        // Pressing Continue on the season overview starts the next season, and by then the form
        // must be empty for each club, the player's own included.
        Assert.All(test.game.LeagueTable.clubsInLeague, c => Assert.Empty(records.RecordOf(c).form));
    }

    [Fact]
    public void EachMatchdayGivesEveryOtherClubOneResultFromItsPointsAndAScorelineThatFitsIt()
    {
        using var test = new TestGame(config: TestGame.LeagueOnly()).Found();
        var game = test.game;
        var records = game.LeagueRecords;
        var table = game.LeagueTable;
        // Holds each other club's record and points as they stood at kick-off, for the MatchEnded
        // handler to subtract from.
        var others = new Dictionary<Touchline.Core.Club, (ClubRecord record, int points)>();
        int matchdays = 0;
        // Heard after the records' own handlers, so the start is their baseline and the end has the result booked.
        game.Events.MatchStarted += _ =>
        {
            others.Clear();
            // The record is copied because the later Add changes the live one, which would make
            // every difference 0.
            foreach (var club in table.clubsInLeague.Where(c => c != table.MyClub)) others[club] = (records.RecordOf(club).Copy(), club.points);
        };
        game.Events.MatchEnded += _ =>
        {
            matchdays++;
            foreach (var (club, (before, points)) in others)
            {
                var after = records.RecordOf(club);
                // The result is read from the points the club gained, independently of the record:
                // 3 is a win, 1 a draw, and anything else is taken as a loss.
                var result = (club.points - points) switch { 3 => MatchResult.Win, 1 => MatchResult.Draw, _ => MatchResult.Loss };
                int scored = after.goalsFor - before.goalsFor, conceded = after.goalsAgainst - before.goalsAgainst;
                Assert.Equal(before.played + 1, after.played);
                Assert.Equal(result, after.form[0]);
                // The new form is the old one with this result in front, cut to FormLength. For
                // example W, D, L, W, L followed by a draw becomes D, W, D, L, W.
                Assert.Equal([.. before.form.Prepend(result).Take(ClubRecord.FormLength)], after.form);
                Assert.True(scored >= 0 && conceded >= 0);
                Assert.Equal(result switch { MatchResult.Win => 1, MatchResult.Draw => 0, _ => -1 }, Math.Sign(scored - conceded));
            }
        };

        // Two matchdays more than the form holds, so the dropping of the oldest result is
        // exercised too.
        Assert.True(new ScriptedPlayer(game).PlayLeagueMatchdays(ClubRecord.FormLength + 2));
        // The checks above sit inside an event handler and would pass unnoticed if it never ran;
        // the count proves that it ran once for each matchday.
        Assert.Equal(ClubRecord.FormLength + 2, matchdays);
    }

    [Fact]
    public void CupMatchesLeaveTheClubsFormAndTheOtherClubsRecordsAlone()
    {
        // The default configuration is used here because the test needs cup matches, which the
        // league-only one leaves out.
        using var test = new TestGame().Found();
        var game = test.game;
        var league = new List<MatchResult>();
        int cupMatches = 0;
        game.Events.MatchEnded += e =>
        {
            // League results are inserted at the front to give the same newest-first order as
            // OwnForm; cup matches are only counted.
            if (e.kind != Touchline.Events.MatchKind.League) cupMatches++;
            else league.Insert(0, e.clubGoals > e.opponentGoals ? MatchResult.Win : e.clubGoals == e.opponentGoals ? MatchResult.Draw : MatchResult.Loss);
        };
        var player = new ScriptedPlayer(game);
        // Stops after the first matchday by which a cup match has been played, and gives up after
        // 12.
        for (int m = 0; m < 12 && cupMatches == 0; m++) Assert.True(player.PlayLeagueMatchdays(1));

        // Without a cup match in the run, the two checks below would prove nothing.
        Assert.True(cupMatches > 0);
        Assert.Equal(league.Take(ClubRecord.FormLength), game.LeagueRecords.OwnForm);
        // Each club, the player's own included, has played exactly as many matches as there were
        // league matches, so the cup added none.
        Assert.All(game.LeagueTable.clubsInLeague, c => Assert.Equal(league.Count, game.LeagueRecords.RecordOf(c).played));
    }
}
