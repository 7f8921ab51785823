/*
 * Checks the cup from the draw of its opponents to the line on the season overview. Apart from the
 * test of the eleven, which calls CupTeamSelection.Pick directly, a test builds its own CupGame,
 * steers its random draws through CupRolls, and reads the result from the cup's fields and screen
 * labels. The match tests share one order of calls: ShowRound opens the round, then goals or rolls
 * are scripted, then the timer or the skip button plays the match. Money, games and goals to be
 * compared are noted before kick-off. AssertOverAndBackToTheMenu closes several of them by leaving
 * the cup screen.
 */
using System.Buffers;
using System.Text.Json;
using Touchline.Career.Parts;
using Touchline.Composition;
using Touchline.Core;
using Touchline.Cups;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Squad;

namespace Touchline.Tests.Cups;

public class CupTests
{
    /// <summary>
    /// Must equal the name CupGame gives its club, because the team labels are compared with it.
    /// </summary>
    private const string Club = "Cup Town";

    /// <summary>
    /// Ties the two entrant arrays to the division lists by position, then ends a season to show
    /// that the cup works on its own copy of the ratings, not on the clubs' current ones.
    /// </summary>
    [Fact]
    public void TheEntrantsAreEveryClubOfTheFourDivisionsInListOrderWithTheirStartUpRatings()
    {
        using var test = new CupGame();
        var div = test.game.DivisionController;
        var cup = test.cup;
        var clubs = div.premierLeagueClubs.Concat(div.championshipClubs).Concat(div.leagueOneClubs).Concat(div.leagueTwoClubs).ToList();
        // The lowest-ranked draw tested below takes position 86 of the key order, which needs at
        // least 87 entrants.
        Assert.True(clubs.Count >= 87);
        Assert.Equal(clubs.Select(c => c.clubName), cup.eligibleTeams);
        Assert.Equal(clubs.Select(c => c.clubRating), cup.eligibleStrength);
        // Copied now, so that the comparison after the season end has values nothing else can
        // change.
        var startUp = cup.eligibleStrength.ToArray();

        // The season end moves every club's rating and draws again; the entrants keep the ratings they came in with.
        test.game.SeasonController.ResetSeason();

        // Guards the test itself: had no rating moved, the next check would hold for a cup that
        // re-reads the ratings too.
        Assert.NotEqual(startUp, clubs.Select(c => c.clubRating));
        Assert.Equal(startUp, cup.eligibleStrength);
        // The opponents drawn anew at the season end must carry the start-up rating as well; the
        // entrant's index links name and rating, so names have to be unique.
        for (int k = 0; k < CupMatches.Rounds; k++)
            Assert.Equal(startUp[Array.IndexOf(cup.eligibleTeams, cup.cupOpponents[k])], cup.cupOpponentsStrength[k]);
    }

    /// <summary>
    /// The two cases pin both ends of the bands: round 1 draws from positions 40 to 86, round 2
    /// from 20 to 38, round 3 from 10 to 18 and round 4 from 5 to 8. The last four rounds have one
    /// possible position each, 3, 2, 1 and 0, so both cases expect the same there.
    /// </summary>
    [Theory]
    // The key-order positions of rounds 1 to 8: the final's opponent has the highest key.
    [InlineData(false, new[] { 40, 20, 10, 5, 3, 2, 1, 0 })]
    [InlineData(true, new[] { 86, 38, 18, 8, 3, 2, 1, 0 })]
    public void EachRoundDrawsFromItsBandOfTheKeyOrderAndPlaysWithThePlainRating(bool topOfEachBand, int[] positions)
    {
        using var test = new CupGame();
        var cup = test.cup;
        int n = cup.eligibleTeams.Length;
        // The multiplier is the roll rounded, an exact half to the even neighbour; the strongest club rolls 0.
        float[] rolls = [0.2f, 0.5f, 0.51f, 1.49f, 1.5f, 2.5f, 2.51f, 3.0f];
        // What each roll above must become as a multiplier: 0.5 gives 0 and 1.5 gives 2, while 2.5
        // gives 2 again. A club's key is its strength times this number.
        int[] multipliers = [0, 0, 1, 1, 2, 2, 3, 3];
        // One float per entrant in list order, the eight rolls repeating, so the entrant at index
        // i has multiplier i % 8.
        for (int i = 0; i < n; i++) test.rolls.floats.Enqueue(rolls[i % rolls.Length]);
        // The lowest or the highest value a draw allows, which lands each round on one edge of its
        // band.
        test.rolls.intRule = (min, max) => topOfEachBand ? max - 1 : min;

        cup.SelectCupOpponents();

        // The draw has to use up a roll for each entrant; a leftover would mean that some club got
        // no key of its own.
        Assert.Empty(test.rolls.floats);
        // Recomputes the keys independently of the cup's working arrays, by club name, to check
        // those arrays against.
        var key = Enumerable.Range(0, n).ToDictionary(i => cup.eligibleTeams[i], i => cup.eligibleStrength[i] * multipliers[i % rolls.Length]);
        var descending = key.Values.OrderDescending().ToArray();
        // The two working arrays run in opposite directions: strengthsTemp holds the keys
        // ascending, teamsTemp the clubs by descending key. An index into one does not fit the
        // other.
        Assert.Equal(key.Values.Order(), cup.strengthsTemp);
        Assert.Equal(cup.eligibleTeams.Order(), cup.teamsTemp.Order());
        // Compares keys rather than names, since clubs with equal keys may stand in either order.
        Assert.All(cup.teamsTemp.Zip(descending), p => Assert.Equal(p.Second, key[p.First]));
        int zeroKeys = key.Values.Count(k => k == 0);
        // The first entrant rolled 0.2, so its key is 0 and it belongs in the tail. With 87
        // entrants of positive rating, 22 have a zero key (indices 0, 8 to 80 and 1, 9 to 81),
        // which fill positions 65 to 86.
        Assert.InRange(Array.IndexOf(cup.teamsTemp, cup.eligibleTeams[0]), n - zeroKeys, n - 1);

        // Ratings as the divisions hold them, to show that the multiplied key orders the draw but
        // does not reach the match.
        var plain = test.game.DivisionController.clubs.ToDictionary(c => c.clubName!, c => c.clubRating);
        for (int k = 0; k < CupMatches.Rounds; k++)
        {
            Assert.Equal(cup.teamsTemp[positions[k]], cup.cupOpponents[k]);
            Assert.Equal(descending[positions[k]], key[cup.cupOpponents[k]]);
            Assert.Equal(plain[cup.cupOpponents[k]], cup.cupOpponentsStrength[k]);
        }
        // The bands do not overlap, so no club can be met twice in one cup run.
        Assert.Equal(CupMatches.Rounds, cup.cupOpponents.Distinct().Count());
        // Position 86 lies among the zero keys: a club can be drawn first with nothing but still play with its rating.
        if (topOfEachBand)
        {
            Assert.Equal(0, key[cup.cupOpponents[0]]);
            Assert.True(cup.cupOpponentsStrength[0] > 0);
        }
    }

    /// <summary>
    /// A roll below 50 means home, 50 and above away. The queue puts 49 and 50 next to each other
    /// to pin the border, and 0 and 99 to show that the draw reaches that far, as CupRolls throws
    /// on a queued value outside the range asked for.
    /// </summary>
    [Fact]
    public void EveryRoundIsDrawnHomeOrAwayOnItsOwn()
    {
        using var test = new CupGame();
        foreach (int roll in new[] { 49, 50, 0, 99, 10, 60, 50, 49 }) test.rolls.ints.Enqueue(roll);
        test.cup.SelectHomeAway();
        Assert.Empty(test.rolls.ints);
        Assert.Equal(["Home", "Away", "Home", "Away", "Home", "Away", "Away", "Home"], test.cup.cupHomeAway);
    }

    /// <summary>
    /// The draws are ranks counted from 1 in the block sorted by rating. In the first case the
    /// defenders rank 70, 65, 55, 45, 40, so a draw of 5 adds D1 with 40, and a draw of 4 in the
    /// second case adds D5 with 45. The eleven comes out as one goalkeeper, four defenders, three
    /// midfielders and three attackers.
    /// </summary>
    [Theory]
    // Blocks GK | DEF | MID | ATT as name:rating, "-" an empty slot; then the draws for the fourth defender, the
    // third midfielder and the third attacker; then the eleven by slot.
    [InlineData("G1:50 G2:60 | D1:40 D2:70 D3:55 D4:65 D5:45 | M1:30 M2:60 M3:50 M4:40 | A1:35 A2:70 A3:60 A4:50", 5, 4, 4,
        "G2:60 D2:70 D4:65 D3:55 D1:40 M2:60 M3:50 M1:30 A2:70 A3:60 A1:35")]
    [InlineData("G1:50 G2:60 | D1:40 D2:70 D3:55 D4:65 D5:45 | M1:30 M2:60 M3:50 M4:40 | A1:35 A2:70 A3:60 A4:50", 4, 3, 3,
        "G2:60 D2:70 D4:65 D3:55 D5:45 M2:60 M3:50 M4:40 A2:70 A3:60 A4:50")]
    // A drawn empty slot gives way to the 4th (defenders) or 3rd best, not to the player next to it.
    [InlineData("G1:50 - | D1:40 D2:70 - D4:65 D5:45 D6:50 | M1:30 M2:60 - M4:40 M5:55 | - A2:70 A3:60 A4:50", 6, 5, 4,
        "G1:50 D2:70 D4:65 D6:50 D5:45 M2:60 M5:55 M4:40 A2:70 A3:60 A4:50")]
    // Too few players: the empty slots play, rated 0.
    [InlineData("- - | D1:40 D2:70 - - - | M1:30 - - - | A1:35 A2:50 A3:45 -", 4, 3, 3,
        "-:0 D2:70 D1:40 -:0 -:0 M1:30 -:0 -:0 A2:50 A3:45 A1:35")]
    public void TheElevenIsTheBestOfEachBlockAndOneDrawnFromTheRest(string squad, int x, int y, int z, string eleven)
    {
        var rolls = new CupRolls(1);
        // Pick draws for defence, midfield and attack in this order, so the queue has to be filled
        // in the same order.
        rolls.ints.Enqueue(x);
        rolls.ints.Enqueue(y);
        rolls.ints.Enqueue(z);

        var picked = CupTeamSelection.Pick(Squad(squad), rolls);

        Assert.Empty(rolls.ints);
        Assert.Equal(eleven, string.Join(" ", picked.names.Zip(picked.ratings, (name, rating) => (name == Player.EmptySlot ? "-" : name) + ":" + rating)));
    }

    /// <summary>
    /// Builds a squad from the block notation. The players lie in one array, block after block, and
    /// the four counts are what tells the blocks apart, so they must add up to its length; empty
    /// slots count too.
    /// </summary>
    private static SquadManagement Squad(string blocks)
    {
        var parts = blocks.Split('|').Select(b => b.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParsePlayer).ToArray()).ToArray();
        var squad = TestGame.Unstarted().SquadManagement;
        squad.players = [.. parts.SelectMany(p => p)];
        squad.numGK = parts[0].Length;
        squad.numDEF = parts[1].Length;
        squad.numMID = parts[2].Length;
        squad.numATT = parts[3].Length;
        return squad;
    }

    /// <summary>
    /// An empty slot is a player object under the reserved name with no rating set, not a null.
    /// </summary>
    private static Player ParsePlayer(string text) => text == "-"
        ? new Player { playerName = Player.EmptySlot }
        : new Player { playerName = text.Split(':')[0], playerRating = int.Parse(text.Split(':')[1]) };

    /// <summary>
    /// Calls SelectTeam before kick-off, during the match and after it. The first two must leave
    /// the eleven alone, although the squad's ratings have changed; the last must pick afresh.
    /// </summary>
    [Fact]
    public void TheElevenIsPickedOncePerMatchAndWrittenOnTheScreen()
    {
        using var test = new CupGame();
        var cup = test.cup;
        var players = test.game.SquadManagement.players;
        test.ShowRound(2, Venue.Home);
        var names = cup.selectedTeam.ToArray();
        var ratings = cup.selectedTeamRatings.ToArray();
        // Each line reads like the league's: the short name and the rating.
        Assert.Equal(names.Select((n, i) => n == Player.EmptySlot ? n : MatchdayController.MatchLine(n, ratings[i])), cup.selectionText.Select(l => l.text));
        Assert.All(cup.selectionText, l => Assert.False(GoalPictures.Of(l)!.shown));
        for (int i = 0; i < names.Length; i++) Assert.Contains(players, p => p.playerName == names[i] && p.playerRating == ratings[i]);

        // The squad changes during the match: the eleven on the pitch stays until the match is over.
        foreach (var p in players) p.playerRating = 99;
        cup.SelectTeam();
        // A single goal for the opponent decides the match at 90 minutes, which keeps extra time
        // and a shoot-out out of this test.
        test.ScriptGoals([], [5]);
        test.Press(test.cupButton);
        test.game.platform.timer.Advance(1);
        // Makes sure that the next SelectTeam really falls inside a running match.
        Assert.InRange(test.cup.score.minute, 1, 89);
        cup.SelectTeam();
        Assert.Equal(names, cup.selectedTeam);
        Assert.Equal(ratings, cup.selectedTeamRatings);

        test.game.platform.timer.Advance(20);
        Assert.False(cup.matchStarted);
        cup.SelectTeam();
        // All squad ratings were set to 99, so any other number here would be left from the old
        // eleven.
        Assert.All(cup.selectedTeamRatings, r => Assert.Equal(99, r));
    }

    /// <summary>
    /// Rounds count from 0: indices 0 to 4 show as a number one higher, 5 to 7 by name.
    /// </summary>
    [Theory]
    [InlineData(0, "FA Cup - Round 1", "Home")]
    [InlineData(1, "FA Cup - Round 2", "Away")]
    [InlineData(4, "FA Cup - Round 5", "Home")]
    [InlineData(5, "FA Cup - Quarter-Final", "Away")]
    [InlineData(6, "FA Cup - Semi-Final", "Home")]
    [InlineData(7, "FA Cup - Final", "Away")]
    public void TheCupScreenNamesTheRoundAndShowsTheHomeSideFirst(int round, string caption, string venue)
    {
        using var test = new CupGame();
        var cup = test.cup;
        test.ShowRound(round, venue);

        Assert.Equal(caption, cup.round.text);
        Assert.Equal(cup.cupOpponents[round], cup.nextCupOpponent);
        Assert.Equal(cup.cupOpponentsStrength[round], cup.nextCupOpponentStrength);
        // Index 0 of the team labels is the home side, so the club moves to index 1 when it plays
        // away.
        string[] sides = venue == Venue.Home ? [Club, cup.nextCupOpponent] : [cup.nextCupOpponent, Club];
        Assert.Equal(sides, cup.teamNameText.Select(t => t.text));
        Assert.Equal(["0", "0"], cup.goalsText.Select(t => t.text));
        Assert.Equal("0'", cup.timer.text);
        Assert.Equal(TimeController.StartMatchCaption, test.cupButton.caption!.text);
    }

    /// <summary>
    /// Each roll lies between the home and the away chance, so the venue alone decides which one
    /// scores. At home 0.00184 is under the club's 0.00185 while 0.00035 misses the opponent's
    /// 0.0003; away 0.00184 misses 0.001775 while 0.00035 is under 0.0004.
    /// </summary>
    [Theory]
    [InlineData("Home", 1, 0)]
    [InlineData("Away", 0, 1)]
    public void TheChancesTakeTheOpponentsStrengthPerPlayerAndTheVenue(string venue, int ownGoals, int oppGoals)
    {
        using var test = new CupGame();
        foreach (var p in test.game.SquadManagement.players) p.playerRating = 35;
        // 395 / 11 counts as 35 a player. The striker's chance is 0.00185 at home and 0.001775 away; the
        // opponent's against a defender is 0.0003 away from its ground and 0.0004 on it.
        test.cup.cupOpponentsStrength[1] = 395;
        test.ShowRound(1, venue);
        // Both rolls belong to minute 1; the value 1 everywhere else scores nothing, so the result
        // stands at 90 minutes.
        test.ScriptRolls((minute, draw) => (minute, draw) switch
        {
            (1, 8) => 0.00184f,
            (1, 11) => 0.00035f,
            _ => 1f,
        });

        test.PlayThroughTimer();

        Assert.Equal((ownGoals, oppGoals), (test.cup.score.clubGoals, test.cup.score.opponentGoals));
    }

    [Fact]
    public void ACupMatchKeepsItsOwnScoreWhichTheSnapshotKeepsUnderTheFixturesNames()
    {
        using var test = new CupGame();
        test.ShowRound(4, Venue.Away);
        // 1-1 after 90 minutes and 2-1 through the goal in minute 105, so the kept minute has to
        // be 120.
        test.ScriptGoals([20, 105], [60]);
        test.PlayThroughTimer();
        var league = test.match.score;
        // The cup match must not have touched the league's score, although the snapshot stores its
        // numbers under the fixture's property names.
        Assert.Equal((0, 0, 0), (league.minute, league.clubGoals, league.opponentGoals));

        var part = new FixturesPart(test.game.MatchdayController, test.game.SquadManagement, test.game.cupStyleCompetitions);
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer)) part.Write(writer);
        using var json = JsonDocument.Parse(buffer.WrittenMemory);
        var kept = json.RootElement;
        Assert.Equal((120, 2, 1), (kept.GetProperty("matchTime").GetInt32(), kept.GetProperty("teamGoals").GetInt32(), kept.GetProperty("opponentGoals").GetInt32()));

        // Taken back, the score is on the cup's match, whichever competition the restored day goes on with.
        test.cup.score.Reset();
        // Read returns an action, and the score is put back by calling it.
        part.Read(kept)();
        // The snapshot does not say whose score it holds, so restoring writes it to the league
        // match and to each cup-style competition alike.
        Assert.All(test.game.cupStyleCompetitions.Select(c => c.score).Append(league), s => Assert.Equal((120, 2, 1), (s.minute, s.clubGoals, s.opponentGoals)));
    }

    /// <summary>
    /// Covers both ways to finish, timer and skip button, for wins and defeats. The round index
    /// goes up by one even after a defeat; inCup tells whether the club plays on. After a won final
    /// inCup is false as well, and cupWin marks the victory.
    /// </summary>
    [Theory]
    // round, venue, the club's and the opponent's goal minutes, skipped, last minute, round after, still in, cup won
    [InlineData(0, "Away", new int[] { }, new[] { 30 }, false, 90, 1, false, false)]
    [InlineData(3, "Home", new[] { 10, 50 }, new[] { 70 }, true, 90, 4, true, false)]
    [InlineData(7, "Home", new int[] { }, new[] { 5 }, false, 90, 8, false, false)]
    [InlineData(7, "Away", new[] { 88 }, new int[] { }, true, 90, 8, false, true)]
    [InlineData(4, "Away", new[] { 20, 105 }, new[] { 60 }, false, 120, 5, true, false)]
    [InlineData(7, "Home", new[] { 20 }, new[] { 60, 119 }, true, 120, 8, false, false)]
    public void AMatchDecidedOnGoalsPaysTheRoundAtFullTimeAndLeadsBackToTheMenu(int round, string venue, int[] ownGoals,
        int[] oppGoals, bool skip, int lastMinute, int roundAfter, bool stillIn, bool cupWon)
    {
        using var test = new CupGame();
        var cup = test.cup;
        var money = test.game.MoneyController;
        test.ShowRound(round, venue);
        var cupEleven = test.CupEleven();
        // ToList fixes the expected counts before the match. Left lazy, the query would read the
        // counts afterwards and expect one game too many.
        var games = cupEleven.Select(p => p.games + 1).ToList();
        long gate = test.Gate();
        Assert.True(gate > 0);
        // The prize grows with the round index: nothing in round 0, three times PrizePerRound at
        // index 3. The gate is added at either venue.
        long expected = money.money + round * CupMatches.PrizePerRound + gate;
        test.ScriptGoals(ownGoals, oppGoals);

        if (skip) test.Press((ButtonView)test.game.layout.root.FindNamed("cup-match-skip")!);
        else test.PlayThroughTimer();

        Assert.Equal(lastMinute, test.cup.score.minute);
        Assert.Equal(lastMinute + "'", cup.timer.text);
        Assert.Equal(expected, money.money);
        Assert.Equal(games, cupEleven.Select(p => p.games));
        string own = ownGoals.Length.ToString(), opp = oppGoals.Length.ToString();
        Assert.Equal(venue == Venue.Home ? [own, opp] : [opp, own], cup.goalsText.Select(t => t.text));
        Assert.Equal(roundAfter, cup.cupMatchIndex);
        Assert.Equal(stillIn, cup.inCup);
        Assert.Equal(cupWon, cup.cupWin);
        AssertOverAndBackToTheMenu(test);
    }

    /// <summary>
    /// The margin is added to the opponent's kicks to get the club's: 3 kicks and draw 2 (+1) give
    /// 4 against 3, while 2 kicks and draw 0 (-2) give 0 against 2. No margin is 0, so a shoot-out
    /// has a winner.
    /// </summary>
    [Theory]
    // round, venue, the opponent's kicks, the draw of the club's margin (-2, -1, +1, +2), home label, away label, through
    [InlineData(7, "Home", 3, 2, "1 (4)", "1 (3)", true)]
    [InlineData(7, "Away", 2, 0, "1 (2)", "1 (0)", false)]
    [InlineData(1, "Away", 4, 3, "1 (4)", "1 (6)", true)]
    [InlineData(2, "Home", 4, 1, "1 (3)", "1 (4)", false)]
    public void ALevelMatchPaysAtNinetyRunsToOneHundredTwentyAndEndsInAShootOut(int round, string venue, int oppKicks,
        int marginDraw, string homeLabel, string awayLabel, bool through)
    {
        using var test = new CupGame();
        var cup = test.cup;
        var money = test.game.MoneyController;
        test.ShowRound(round, venue);
        var cupEleven = test.CupEleven();
        var games = cupEleven.Select(p => p.games + 1).ToList();
        long expected = money.money + round * CupMatches.PrizePerRound + test.Gate();
        test.ScriptGoals([30], [60]);
        // Queued after the round is open, so that integer draws made while opening it cannot take
        // them. The opponent's kicks are drawn before the margin.
        test.rolls.ints.Enqueue(oppKicks);
        test.rolls.ints.Enqueue(marginDraw);
        long moneyAtNinety = 0;
        List<int> gamesAtNinety = [];
        string captionAtNinety = "";

        // The callback looks at the match while it is still running, because the values at the end
        // could not show whether the pay came at 90 or at 120.
        var clock = test.PlayThroughTimer(minute =>
        {
            if (minute != MatchdayController.FullTime) return;
            moneyAtNinety = money.money;
            gamesAtNinety = [.. cupEleven.Select(p => p.games)];
            captionAtNinety = test.cupButton.caption!.text;
        });

        // The clock passes through each minute once, with no stop or repeat where extra time
        // begins.
        Assert.Equal(Enumerable.Range(1, 120).Select(m => m + "'"), clock);
        Assert.Equal(expected, moneyAtNinety);
        Assert.Equal(games, gamesAtNinety);
        Assert.Equal(TimeController.StartMatchCaption, captionAtNinety);
        // Nothing is paid or counted again after extra time.
        Assert.Equal(expected, money.money);
        Assert.Equal(games, cupEleven.Select(p => p.games));
        Assert.Empty(test.rolls.ints);
        Assert.Equal([homeLabel, awayLabel], cup.goalsText.Select(t => t.text));
        Assert.Equal(round + 1, cup.cupMatchIndex);
        Assert.Equal(through && round < CupMatches.FinalIndex, cup.inCup);
        Assert.Equal(through && round == CupMatches.FinalIndex, cup.cupWin);
        AssertOverAndBackToTheMenu(test);
    }

    /// <summary>
    /// Opens the cup round with no league match before it, so the credits must come from the cup's
    /// own selectedSlots.
    /// </summary>
    [Fact]
    public void ACupMatchBeforeTheLeaguesFirstPickCreditsTheCupElevenAndItsScorer()
    {
        using var test = new CupGame();
        test.ShowRound(0, Venue.Away, leagueFirst: false);
        test.ScriptGoals([12, 40], [70]);

        test.PlayThroughTimer();

        Assert.Equal(1, test.cup.cupMatchIndex);
        Assert.True(test.cup.inCup);
        Assert.Equal(["1", "2"], test.cup.goalsText.Select(t => t.text));
        var players = test.game.SquadManagement.players;
        var played = test.cup.selectedSlots.ToHashSet();
        // Both scripted goals fall to place 9 of the eleven; selectedSlots turns that place into
        // an index of the squad array.
        int scorer = test.cup.selectedSlots[9];
        for (int slot = 0; slot < players.Length; slot++)
            Assert.Equal((played.Contains(slot) ? 1 : 0, slot == scorer ? 2 : 0), (players[slot].games, players[slot].goals));
        AssertOverAndBackToTheMenu(test);
    }

    /// <summary>
    /// The common end of a finished match. It presses the button and so leaves the cup screen,
    /// which is why the tests call it last.
    /// </summary>
    private static void AssertOverAndBackToTheMenu(CupGame test)
    {
        var nav = test.game.Navigation;
        Assert.False(test.cup.matchStarted);
        Assert.False(test.game.platform.timer.IsRunning(test.cup, MatchdayController.TimerName));
        Assert.Equal(Navigation.NextCaption, test.cupButton.caption!.text);
        test.Press(test.cupButton);
        Assert.True(nav.mainMenu.shown);
        Assert.True(nav.staticUI.shown);
        Assert.False(nav.cupMatchdayView.shown);
    }

    [Fact]
    public void AnEmptySlotFieldedForWantOfPlayersNeverScores()
    {
        using var test = new CupGame();
        var squad = test.game.SquadManagement;
        // Retirements have left two attackers: the third attacking line is an empty slot.
        int firstAttacker = squad.numGK + squad.numDEF + squad.numMID;
        // Has to happen before ShowRound, which picks the eleven. Two attackers stay, so the third
        // attacking place, index 10, gets an empty slot.
        for (int slot = firstAttacker + 2; slot < squad.players.Length; slot++) SquadSlot.Empty(squad.players[slot]);
        test.ShowRound(0, Venue.Home);
        Assert.Equal(Player.EmptySlot, test.cup.selectedTeam[10]);
        // A benched player who shares the name of the one in place 1 is a different player.
        var places = test.cup.selectedSlots;
        // The first squad slot before the attackers that was not picked.
        int bench = Enumerable.Range(0, firstAttacker).First(s => !places.Contains(s));
        // With the same name in two slots, crediting by name could reach the wrong player;
        // crediting by slot cannot.
        squad.players[bench].playerName = squad.players[places[1]].playerName;
        // Tuples copy the numbers, so later changes to the players do not reach this record.
        var before = squad.players.Select(p => (p.games, p.goals)).ToArray();

        // Every chance of the first minute goes in, then nothing more.
        test.ScriptRolls((minute, draw) => minute == 1 && draw < MinuteRolls.OwnChances ? 0f : 1f);
        test.PlayThroughTimer();

        // Places 1 to 9 score once each; the goalkeeper at 0 and the empty place 10 add nothing.
        Assert.Equal(9, test.cup.score.clubGoals);
        Assert.All(Enumerable.Range(1, 9), slot => Assert.True(GoalPictures.Of(test.cup.selectionText[slot])!.shown));
        Assert.False(GoalPictures.Of(test.cup.selectionText[10])!.shown);
        // Games and goals go to the squad slots of the eleven: one goal for each of places 1 to 9, nothing for an empty slot or the bench.
        for (int slot = 0; slot < squad.players.Length; slot++)
        {
            // Gives -1 for a squad slot outside the eleven, which then expects neither a game nor
            // a goal.
            int place = Array.IndexOf(places, slot);
            bool filled = SquadSlot.IsFilled(squad.players[slot]);
            var expected = (before[slot].games + (place >= 0 && filled ? 1 : 0), before[slot].goals + (place is >= 1 and <= 9 ? 1 : 0));
            Assert.Equal(expected, (squad.players[slot].games, squad.players[slot].goals));
        }
        Assert.All(squad.players.Where(p => !SquadSlot.IsFilled(p)), p => Assert.Equal((0, 0), (p.games, p.goals)));
    }

    /// <summary>
    /// There are three goal pictures, and the fourth goal starts over with the first, so the
    /// picture alone does not tell one goal from four.
    /// </summary>
    [Fact]
    public void AFourthGoalOfOneLineShowsTheFirstPictureAgainInWhiteUntilTheNextDayClearsIt()
    {
        using var test = new CupGame();
        var cup = test.cup;
        test.ShowRound(0, Venue.Home);
        test.ScriptGoals([1, 2, 3, 4], [], ownSlot: 9);
        var line = cup.selectionText[9];
        var shown = new List<string?>();

        // Notes the picture's name after each of the four scoring minutes, since at the end only
        // the last one is left to see.
        test.PlayThroughTimer(minute => { if (minute <= 4) shown.Add(GoalPictures.Of(line)!.picture?.name); });

        Assert.Equal(["goal-1", "goal-2", "goal-3", "goal-1"], shown);
        var picture = GoalPictures.Of(line)!;
        Assert.Same(cup.numberOfGoalsSprites[0], picture.picture);
        Assert.True(picture.shown);
        Assert.Equal(Rgba.White, picture.color);
        Assert.All(cup.selectionText.Where(l => l != line), l => Assert.False(GoalPictures.Of(l)!.shown));
        Assert.Equal(["4", "0"], cup.goalsText.Select(t => t.text));

        test.Press(test.cupButton);
        // Leaving the match does not have to clear the pictures; the check comes after the step
        // into the next day.
        test.Press(test.game.Navigation.next);
        Assert.All(cup.selectionText, l =>
        {
            var p = GoalPictures.Of(l)!;
            Assert.False(p.shown);
            Assert.Null(p.picture);
            Assert.Equal(new Rgba(0.2f, 0.2f, 0.2f, 1f), p.color);
        });
    }

    /// <summary>
    /// Plays a whole season with a chosen number of cup wins. With 3, the rounds at index 0 to 2
    /// are won and the one at index 3 is lost, so the overview reads Round 4; with 8 no round is
    /// lost.
    /// </summary>
    [Theory]
    [InlineData(0, "Round 1")]
    [InlineData(3, "Round 4")]
    [InlineData(7, "Final")]
    [InlineData(8, "WINNER")]
    public void ACupRunPlayedThroughTheScreensEndsOnTheSeasonOverview(int roundsWon, string cupLine)
    {
        using var test = new CupGame(seed: 5);
        var game = test.game;
        var cup = test.cup;
        // Every cup match stays goalless and goes to penalties, which the club wins while it has rounds to win.
        test.rolls.floatRule = () => cup.matchStarted ? 1f : null;
        // Steers the shoot-out draws and leaves other integer draws to the seed. The highest draws
        // give the club a margin of +2, the lowest -2. It relies on cupMatchIndex still being the
        // current round during the shoot-out.
        test.rolls.intRule = (min, max) =>
            cup.matchStarted && test.cup.score.minute == CupStyleMatch.ExtraTimeEnd ? (cup.cupMatchIndex < roundsWon ? max - 1 : min) : null;
        var player = new ScriptedPlayer(game);
        var roundDays = new List<int>();
        int rounds = 0;
        // Runs before each day. When the index has moved since the last call, a cup match has just
        // been played, and the day counter still shows its day.
        player.beforeEachDay = () =>
        {
            if (cup.cupMatchIndex == rounds) return;
            roundDays.Add(game.TimeController.day);
            rounds = cup.cupMatchIndex;
        };

        player.PlayLeagueFixtures();

        // The lost round counts as played too: 3 wins make 4 matches, while 8 wins stay at 8.
        int played = Math.Min(roundsWon + 1, CupMatches.Rounds);
        Assert.Equal(cup.cupDays.Take(played), roundDays);
        Assert.Equal(played, cup.cupMatchIndex);
        Assert.False(cup.inCup);
        Assert.Equal(roundsWon == CupMatches.Rounds, cup.cupWin);

        player.PlayToSeasonEnd();

        Assert.True(game.Navigation.seasonOverview.shown);
        Assert.Equal(cupLine, game.SeasonController.faCupFinish.text);
        Assert.Equal(roundsWon == CupMatches.Rounds ? 1 : 0, game.SeasonController.cupsWon);
        // By the time the overview shows, the cup is reset for the new season, so the outcome has
        // to be read from the overview's line and from cupsWon.
        Assert.Equal((0, true, false), (cup.cupMatchIndex, cup.inCup, cup.cupWin));

        // The cup winner plays the second European competition from its first day on.
        test.rolls.floatRule = null;
        test.rolls.intRule = null;
        Assert.True(player.PlayLeagueMatchdays(1));
        test.Press(game.Navigation.next);
        Assert.Equal(3, game.TimeController.day);
        Assert.Equal(roundsWon == CupMatches.Rounds, game.EuropaLeagueController.inEL);
        Assert.Equal(roundsWon == CupMatches.Rounds, game.Navigation.ELMatchdayView.shown);
    }
}
