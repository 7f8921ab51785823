/*
 * Runs the same checks against both European competitions: a `first` flag picks the Champions
 * League or the Europa League, and expected values that differ between the two hang on it. Most
 * tests drive a EuropeanGame match by match: OpenDay, Kick with the goal minutes of each side,
 * SkipToFullTime or RunTo, then Leave before the next day opens. The match index carries the
 * progress: 0 to 5 are the group, 6 to 11 the two-legged ties, 12 the final and 13 the end. Rolls
 * are steered through rolls.ints and read back from rolls.drawn after Record. The last two tests
 * let a ScriptedPlayer play through whole seasons.
 */
using Touchline.Composition;
using Touchline.Cups;
using Touchline.Match;
using Touchline.Platform;
using Touchline.Season;

namespace Touchline.Tests.Cups;

public class EuropeanTests
{
    private static string Name(bool first) => first ? "Champions League" : "Europa League";

    /// <summary>
    /// Paid once for each match, whatever its result or round, so the group, second-leg and final
    /// tests all compare the money before kick-off and after full time with this one amount.
    /// </summary>
    private static int Income(bool first) => first ? 7_500_000 : 2_500_000;

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void TheGroupMeetsThreeOpponentsOneTwoThreeThreeTwoOneAtOppositeVenues(bool first, bool highest)
    {
        using var euro = new EuropeanGame(first);
        var competition = euro.competition;
        var clubs = competition.eligibleTeams;
        int n = clubs.Length;
        // Each group position drawn at the bottom or the top of its range; venues Home, Away, Home for opponents 1 to 3.
        var venueRolls = new Queue<int>([49, 50, 0]);
        // A minimum of 6 marks the rolls for the group opponents, answered with the lowest or the
        // highest value of the range. The rolls of (0, 100) decide the venues: 49 and 50 lie on
        // either side of the boundary, so 49 and 0 must give Home and 50 Away. A fourth venue roll
        // would throw on the empty queue.
        euro.rolls.ints = (min, max) => min == 6 ? (highest ? max - 1 : 6) : (min, max) == (0, 100) ? venueRolls.Dequeue() : null;
        // Recording has to start before the reset, as the ranges checked below are those the reset
        // asks for.
        euro.rolls.Record();

        euro.Reset();

        // The first range ends at 27 however large the pool is. The next two have exclusive tops
        // of n - 2 and n - 3 while n - 1 and n - 2 clubs are left, which keeps the last club out
        // of reach.
        Assert.Equal([(6, 28), (6, n - 2), (6, n - 3)], euro.rolls.drawn!.Where(d => d.min == 6).Select(d => (d.min, d.maxExclusive)));
        // Removing a club moves the later ones forward: the top of steps 2 and 3 is never the pool's last club.
        int[] drawn = highest ? [27, n - 2, n - 3] : [6, 7, 8];
        // Rolling 6 three times takes clubs 6, 7 and 8, since each removal moves the next club
        // into position 6. At the top, 27 goes first; position n - 3 is then club n - 2, and
        // position n - 4 is club n - 3. The return matches run backwards through the same three.
        int[] order = [drawn[0], drawn[1], drawn[2], drawn[2], drawn[1], drawn[0]];
        Assert.Equal(order.Select(i => clubs[i]), competition.groupTeams);
        Assert.Equal(order.Select(i => competition.eligibleStrength[i]), competition.groupStrengths);
        // Matches i and 5 - i meet the same opponent, so their venues must differ: Home at 0 goes
        // with Away at 5.
        Assert.Equal(new string?[] { Venue.Home, Venue.Away, Venue.Home, Venue.Away, Venue.Home, Venue.Away }, euro.venues);
        // The reset refilled the pool: every configured club once, in order, less the three opponents.
        var rest = Enumerable.Range(0, n).Where(i => !drawn.Contains(i)).ToList();
        Assert.Equal(rest.Select(i => clubs[i]), competition.teamsToPlay);
        Assert.Equal(rest.Select(i => competition.eligibleStrength[i]), competition.strengthsToPlay);
        Assert.Equal(0, euro.index);
    }

    /// <summary>
    /// The rows sit on both sides of each band's edge: 29 and 30 in the first competition, 39 and
    /// 40, then 64 and 65 in the second. The maximum is exclusive, so a band of 1000 to 1200 gives
    /// at most 1199.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1000, 1200)]
    [InlineData(true, 29, 1000, 1200)]
    [InlineData(true, 30, 900, 1100)]
    [InlineData(true, 31, 900, 1100)]
    [InlineData(false, 0, 950, 1100)]
    [InlineData(false, 39, 950, 1100)]
    [InlineData(false, 40, 880, 1020)]
    [InlineData(false, 64, 880, 1020)]
    [InlineData(false, 65, 780, 925)]
    [InlineData(false, 71, 780, 925)]
    public void EachPoolPositionDrawsItsStrengthInItsCompetitionsBand(bool first, int position, int min, int maxExclusive)
    {
        using var euro = new EuropeanGame(first);
        // Without recording from before the reset, the index into drawn would not match the club's
        // position in the pool.
        euro.rolls.Record();

        euro.Reset();

        // The strengths are the first draws of a reset, one per configured club in order.
        var draw = euro.rolls.drawn![position];
        Assert.Equal((min, maxExclusive), (draw.min, draw.maxExclusive));
        Assert.Equal(draw.value, euro.competition.eligibleStrength[position]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AEuropeanMatchCreditsItsOwnElevenBySlotNotTheLeaguePick(bool first)
    {
        using var euro = new EuropeanGame(first);
        var squad = euro.game.SquadManagement;
        euro.OpenDay(0);
        var places = euro.competition.selectedSlots;
        // The counts are copied before kick-off because the match changes the players themselves.
        var before = squad.players.Select(p => (p.games, p.goals)).ToArray();

        // Two goals in the same minute must go to two different scorers.
        euro.Kick("10,10", "");
        euro.competition.SkipToFullTime();

        // The minute's first goal falls to place 9, the second to place 10.
        for (int slot = 0; slot < squad.players.Length; slot++)
        {
            // selectedSlots is indexed by place in the eleven and holds squad slots, so the search
            // turns a slot into its place, or -1 for a player who was not picked. A player at
            // place 9 with 4 games and 2 goals must end with 5 and 3; one left out keeps both
            // numbers.
            int place = Array.IndexOf(places, slot);
            var expected = (before[slot].games + (place >= 0 ? 1 : 0), before[slot].goals + (place is 9 or 10 ? 1 : 0));
            Assert.Equal(expected, (squad.players[slot].games, squad.players[slot].goals));
        }
    }

    /// <summary>
    /// The rows close in on the limit: WWWDLL makes 9 + 1 = 10 points and goes through, WWWLLL and
    /// LLLWWW make 9 and go out, and DWLWWW makes 13.
    /// </summary>
    [Theory]
    // W: a goal for the club in minute 10, L: one for the opponent in minute 80, D: goalless.
    [InlineData(true, "WWWDLL", true)]
    [InlineData(true, "WWWLLL", false)]
    [InlineData(false, "DWLWWW", true)]
    [InlineData(false, "LLLWWW", false)]
    public void TenGroupPointsGoThroughAndNineDoNotAndEveryMatchPaysTheSame(bool first, string results, bool through)
    {
        using var euro = new EuropeanGame(first);
        int teamHome = 0, teamAway = 0, oppHome = 0, oppAway = 0, points = 0;
        for (int i = 0; i < 6; i++)
        {
            char result = results[i];
            euro.OpenDay(i);
            Assert.True(euro.screen.shown);
            Assert.Equal(Name(first) + " - Matchday " + (i + 1), euro.competition.round.text);
            Assert.Equal(euro.competition.groupTeams[i], euro.opponent);
            // Read after the day has opened, so the difference below holds only what the match
            // itself pays.
            long before = euro.money;

            euro.Kick(result == 'W' ? "10" : "", result == 'L' ? "80" : "");
            euro.competition.SkipToFullTime();

            Assert.Equal(Income(first), euro.money - before);
            points += result switch { 'W' => 3, 'D' => 1, _ => 0 };
            Assert.Equal(points, euro.points);
            Assert.Equal(i + 1, euro.index);
            bool home = euro.venues[i] == Venue.Home;
            string club = result == 'W' ? "1" : "0", opponent = result == 'L' ? "1" : "0";
            // Goals and names are listed with the home side first, so both pairs swap when the
            // club plays away.
            Assert.Equal(home ? [club, opponent] : [opponent, club], euro.goals);
            Assert.Equal(home ? [euro.clubName, euro.opponent] : [euro.opponent, euro.clubName], euro.names);
            // Goals are tallied by scorer and by the scorer's own venue: when the club is at home,
            // a goal by the opponent counts as oppAway. A won or lost match has exactly one goal,
            // so one step per result is enough.
            if (result == 'W' && home) teamHome++;
            if (result == 'W' && !home) teamAway++;
            if (result == 'L' && home) oppAway++;
            if (result == 'L' && !home) oppHome++;
            // The tallies run on through the group, but the sixth match clears them for the first
            // tie. That is why the last round is left out here and zeros are expected after the
            // loop.
            if (i < 5) Assert.Equal((teamHome, teamAway, oppHome, oppAway), euro.competition.TieGoals);
            euro.Leave();
            Assert.True(euro.game.Navigation.mainMenu.shown);
        }

        Assert.Equal(through, euro.playing);
        Assert.Equal((0, 0, 0, 0), euro.competition.TieGoals);
        // A club that is out gets no match on the next European day and stays on the main menu.
        euro.OpenDay(6);
        Assert.Equal(through, euro.screen.shown);
        Assert.Equal(!through, euro.game.Navigation.mainMenu.shown);
    }

    [Theory]
    [InlineData(0, "Matchday 1")]
    [InlineData(5, "Matchday 6")]
    [InlineData(6, "Round of 16")]
    [InlineData(7, "Round of 16")]
    [InlineData(8, "Quarter-final")]
    [InlineData(9, "Quarter-final")]
    [InlineData(10, "Semi-final")]
    [InlineData(11, "Semi-final")]
    [InlineData(12, "Final")]
    [InlineData(13, "Final")]
    [InlineData(14, null)]
    public void TheRoundCaptionFollowsTheMatchIndex(int index, string? stage)
    {
        foreach (bool first in new[] { true, false })
        {
            using var euro = new EuropeanGame(first);
            // The marker text tells a caption left alone from one that was written: index 14 has
            // no stage, so the marker must survive.
            euro.competition.round.text = "before";
            euro.index = index;
            // Day 0 is no match day: only the caption changes.
            euro.competition.UpdateMatchText();
            Assert.Equal(stage == null ? "before" : Name(first) + " - " + stage, euro.competition.round.text);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void KnockoutOpponentsAndTheFinalistAreDrawnFromThePoolByKey(bool first, bool equalMultipliers)
    {
        using var euro = new EuropeanGame(first);
        var competition = euro.competition;
        var group = competition.groupTeams.Distinct().ToList();
        // Copies, so that the comparison after each draw would notice a club leaving the pool.
        var pool = competition.teamsToPlay.ToList();
        var strengths = competition.strengthsToPlay.ToList();
        // Multipliers are rolled from 1 to 9; fixing them all at 1 makes each key equal to the
        // club's strength.
        if (equalMultipliers) euro.rolls.ints = (min, max) => (min, max) == (1, 10) ? 1 : null;
        // As after a group stage of 10 points or more.
        euro.index = 6;
        var opponents = new List<string>();

        foreach (int round in new[] { 6, 8, 10, 12 })
        {
            // Recording starts again for each round, otherwise the multipliers of earlier draws
            // would be counted too.
            euro.rolls.Record();
            euro.OpenDay(round);

            var multipliers = euro.rolls.drawn!.Where(d => (d.min, d.maxExclusive) == (1, 10)).Select(d => d.value).ToList();
            Assert.Equal(pool.Count, multipliers.Count);
            // A club's key is its strength times its own roll: 1000 with a roll of 3 gives 3000.
            // The first competition sorts the keys from the highest down, the second from the
            // lowest up.
            var keys = strengths.Select((s, i) => s * multipliers[i]).ToList();
            var ordered = first ? keys.OrderByDescending(k => k).ToList() : keys.OrderBy(k => k).ToList();
            // The ninth highest (first) or the 21st lowest (second) for a tie, the first of the order for the final.
            int place = round == 12 ? 0 : first ? 8 : 20;
            int drawn = pool.IndexOf(euro.opponent);
            // Keys are compared, not clubs, because two clubs can share a key and the sort may
            // then put either one at the place.
            Assert.Equal(ordered[place], keys[drawn]);
            Assert.Equal(strengths[drawn], euro.opponentStrength);
            Assert.DoesNotContain(euro.opponent, group);
            // A drawn club stays in the pool, so a later round can draw it again.
            Assert.Equal(pool, competition.teamsToPlay);
            Assert.Equal(Name(first) + " - " + (round switch { 6 => "Round of 16", 8 => "Quarter-final", 10 => "Semi-final", _ => "Final" }),
                competition.round.text);
            Assert.Equal([euro.clubName, euro.opponent], euro.names);
            Assert.Equal(Venue.Home, euro.venues[round]);
            opponents.Add(euro.opponent);

            euro.Kick("10", "");
            competition.SkipToFullTime();
            euro.Leave();
            // The final is a single match, with no second leg to check or play.
            if (round == 12) break;
            // The draw also fills the return match: the same opponent and strength at the next
            // index, with the club away.
            Assert.Equal(euro.opponent, competition.groupTeams[round + 1]);
            Assert.Equal(strengths[drawn], competition.groupStrengths[round + 1]);
            Assert.Equal(Venue.Away, euro.venues[round + 1]);
            // Winning the second leg as well makes it 2-0 on aggregate, which keeps the club in
            // for the next draw.
            euro.Play(round + 1, "10", "");
        }

        Assert.Equal(13, euro.index);
        Assert.True(euro.won);
        // Winning the final also ends the run, so the title flag is set while the playing flag is
        // cleared.
        Assert.False(euro.playing);
        // Equal multipliers leave the strengths as keys: the same club wins every draw of a tie.
        if (equalMultipliers) Assert.Single(opponents.Take(3).Distinct());
    }

    /// <summary>
    /// The wins, 2-1 and 3-0, bring the title. The level finals, 1-1 and 0-0, count as not won,
    /// just like the 1-2 defeat.
    /// </summary>
    [Theory]
    [InlineData(true, "10,20", "30", true)]
    [InlineData(true, "10", "30", false)]
    [InlineData(false, "", "", false)]
    [InlineData(false, "50", "20,30", false)]
    [InlineData(false, "5,6,7", "", true)]
    public void OnlyAFinalWonOnTheDayIsATitleAndTheSeasonEndCountsIt(bool first, string club, string opponent, bool won)
    {
        using var euro = new EuropeanGame(first);
        // Setting the index enters the final directly, without the group or any tie being played
        // first.
        euro.index = EuropeanCompetition.FinalIndex;
        euro.OpenDay(EuropeanCompetition.FinalIndex);
        long before = euro.money;

        euro.Kick(club, opponent);
        euro.competition.SkipToFullTime();

        // A level final has no extra time.
        Assert.Equal(MatchdayController.FullTime, euro.competition.score.minute);
        Assert.False(euro.competition.matchStarted);
        Assert.Equal(won, euro.won);
        Assert.False(euro.playing);
        Assert.Equal(13, euro.index);
        Assert.Equal(Income(first), euro.money - before);
        euro.Leave();

        var season = euro.game.SeasonController;
        season.place = 10;
        season.ResetSeason();
        // The season's end turns the title flag into one win on the counter of its own
        // competition, leaves the other counter at 0 and clears the flag, so a title is not
        // counted again a season later.
        Assert.Equal(won ? 1 : 0, first ? season.clwins : season.elwins);
        Assert.Equal(0, first ? season.elwins : season.clwins);
        Assert.False(euro.won);
    }

    /// <summary>
    /// Two rows are settled by the aggregate alone at 90: 1-0 then 0-2 makes 1-2 and is out, 0-1
    /// then 2-0 makes 2-1 and is through. The sixth row concedes again in minute 110, so it loses
    /// 1-2 only after extra time.
    /// </summary>
    [Theory]
    // first leg at home (club, opponent minutes), second leg away, the minute the tie is decided, through
    // 0-1, then 1-0 at 90 and 2-0 in extra time: through on aggregate at 120.
    [InlineData(true, "", "20", "30,100", "", 120, true)]
    // 1-2, then 1-0: level, one away goal against two, out at 90.
    [InlineData(false, "10", "20,30", "40", "", 90, false)]
    [InlineData(true, "10", "", "", "50,60", 90, false)]
    [InlineData(false, "", "10", "20,30", "", 90, true)]
    // 1-0, then 1-0 down at 90, then a goal each in extra time: the club's is an away goal, through at 120.
    [InlineData(true, "10", "", "100", "50,110", 120, true)]
    [InlineData(false, "10", "", "", "50,110", 120, false)]
    // 1-1 and 1-1: level on both counts; the opponent's extra-time goal at its home does not count away.
    [InlineData(true, "10", "20", "30", "40,95", 120, false)]
    public void ASecondLegIsDecidedOnAggregateThenAwayGoalsWithExtraTimeWhenLevel(bool first, string leg1Club, string leg1Opp,
        string leg2Club, string leg2Opp, int decided, bool through)
    {
        using var euro = new EuropeanGame(first);
        euro.index = 6;
        euro.Play(6, leg1Club, leg1Opp);
        // Counted after the first leg: none of these ties reaches penalties, so the second leg
        // must add no line to the log.
        int lines = euro.log.Count;
        euro.OpenDay(7);
        long before = euro.money;

        euro.Kick(leg2Club, leg2Opp);
        euro.competition.SkipToFullTime();

        Assert.Equal(decided, euro.competition.score.minute);
        Assert.Equal(decided + "'", euro.competition.timer.text);
        Assert.Equal(through, euro.playing);
        Assert.Equal(8, euro.index);
        // The goals of a closed tie must be gone, or they would count towards the next one.
        Assert.Equal((0, 0, 0, 0), euro.competition.TieGoals);
        Assert.Equal(Income(first), euro.money - before);
        Assert.Equal(lines, euro.log.Count);
        euro.Leave();
        // The next round is drawn on its own first-leg day, only for a club still in.
        euro.OpenDay(8);
        Assert.Equal(through, euro.screen.shown);
    }

    /// <summary>
    /// The margin roll stands for the club's lead over the opponent's kicks: 0, 1, 2 and 3 mean -2,
    /// -1, +1 and +2. With 4 for the opponent and a roll of 0 the club scores 2, giving "2 - 4". No
    /// roll gives a level shoot-out.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 2, "4 - 3", true)]
    [InlineData(false, 3, 2, "4 - 3", true)]
    [InlineData(true, 4, 0, "2 - 4", false)]
    [InlineData(false, 2, 1, "1 - 2", false)]
    [InlineData(false, 2, 3, "4 - 2", true)]
    public void ALevelTiePlaysExtraTimeOnTheTimerThenOneShootOut(bool first, int opponentKicks, int marginRoll, string line, bool through)
    {
        using var euro = new EuropeanGame(first);
        var score = euro.competition.score;
        var timer = euro.game.platform.timer;
        euro.index = 6;
        euro.Play(6, "10", "");
        euro.OpenDay(7);
        long before = euro.money;
        int lines = euro.log.Count;
        // The range (2, 5) gives the opponent's 2 to 4 scored kicks, and (0, 4) the margin roll.
        euro.rolls.ints = (min, max) => (min, max) == (2, 5) ? opponentKicks : (min, max) == (0, 4) ? marginRoll : null;

        // Losing 0-1 away after 1-0 at home leaves the tie level with no away goals on either
        // side, so neither count can settle it.
        euro.Kick("", "50");
        // At 90 the match is still open: the timer keeps running and no income is paid yet.
        euro.RunTo(90);
        Assert.True(euro.competition.matchStarted);
        Assert.True(timer.IsRunning(euro.competition, MatchdayController.TimerName));
        Assert.Equal(before, euro.money);
        euro.RunTo(91);
        Assert.Equal("91'", euro.competition.timer.text);
        // The target lies far beyond the end, so the clock has to stop by itself at 120.
        euro.RunTo(200);

        Assert.Equal(120, score.minute);
        Assert.False(euro.competition.matchStarted);
        Assert.False(timer.IsRunning(euro.competition, MatchdayController.TimerName));
        Assert.Equal([line], euro.log.Skip(lines));
        Assert.Equal(through, euro.playing);
        // Closed once: one income, one step of the index, the button leads off the screen.
        Assert.Equal(Income(first), euro.money - before);
        Assert.Equal(8, euro.index);
        Assert.Equal((0, 0, 0, 0), euro.competition.TieGoals);
        Assert.Equal("Next", euro.button.caption!.text);
        // More time passes after the close to show that the minute does not move on.
        timer.Advance(30);
        Assert.Equal(120, score.minute);
        euro.Leave();
        Assert.True(euro.game.Navigation.mainMenu.shown);
        Assert.False(euro.screen.shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SecondLegScoresShowEachSidesFirstLegGoalsInBrackets(bool first)
    {
        using var euro = new EuropeanGame(first);
        euro.index = 6;
        euro.OpenDay(6);
        euro.Kick("10,20", "30");
        euro.competition.SkipToFullTime();
        // A first leg shows the plain score, the club at home first.
        Assert.Equal(["2", "1"], euro.goals);
        euro.Leave();

        euro.OpenDay(7);
        Assert.Equal([euro.opponent, euro.clubName], euro.names);
        // The first leg ended 2-1 to the club. At the return the opponent is listed first with its
        // (1), and the club second with its (2).
        Assert.Equal(["0 (1)", "0 (2)"], euro.goals);
        euro.Kick("", "40");
        // Stopped in mid-match, while the tie is still open and the brackets are in use.
        euro.RunTo(45);
        Assert.Equal(["1 (1)", "0 (2)"], euro.goals);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void ASeasonInTheCompetitionPlaysThroughTheButtonsAndTheTimer(bool first, bool strong)
    {
        using var test = new TestGame(seed: 8).Found();
        var game = test.game;
        var euro = (EuropeanCompetition)(first ? game.ChampionsLeagueManager : game.EuropaLeagueController);
        if (first) game.ChampionsLeagueManager.inCL = true;
        else game.EuropaLeagueController.inEL = true;
        // The ratings lie at two extremes so that the strong eleven should clear the 10 points and
        // the weak one should not, whatever the seeded rolls bring.
        foreach (var p in game.SquadManagement.players) p.playerRating = strong ? 150 : 1;
        int Index() => first ? game.ChampionsLeagueManager.CLMatchIndex : game.EuropaLeagueController.ELMatchIndex;
        int Points() => first ? game.ChampionsLeagueManager.CLPoints : game.EuropaLeagueController.ELPoints;
        bool Playing() => first ? game.ChampionsLeagueManager.inCL : game.EuropaLeagueController.inEL;
        bool Won() => first ? game.ChampionsLeagueManager.CLWon : game.EuropaLeagueController.ELWon;
        var player = new ScriptedPlayer(game);

        player.PlayLeagueFixtures();

        // European days never take a league fixture away.
        var season = game.SeasonController;
        // Each opponent in the league is met twice, so the results must add up to twice their
        // number.
        Assert.Equal(2 * game.MatchdayController.vsTeams, season.wins + season.draws + season.losses);
        // A strong eleven gets out of the group, a weak one does not; after the last European day nobody is still in.
        Assert.Equal(strong, Points() >= 10);
        Assert.False(Playing());
        // The index moves on before a club is knocked out: 6 follows the group, 8, 10 and 12
        // follow a lost second leg, and 13 follows the final, won or lost.
        if (Points() < 10) Assert.Equal(6, Index());
        else Assert.Contains(Index(), new[] { 8, 10, 12, 13 });
        bool won = Won();
        Assert.True(!won || Index() == 13);
        Assert.Equal(0, first ? game.EuropaLeagueController.ELMatchIndex : game.ChampionsLeagueManager.CLMatchIndex);
        // The stage is the round last played, not the next one: an index of 8 means matches 6 and
        // 7 were the last, so the run ended in the round of 16. An index of 13 without the title
        // is a final that was not won.
        string stage = won ? "WINNER" : Index() switch
        {
            6 => "Group stage",
            8 => "Round of 16",
            10 => "Quarter-final",
            12 => "Semi-final",
            _ => "Final",
        };

        player.PlayToSeasonEnd();

        // The summary says how far the club came, read before the new season's draw.
        Assert.Equal((first ? "Champions League" : "Europa League") + "\n" + stage, season.europeanFinish.text);
        Assert.Equal(stage, season.europeanRun!.stage);
        Assert.Equal(won, stage == EuropeanRun.Winner);
        Assert.Equal(won ? 1 : 0, first ? season.clwins : season.elwins);
        Assert.False(Won());
        Assert.Equal((0, 0), (Index(), Points()));
        // The new season has already drawn its group, so three clubs are missing from the refilled
        // pool.
        Assert.Equal(euro.eligibleTeams.Length - 3, euro.teamsToPlay.Count);
        Assert.Equal(6, euro.groupTeams.Length);
    }

    /// <summary>
    /// Second place leads to the first competition and fifth to the second. Third place with a cup
    /// win earns both, and the first one wins out.
    /// </summary>
    [Theory]
    // place in the top division, cup won, plays the first competition, plays the second
    [InlineData(2, false, true, false)]
    [InlineData(5, false, false, true)]
    [InlineData(3, true, true, false)]
    public void ATopDivisionFinishOrACupWinQualifiesForTheNextSeasonsCompetition(int place, bool cupWin, bool inFirst, bool inSecond)
    {
        using var test = TestGame.InDivision(1, seed: 4).Found();
        var game = test.game;
        var cl = game.ChampionsLeagueManager;
        var el = game.EuropaLeagueController;
        game.SeasonController.place = place;
        game.CupMatches.cupWin = cupWin;
        game.SeasonController.ResetSeason();
        Assert.Equal(inFirst, cl.inCL);
        // Right after the season's end a cup win still sets the second flag, even beside the
        // first; it is dropped only when a day starts.
        Assert.Equal(inSecond || cupWin, el.inEL);
        var player = new ScriptedPlayer(game);

        Assert.True(player.AdvanceToLeagueMatch());
        // Both flags at the start of a day: only the first competition is kept.
        Assert.Equal(inSecond, el.inEL);
        // The match reached above is still open and has to be finished before the rest of the
        // fixtures can be played.
        player.FinishLeagueMatch();
        player.PlayLeagueFixtures();

        // An index of 6 or more shows that all six group matches were played, not merely that the
        // flag was set.
        Assert.Equal(inFirst, cl.CLMatchIndex >= 6);
        Assert.Equal(inSecond, el.ELMatchIndex >= 6);
        Assert.Equal(0, inFirst ? el.ELMatchIndex : cl.CLMatchIndex);
        Assert.False(cl.inCL || el.inEL);
    }
}
