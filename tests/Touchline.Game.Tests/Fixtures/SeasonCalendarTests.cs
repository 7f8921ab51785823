/*
 * Plays some league matchdays and compares the season's calendar with the matches in the story.
 * The first test checks the rows that SeasonCalendar.Build returns, the second goes through the
 * fixtures screen, presses a row and reads the detail text. Both take Story.Season.matches as the
 * truth about what was played.
 */
using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Fixtures.Pages;
using Touchline.Platform.Ui;

namespace Touchline.Tests.Fixtures;

public sealed class SeasonCalendarTests
{
    [Fact]
    public void The_list_holds_every_played_match_with_its_score_the_next_ones_and_the_seasons_dates_by_day()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        ScreenScenes.PlayLeagueMatchdays(game, 8);

        var rows = game.SeasonCalendar.Build();

        var played = game.Story.Season.matches;
        // The equal count rules out extra played rows, and the next line rules out missing ones.
        Assert.Equal(played.Count, rows.Count(r => r.played != null));
        Assert.All(played, m => Assert.Contains(rows, r => r.played == m && r.day == m.day && r.opponent == m.opponent));
        var next = game.MatchdayController.NextFixture(game.TimeController.day)!.Value;
        Assert.Contains(rows, r => r.played == null && r.IsMatch && r.day == next.day && r.opponent == next.opponent);
        // Played and coming matches count together, two for each opponent: 19 opponents would make
        // 38 rows.
        Assert.Equal(2 * game.MatchdayController.vsTeams, rows.Count(r => r.IsMatch && r.competition == next.competition));
        Assert.Equal([0, 12, 44, 52], rows.Where(r => r.competition == "Transfer window").Select(r => r.day));
        Assert.Single(rows, r => r.competition == "Youth academy" && r.day == game.YouthAcademy.intakeDay);
        // Compares the days with their own sorted copy, so several rows may share a day but none
        // may step back.
        Assert.Equal(rows.Select(r => r.day).Order(), rows.Select(r => r.day));
    }

    [Fact]
    public void A_played_match_pressed_shows_its_record()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        ScreenScenes.PlayLeagueMatchdays(game, 3);
        game.Navigation.next.Click();
        ((ButtonView)game.layout.root.FindNamed("tile-fixtures")!).Click();
        game.Frame();
        var match = game.Story.Season.matches[^1];
        // Rows are found by the beginning of their name, and hidden ones are left out because they
        // cannot be pressed.
        var rows = game.layout.root.Find<ButtonView>().Where(b => b.name.StartsWith("fixtures-list-row-") && b.IsVisible).ToList();
        // A row's label is named after the row with "-2" added, and it holds the opponent.
        var row = rows.First(r => ((TextLabel)r.FindNamed(r.name + "-2")!).text == match.opponent);

        row.Click();
        game.Frame();

        Assert.Equal(FixturesScreenBuilder.Record(match), ((TextLabel)game.layout.root.FindNamed("fixtures-detail")!).text);
        Assert.Contains(match.Score, FixturesScreenBuilder.Record(match));
    }
}
