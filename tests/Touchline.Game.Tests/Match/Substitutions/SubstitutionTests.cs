/*
 * Tests substitutions in league and cup matches: when they take effect, how many are allowed and
 * that the random draws stay in step. Matches are played minute by minute, and changes are made
 * between minutes or from the callback of a cup match. Eleven and bench give indexes into the
 * squad's players, and a substitution returns null when it is accepted or else the text that says
 * why not. The last test compares whole cup matches by their count of float draws and their score.
 */
using Touchline.Composition;
using Touchline.Events;
using Touchline.Match;
using Touchline.Match.Substitutions;
using Touchline.Tests.Cups;

namespace Touchline.Tests.Match.Substitutions;

public sealed class SubstitutionTests
{
    private const int AttackingPlace = 9;

    [Fact]
    public void A_substitution_changes_the_chances_from_the_next_minute_and_both_players_get_the_game()
    {
        using var test = new TestGame();
        test.Found();
        var game = test.game;
        var player = new ScriptedPlayer(game);
        Assert.True(player.AdvanceToLeagueMatch());
        var chances = new Dictionary<int, float>();
        // Keeps the club's summed chance of each minute, so that the minutes before and after the
        // change can be compared.
        game.Events.MinutePlayed += m => chances[m.minute] = m.clubChance;
        player.PlayMinutes(30);

        var subs = game.Substitutions;
        var squad = game.SquadManagement.players;
        int off = subs.Eleven()[AttackingPlace];
        int on = subs.Bench()[0];
        // A star from the bench: rated so that his chance is above the lowest an attacker has.
        squad[on].playerRating = 90;
        // Read before the change, because both the player going off and the one coming on must end
        // with exactly one game more.
        int gamesOff = squad[off].games, gamesOn = squad[on].games;
        Assert.Null(subs.Substitute(AttackingPlace, on));
        Assert.Equal(on, subs.Eleven()[AttackingPlace]);
        Assert.DoesNotContain(off, subs.Bench());
        // The player taken off is no longer on the bench, so trying to bring him back is refused
        // with the bench's message.
        Assert.Equal("Pick a player from the bench.", subs.Substitute(1, off));
        Assert.Equal("30'|Substitution|" + MatchdayController.ShortName(squad[on].playerName!) + " on for " + MatchdayController.ShortName(squad[off].playerName!),
            game.Feed.Newest(0) is var l ? l.minute + "|" + l.title + "|" + l.detail : "");

        player.PlayMinutes(1);
        var match = game.MatchdayController;
        int perPlayer = ScoringChances.PerPlayer(match.strength[match.matchIndex]);
        bool home = match.CurrentVenue == Venue.Home;
        // Only one place changed, so the club's sum should move by just the difference between the
        // two players' chances there, worked out with the strength and venue of this match.
        float change = ScoringChances.Own(AttackingPlace, squad[on].playerRating, perPlayer, home) - ScoringChances.Own(AttackingPlace, squad[off].playerRating, perPlayer, home);
        // The change was made after minute 30, so that minute still equals minute 29 and the new
        // chance appears first in minute 31.
        Assert.Equal(chances[29], chances[30]);
        Assert.Equal(chances[30] + change, chances[31], 6);
        Assert.NotEqual(chances[30], chances[31]);

        // Asks for more minutes than the 59 left, so the match surely reaches full time, when the
        // games are credited.
        player.PlayMinutes(90);
        Assert.False(match.matchStarted);
        Assert.Equal((gamesOff + 1, gamesOn + 1), (squad[off].games, squad[on].games));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 5)]
    public void Three_substitutions_a_match_or_five_once_it_goes_to_extra_time(bool extraTime, int allowed)
    {
        using var test = new CupGame();
        // The first script gives 1-1 after 90 minutes and a winner in minute 100, so the match
        // goes on past minute 95; the second ends 1-0 at 90 and the later batch of changes is
        // never tried.
        test.ShowRound(1, Venue.Home);
        // Level after 90 minutes, then the club's winner in extra time; else the club's lone goal.
        test.ScriptGoals(extraTime ? [10, 100] : [10], extraTime ? [20] : []);
        var subs = test.game.Substitutions;
        var made = new List<string?>();
        var squad = test.game.SquadManagement.players;
        void Substitute(int count)
        {
            // Places go 1, 2, 3 and so on with each attempt, accepted or not, so no place is
            // changed twice and the goalkeeper in place 0 stays on.
            for (int i = 0; i < count; i++) made.Add(subs.Substitute(1 + made.Count % 10, subs.Bench()[0]));
        }
        test.PlayThroughTimer(minute =>
        {
            // The fourth attempt meets the limit of three. Extra time raises it to five, so at
            // minute 95 two of the next three go through and the last is refused.
            if (minute == 50) Substitute(4);
            if (minute == 95) Substitute(3);
        });

        Assert.Equal(allowed, made.Count(m => m == null));
        Assert.Equal("All 3 substitutions are made.", made[3]);
        if (extraTime) Assert.Equal([null, null, "All 5 substitutions are made."], made[4..]);
        // With the match over no line-up is live, and a further attempt gets the message for that
        // instead of the one about the limit.
        Assert.Null(subs.Live);
        Assert.Equal("Substitutions are made during a match.", subs.Substitute(1, 0));
    }

    /// <summary>The classic float draws of one cup match, counted, and its score.</summary>
    private static (int draws, int club, int opponent) PlayCupMatch(bool withFeature, bool substitute)
    {
        using var test = new CupGame();
        // Turns the feature off by giving each cup-style competition the line-up source without
        // changes; this has to happen before the round is played.
        if (!withFeature) foreach (var cup in test.game.cupStyleCompetitions) cup.AttachLineupChanges(NoLineupChanges.Instance);
        test.ShowRound(1, Venue.Home);
        int draws = 0;
        test.rolls.floatRule = () =>
        {
            // Draws are counted only while the cup match runs, which keeps those made before and
            // after it out of the comparison. Returning null sets no value, so the rule just
            // listens.
            if (test.cup.matchStarted) draws++;
            return null;
        };
        var subs = test.game.Substitutions;
        test.PlayThroughTimer(minute =>
        {
            if (minute == 60 && substitute) Assert.Null(subs.Substitute(AttackingPlace, subs.Bench()[0]));
            // Asking who could come on changes nothing.
            if (minute == 70) _ = subs.Bench();
        });
        return (draws, test.cup.score.clubGoals, test.cup.score.opponentGoals);
    }

    [Fact]
    public void Without_a_substitution_a_match_makes_the_classic_draws_and_with_one_as_many_a_minute()
    {
        var classic = PlayCupMatch(withFeature: false, substitute: false);
        // Compares draws and both tallies, so merely having the feature, or asking for the bench
        // in minute 70, must not use up or shift a single draw.
        Assert.Equal(classic, PlayCupMatch(withFeature: true, substitute: false));
        // Only the number of draws is compared here, as the new player's rating changes the
        // chances and with them perhaps the goals.
        Assert.Equal(classic.draws, PlayCupMatch(withFeature: true, substitute: true).draws);
    }
}
