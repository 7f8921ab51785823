/*
 * Checks what the match feed tells about a match: its lines, the status beside the clock, the
 * expected goals and the description of the two sides. Cup and European tests script the goal
 * minutes and, for shoot-outs, two of the random rolls, then play or skip to the end and compare
 * the lines as text. League tests use seeded games and work out the expected figures from the
 * match's own inputs. The capture test moves a finished feed into another game and then damages
 * the captured state piece by piece.
 */
using Touchline.Composition;
using Touchline.League.Records;
using Touchline.Match;
using Touchline.Match.Feed;
using Touchline.Platform;
using Touchline.Tests.Cups;

namespace Touchline.Tests.Match.Feed;

public sealed class MatchFeedTests
{
    /// <summary>
    /// Flattens each line to "minute|title|detail", as in "45'|Half-time|...". A line without a
    /// minute, such as the kick-off, starts with the bar.
    /// </summary>
    private static string[] Told(MatchFeed feed) => [.. feed.Lines.Select(l => $"{l.minute}|{l.title}|{l.detail}")];

    [Fact]
    public void A_cup_match_is_told_goal_by_goal_with_half_time_and_full_time_and_the_status_beside_the_clock()
    {
        using var test = new CupGame();
        test.ShowRound(1, Venue.Away);
        string opponent = test.cup.nextCupOpponent;
        // The scripted goals are expected to fall to the player in slot 9, so his name is read
        // before the match.
        string scorer = MatchdayController.ShortName(test.cup.selectedTeam[9]);
        // The first list holds the club's goal minutes, the second the opponent's.
        test.ScriptGoals([10, 60], [30]);
        var statuses = new Dictionary<int, MatchStatus>();
        string theirScorer = "";
        // The opponent's scorer is not known beforehand, so the name is taken from LastScorer at
        // the moment of the goal.
        test.game.Events.GoalScored += goal => { if (!goal.byClub) theirScorer = MatchdayController.ShortName(test.game.OpponentSquads.LastScorer!); };
        test.PlayThroughTimer(minute => statuses[minute] = test.game.Feed.Status);

        // Away: the opponent's goals come first in every score, as on the scoreboard.
        Assert.Equal(
        [
            $"|Kick-off|{opponent} v Cup Town",
            $"10'|Goal! 0-1|{scorer} scores for Cup Town",
            $"30'|Goal! 1-1|{theirScorer} scores for {opponent}",
            $"45'|Half-time|{opponent} 1-1 Cup Town",
            $"60'|Goal! 1-2|{scorer} scores for Cup Town",
            $"90'|Full time|{opponent} 1-2 Cup Town",
        ], Told(test.game.Feed));
        // Half-time begins at minute 45 and lasts BeatMinutes minutes, so the last minute that
        // shows it is HalfTimeMinute + BeatMinutes - 1. Full time is read from the feed itself,
        // after the play has ended.
        Assert.Equal([MatchStatus.None, MatchStatus.HalfTime, MatchStatus.HalfTime, MatchStatus.None, MatchStatus.FullTime],
            [statuses[44], statuses[45], statuses[MatchFeed.HalfTimeMinute + MatchFeed.BeatMinutes - 1], statuses[MatchFeed.HalfTimeMinute + MatchFeed.BeatMinutes], test.game.Feed.Status]);
    }

    [Theory]
    // A goal each, then the club's in extra time: decided at 120 on goals.
    [InlineData(false, "After extra time|Cup Town 2-1 {0}", "", MatchStatus.AfterExtraTime)]
    // Still level at 120: the shoot-out, 5-3 to the club; "Penalties" lasts a beat, then "AET".
    [InlineData(true, "After extra time|Cup Town 1-1 {0}", "|Penalties 5-3|Cup Town win 5-3 on penalties", MatchStatus.Penalties)]
    public void A_level_cup_match_tells_its_extra_time_and_its_shoot_out(bool shootout, string afterExtraTime, string penalties, MatchStatus status)
    {
        using var test = new CupGame();
        test.ShowRound(1, Venue.Home);
        string opponent = test.cup.nextCupOpponent;
        test.ScriptGoals(shootout ? [10] : [10, 100], [20]);
        // Fixing the rolls for these two ranges makes the shoot-out end 5-3; other ranges get null
        // from the rule. The goals come from the script above.
        test.rolls.intRule = (min, max) => (min, max) == (2, 5) ? 3 : (min, max) == (0, 4) ? 3 : null;
        test.PlayThroughTimer();

        var told = Told(test.game.Feed);
        // IndexOf gives -1 when the line is missing, and 0 would put it ahead of the kick-off. The
        // whole feed is the failure message, to show what was told instead.
        int extra = Array.IndexOf(told, "90'|Extra time|Level after 90 minutes");
        Assert.True(extra > 0, string.Join("\n", told));
        int afterExtra = Array.FindIndex(told, t => t.StartsWith("120'|", StringComparison.Ordinal));
        Assert.Equal("120'|" + string.Format(afterExtraTime, opponent), told[afterExtra]);
        if (shootout)
        {
            // For the shoot-out, the line announcing the result has to close the feed, after the
            // last kick.
            Assert.Equal(penalties, told[^1]);
            // Kick by kick between the two, the running count ending on the result.
            var kicks = told[(afterExtra + 1)..^1];
            Assert.All(kicks, k => Assert.StartsWith("|Penalty ", k));
            Assert.StartsWith("|Penalty 5-3|", kicks[^1]);
            // A 5-3 result needs eight converted kicks. Counting only the lines that say "scores
            // for" allows for missed kicks among the others.
            Assert.Equal(5 + 3, kicks.Count(k => k.Contains(" scores for ", StringComparison.Ordinal)));
        }
        else
        {
            // Without a shoot-out nothing follows the 120th-minute line, and the line just before
            // it is the deciding goal of the 100th.
            Assert.Equal(told.Length - 1, afterExtra);
            Assert.StartsWith("100'|Goal! 2-1|", told[^2]);
        }
        Assert.Equal(status, test.game.Feed.Status);
        // Moves the timer just past one beat. "Penalties" must have given way to the extra-time
        // status by then, while a match decided on goals keeps the status it already had.
        test.game.platform.timer.Advance(MatchFeed.BeatSeconds + 0.1);
        Assert.Equal(MatchStatus.AfterExtraTime, test.game.Feed.Status);
    }

    [Theory]
    [InlineData("10", "", "|Winners!|Cup Town win the FA Cup")]
    [InlineData("", "10", "|Runners-up|{0} win the FA Cup")]
    public void The_cup_final_tells_who_won_the_cup(string club, string opponent, string last)
    {
        using var test = new CupGame();
        test.ShowRound(Touchline.Cups.CupMatches.FinalIndex, Venue.Home);
        test.ScriptGoals(EuropeanGame.Minutes(club), EuropeanGame.Minutes(opponent));
        test.PlayThroughTimer();
        // Only the last line is compared; {0} becomes the opponent's name and is used only in the
        // case where the club loses.
        Assert.Equal(string.Format(last, test.cup.nextCupOpponent), Told(test.game.Feed)[^1]);
    }

    [Theory]
    // First leg at home (club, opponent minutes), second leg away; the last two lines of the second leg.
    // 0-1, then 2-0 with a goal in extra time: through on aggregate.
    [InlineData("", "20", "30,100", "", "Aggregate 1-2|Euro Town through on aggregate")]
    // 1-2, then 1-0: 2-2, one away goal against two: out on away goals.
    [InlineData("10", "20,30", "40", "", "Aggregate 2-2|{0} through on away goals")]
    // 1-0, then 0-1 and nothing more: penalties, lost 2-4.
    [InlineData("10", "", "", "50", "Aggregate 1-1|{0} through on penalties")]
    public void A_second_leg_tells_the_aggregate_and_how_the_tie_was_decided(string leg1Club, string leg1Opp, string leg2Club, string leg2Opp, string decided)
    {
        using var euro = new EuropeanGame(first: true);
        // Legs 6 and 7 are the two matches of one tie. The first has to be played through before
        // day 7 is opened, because the second leg's lines depend on its score.
        euro.index = 6;
        euro.Play(6, leg1Club, leg1Opp);
        euro.OpenDay(7);
        string opponent = euro.opponent;
        // These two fixed rolls make the shoot-out end 2-4. They matter only in the case that is
        // still level after extra time.
        euro.rolls.ints = (min, max) => (min, max) == (2, 5) ? 4 : (min, max) == (0, 4) ? 0 : null;
        euro.Kick(leg2Club, leg2Opp);
        euro.competition.SkipToFullTime();

        var feed = euro.game.Feed;
        var told = Told(feed);
        int first = EuropeanGame.Minutes(leg1Club).Length, against = EuropeanGame.Minutes(leg1Opp).Length;
        // The second leg is away, so the opponent's first-leg goals come first: a 1-2 home defeat
        // is told as "Aggregate {opponent} 2-1 Euro Town". The line stands directly after the
        // kick-off.
        Assert.Equal($"|Second leg|Aggregate {opponent} {against}-{first} Euro Town", told[1]);
        // The closing line has no minute, so its leading bar is cut off to leave "title|detail",
        // the form used in the test data.
        Assert.Equal(string.Format(decided, opponent), "" + told[^1][1..]);
        Assert.NotNull(feed.Tie);
        // Every goal line of the second leg carries the aggregate after it.
        Assert.All(feed.Lines.Where(l => l.title.StartsWith("Goal!", StringComparison.Ordinal)), l => Assert.Contains(", aggregate ", l.title));
    }

    [Fact]
    public void Expected_goals_are_the_sum_of_the_chances_the_match_drew_against_and_a_skipped_match_tells_the_same()
    {
        // Plays the same seeded match in a new game, either minute by minute or skipped. Before
        // kick-off it adds up each side's chance of a goal per minute from the eleven and the
        // opponent's strength, to have figures that do not come from the feed.
        string[] Play(bool skip, out MatchFeed feed, out float clubPerMinute, out float opponentPerMinute)
        {
            using var test = new TestGame(seed: 5).Found();
            var game = test.game;
            Assert.True(test.AdvanceToLeagueMatch());
            var match = game.MatchdayController;
            int perPlayer = ScoringChances.PerPlayer(match.strength[match.matchIndex]);
            bool home = match.CurrentVenue == Venue.Home;
            clubPerMinute = 0;
            opponentPerMinute = 0;
            for (int slot = 0; slot < match.selectedTeam.Length; slot++)
            {
                int rating = match.selectedTeam[slot]?.playerRating ?? 0;
                // An empty slot of the club adds no chance of its own.
                if (ScoringChances.OwnSlotCanScore(slot) && match.selectedTeam[slot] != null) clubPerMinute += ScoringChances.Own(slot, rating, perPlayer, home);
                // The opponent's chance is still counted against an empty slot, with a rating of
                // 0. The home flag is reversed, as the opponent is at home when the club is away.
                if (ScoringChances.OpponentTargets(slot)) opponentPerMinute += ScoringChances.Opponent(slot, rating, perPlayer, !home);
            }
            if (skip) match.SkipToFullTime();
            else new ScriptedPlayer(game).PlayMinutes(MatchdayController.FullTime);
            feed = game.Feed;
            return Told(feed);
        }

        var watched = Play(skip: false, out var feed, out float club, out float opponent);
        var skipped = Play(skip: true, out var skippedFeed, out _, out _);

        // Skipping has to use up the random numbers in the same way as watching, or the goals and
        // scorers in the lines would differ.
        Assert.Equal(watched, skipped);
        Assert.Contains(watched, l => l.StartsWith("|Kick-off|"));
        Assert.Equal(MatchdayController.FullTime, feed.numbers.minute);
        // Compared without tolerance, which relies on the feed adding the floats in the same
        // order, slot by slot; another order could change the last digits.
        Assert.Equal(club, feed.numbers.clubChance);
        Assert.Equal(opponent, feed.numbers.opponentChance);
        // The chance per minute stays the same throughout this match, so the total is that chance
        // times the minutes played. Four decimals leave room for rounding in the running sum.
        Assert.Equal(MatchdayController.FullTime * (double)club, feed.numbers.clubExpected, 4);
        Assert.Equal(MatchdayController.FullTime * (double)opponent, feed.numbers.opponentExpected, 4);
        Assert.Equal(feed.numbers.clubExpected, skippedFeed.numbers.clubExpected);
    }

    [Fact]
    public void An_eleven_changed_before_kick_off_is_the_one_the_scoreboard_averages()
    {
        using var test = new TestGame(seed: 12).Found();
        var game = test.game;
        Assert.True(test.AdvanceToLeagueMatch());
        // Read before the eleven is changed, while the feed still describes the side that was
        // first drawn up.
        float drawn = game.Feed.sides!.elevenAverage;
        game.ChosenEleven.PickBest();
        game.MatchdayController.StartMatch();
        // An empty slot counts as 0 and still takes part in the division, so it lowers the
        // average.
        float best = (float)game.MatchdayController.selectedTeam.Average(p => p?.playerRating ?? 0);
        // Makes sure PickBest really changed the average for this seed; otherwise the next check
        // could pass with an outdated figure.
        Assert.NotEqual(drawn, best);
        Assert.Equal(best, game.Feed.sides!.elevenAverage);
    }

    [Fact]
    public void A_captured_feed_restores_as_it_was_and_a_damaged_one_is_refused()
    {
        using var euro = new EuropeanGame(first: true);
        euro.index = 6;
        euro.Play(6, "10", "20");
        euro.OpenDay(7);
        euro.Kick("30", "");
        euro.competition.SkipToFullTime();
        var feed = euro.game.Feed;
        var state = feed.Capture();
        Assert.Null(MatchFeed.Problem(state));

        // A separate game that never played this tie, so whatever matches afterwards must have
        // come from the state.
        using var other = new TestGame().Found();
        other.game.Feed.Restore(state);
        Assert.Equal(Told(feed), Told(other.game.Feed));
        // Record equality compares a collection by reference, and the restored form is a different
        // object. Putting the first feed's form into the copy lets the other members be compared
        // by value.
        Assert.Equal(feed.sides, other.game.Feed.sides! with { opponentForm = feed.sides!.opponentForm });
        Assert.Equal(feed.Tie, other.game.Feed.Tie);
        Assert.Equal((feed.numbers.clubExpected, feed.Status), (other.game.Feed.numbers.clubExpected, other.game.Feed.Status));

        // Each entry breaks one rule: a list of the wrong length, a missing list, a value outside
        // its enum, a number that is not finite or a negative minute.
        Action<MatchFeedState>[] damages =
        [
            s => s.firstLeg = [1, 2, 3],
            s => s.tie = [],
            s => s.lines = null!,
            s => s.lines[0].tone = (FeedTone)9,
            s => s.status = (MatchStatus)(-1),
            s => s.clubExpected = double.NaN,
            s => s.minute = -1,
        ];
        foreach (var damage in damages)
        {
            // Captured anew for each damage, so that members replaced by one do not carry over
            // into the next.
            var bad = feed.Capture();
            damage(bad);
            Assert.NotNull(MatchFeed.Problem(bad));
        }
    }

    [Fact]
    public void The_sides_read_the_opponents_strength_and_its_form_as_the_table_stood_at_kick_off()
    {
        using var test = new TestGame(seed: 9).Found();
        var game = test.game;
        var player = new ScriptedPlayer(game);
        // The test's own account of each other club's results, newest first and uncut, built from
        // the table's points alone.
        var expected = new Dictionary<string, List<MatchResult>>();
        for (int matchday = 0; matchday < ClubRecord.FormLength + 2; matchday++)
        {
            Assert.True(player.AdvanceToLeagueMatch());
            var match = game.MatchdayController;
            var sides = game.Feed.sides!;
            Assert.Equal(match.nextOpponent, sides.opponent);
            Assert.Equal(match.strength[match.matchIndex] / 11, sides.opponentPerPlayer);
            Assert.Equal(match.selectedTeam.Average(p => p!.playerRating), sides.elevenAverage, 3);
            // A club without an entry is expected to have an empty form, as on the first matchday.
            // By the seventh, each has six results and only the newest five may show.
            Assert.Equal(expected.GetValueOrDefault(sides.opponent, []).Take(ClubRecord.FormLength), sides.opponentForm);

            // Taken after the sides were checked and before the match is finished, so the
            // difference in points belongs to this matchday alone.
            var before = game.LeagueTable.clubsInLeague.ToDictionary(c => c.clubName!, c => c.points);
            player.FinishLeagueMatch();
            // The table gives every other club one result a matchday: 3 points a win, 1 a draw, none a loss.
            foreach (var club in game.LeagueTable.clubsInLeague.Where(c => c.clubName != game.GameInitalization.clubName))
            {
                if (!expected.TryGetValue(club.clubName!, out var list)) expected[club.clubName!] = list = [];
                list.Insert(0, (club.points - before[club.clubName!]) switch { 3 => MatchResult.Win, 1 => MatchResult.Draw, _ => MatchResult.Loss });
            }
        }
    }
}
