using Touchline.Composition;
using Touchline.Core;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Tests.Screens;

public class NextFixtureTests
{
    [Fact]
    public void TheMainMenuAnnouncesWhicheverCompetitionPlaysFirst()
    {
        using var test = new TestGame(seed: 3).Found();
        var game = test.game;
        var fixture = test.Named<TextLabel>("next-fixture");
        var venue = test.Named<TextLabel>("next-venue");
        Assert.Equal(("To be drawn", "EFL League Two (day 2)"), (fixture.text, venue.text));

        // Entered in Europe as a qualified club's save would be: its first matchday comes on day 3.
        game.ChampionsLeagueManager.inCL = true;
        Assert.True(test.AdvanceToLeagueMatch());
        test.PlayShownLeagueMatch();
        var cl = game.ChampionsLeagueManager;
        Assert.Equal(2, game.TimeController.day);
        Assert.Equal((cl.groupTeams[0], "Champions League - Matchday 1 (" + cl.CLhomeAway[0] + ", day 3)"), (fixture.text, venue.text));

        // Day 3 is the European match, day 4 the league; then the cup's first round on day 5.
        Assert.True(test.AdvanceToLeagueMatch());
        test.PlayShownLeagueMatch();
        var cup = game.CupMatches;
        Assert.Equal(4, game.TimeController.day);
        Assert.Equal((cup.cupOpponents[0], "FA Cup - Round 1 (" + cup.cupHomeAway[0] + ", day 5)"), (fixture.text, venue.text));

        // Out of the cup and Europe, the league's next matchday is all there is to announce.
        cl.inCL = false;
        cup.inCup = false;
        game.Frame();
        Assert.Equal(("To be drawn", "EFL League Two (day 6)"), (fixture.text, venue.text));
    }

    [Fact]
    public void TheSecondHalfAnnouncesTheFirstHalfsOpponentAtTheOtherVenueBeforeItsDay()
    {
        using var test = new TestGame(seed: 5, config: TestGame.LeagueOnly(new GameConfig { startDivision = 1 })).Found();
        var match = test.game.MatchdayController;
        var player = new ScriptedPlayer(test.game);
        Assert.True(player.PlayLeagueMatchdays(match.vsTeams));

        var first = (opponent: match.teamsPlayed[0], venue: match.homeOrAway[0]);
        Assert.Equal(first.opponent, test.Named<TextLabel>("next-fixture").text);
        Assert.Equal("Premier League (" + (first.venue == "Home" ? "Away" : "Home") + ", day " + (test.game.TimeController.day + 2) + ")", test.Named<TextLabel>("next-venue").text);
        // The two matchdays after it are known too, and listed under it.
        for (int k = 1; k <= 2; k++)
        {
            string venue = match.homeOrAway[k] == "Home" ? "Away" : "Home";
            Assert.Equal("Day " + (test.game.TimeController.day + 2 + 2 * k) + ": " + match.teamsPlayed[k] + " - Premier League, " + venue, test.Named<TextLabel>("later-fixture-" + (k - 1)).text);
        }

        // On the day the fixture is set as announced.
        Assert.True(test.AdvanceToLeagueMatch());
        Assert.Equal((first.opponent, first.venue == "Home" ? "Away" : "Home"), (match.nextOpponent, match.CurrentVenue));
    }
}
