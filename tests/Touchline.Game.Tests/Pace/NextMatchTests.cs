using Touchline.Composition;
using Touchline.Pace;
using Touchline.Platform;

namespace Touchline.Tests.Pace;

public sealed class NextMatchTests
{
    private static (uint, uint, uint, uint) Draws(TestGame test) => ((SeededRandomSource)test.platform.random).State;

    private static string[] Market(TestGame test) => [.. test.game.TransfermarketController.buyables.Select(p => p.playerName + p.playerRating)];

    [Theory]
    // From the founding: day 1, then the first league match on day 2.
    [InlineData(0, false, 2, "")]
    // Days 41 to 44 with no league match left: the winter window opens on 44.
    [InlineData(40, true, 44, "The transfer window has opened")]
    // Day 12 is a league matchday and the window's last day: the match first, the note waits on the menu.
    [InlineData(11, false, 12, "Last day of the transfer window")]
    public void Next_match_plays_the_days_a_player_pressing_Next_would_and_stops_where_it_should(int fromDay, bool leagueOver, int stopDay, string note)
    {
        using var run = Setup();
        using var pressed = Setup();
        run.game.NextMatch.Run();

        Assert.Equal(stopDay, run.game.TimeController.day);
        Assert.Equal(note, run.game.NextMatch.note);
        Assert.Equal(stopDay != 44, run.game.Navigation.matchdayView.shown);
        var player = new ScriptedPlayer(pressed.game);
        while (pressed.game.TimeController.day < stopDay) player.Press(pressed.game.Navigation.next);
        Assert.Equal(Draws(pressed), Draws(run));
        Assert.Equal(Market(pressed), Market(run));
        Assert.Equal(pressed.game.Navigation.matchdayView.shown, run.game.Navigation.matchdayView.shown);

        TestGame Setup()
        {
            var test = new TestGame(seed: 3).Found();
            // The academy's intake, on a day of its own drawing, is the next test's.
            test.game.NextMatch.stops.RemoveAll(stop => stop.name == "academy-intake");
            test.game.TimeController.day = fromDay;
            test.game.TimeController.seasonOver = leagueOver;
            return test;
        }
    }

    [Fact]
    public void The_season_end_stops_it_and_a_condition_added_in_one_line_stops_it_too()
    {
        using var test = new TestGame(seed: 4).Found();
        var game = test.game;
        new ScriptedPlayer(game).PlayLeagueFixtures();
        game.NextMatch.Run();
        Assert.True(game.Navigation.seasonOverview.shown);
        Assert.Equal("The season is over", game.NextMatch.note);

        using var other = new TestGame(seed: 4).Found();
        other.game.NextMatch.stops.Add(new StopCondition("first-day", before => before.day == 0, "A new day"));
        other.game.NextMatch.Run();
        Assert.Equal(1, other.game.TimeController.day);
        Assert.Equal("A new day", other.game.NextMatch.note);
        // The player's own press of Next takes the note away.
        other.game.Navigation.next.Click();
        Assert.Equal("", other.game.NextMatch.note);
    }

    [Fact]
    public void The_academy_intake_stops_it_on_the_day_the_youngsters_arrive()
    {
        using var test = new TestGame(seed: 6).Found();
        var game = test.game;
        var player = new ScriptedPlayer(game);
        for (int run = 0; run < 20 && !game.YouthAcademy.intakeDone; run++)
        {
            game.NextMatch.Run();
            if (game.Navigation.matchdayView.shown) player.FinishLeagueMatch();
            else if (game.cupStyleCompetitions.FirstOrDefault(c => c.MatchScreen.shown) is { } cup) player.PlayUntil(() => !cup.MatchScreen.shown, "the cup match's end");
        }
        Assert.True(game.YouthAcademy.intakeArrivedToday);
        // On its drawn day, or the first day after it that leaves the main menu up (not a match day).
        Assert.InRange(game.TimeController.day, game.YouthAcademy.intakeDay, game.YouthAcademy.intakeDay + 2);
        Assert.Equal("New youngsters have joined the academy", game.NextMatch.note);
    }

    [Fact]
    public void It_does_nothing_off_the_main_menu()
    {
        using var test = new TestGame().Found();
        test.game.Navigation.EnterSquad();
        test.game.NextMatch.Run();
        Assert.Equal(0, test.game.TimeController.day);
    }
}
