/*
 * Checks what pressing Next does to the calendar: the day count, the transfer window, which match
 * screen opens and when the season ends. Most tests found a club, set the day or competition flags
 * directly and then make the one advance under test, so they need not play the season up to that
 * point. The expected days are those of a newly founded career.
 */
using Touchline.Platform.Ui;

namespace Touchline.Tests.Core;

public class CalendarTests
{
    /// <summary>
    /// The window is open on days 1 to 12 and 44 to 52; the cases sit on both sides of each border.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(12, true)]
    [InlineData(13, false)]
    [InlineData(43, false)]
    [InlineData(44, true)]
    [InlineData(52, true)]
    [InlineData(53, false)]
    public void TransferWindowFollowsTheDay(int day, bool open)
    {
        using var test = new TestGame();
        test.Found();
        var time = test.game.TimeController;
        // Set one day short, because the press below counts the day up before the window is
        // judged.
        time.day = day - 1;

        test.game.Navigation.next.Click();

        Assert.Equal(day, time.day);
        Assert.Equal(open, time.transferwindowOpen);
        Assert.Equal(open ? Rgba.Green : Rgba.Black, time.window.color);
        Assert.Equal(open ? "Transferwindow is open" : "Transferwindow is closed", time.transferwindow.text);
        Assert.Equal(open ? Rgba.Black : Rgba.White, time.transferwindow.color);
    }

    [Fact]
    public void DayOneIsOrdinaryAndDayTwoIsALeagueMatchday()
    {
        using var test = new TestGame();
        test.Found();
        var nav = test.game.Navigation;

        nav.next.Click();
        Assert.True(nav.mainMenu.shown);

        nav.next.Click();
        Assert.Equal(2, test.game.TimeController.day);
        Assert.True(nav.matchdayView.shown);
        Assert.False(nav.mainMenu.shown);
        Assert.False(nav.staticUI.shown);
        Assert.Equal("Start match", test.game.TimeController.next.caption!.text);
        Assert.Equal("0'", test.game.MatchdayController.timer.text);
    }

    [Fact]
    public void NextWhileTheMainMenuIsHiddenDoesNotCountADay()
    {
        using var test = new TestGame();
        test.Found();
        test.AdvanceTo(2);

        // Day 2 is a league matchday, which hides the main menu. NextDay is called directly,
        // without the button, so the refusal must come from the method itself.
        test.game.TimeController.NextDay();
        test.game.TimeController.NextDay();

        Assert.Equal(2, test.game.TimeController.day);
    }

    [Fact]
    public void ACupDayBeatsALeagueMatchdayAndAEuropeanDayBeatsBoth()
    {
        using var test = new TestGame();
        test.Found();
        var nav = test.game.Navigation;
        test.game.CupMatches.inCup = true;
        // Day 2 is also a league matchday, so it sets cup against league; day 4 is in both lists,
        // so it sets Europe against the cup.
        test.game.CupMatches.cupDays = [2, 4];
        test.game.ChampionsLeagueManager.inCL = true;
        test.game.ChampionsLeagueManager.CLDays = [4];

        test.AdvanceTo(2);
        Assert.True(nav.cupMatchdayView.shown);
        Assert.False(nav.matchdayView.shown);
        Assert.Equal("0'", test.game.CupMatches.timer.text);

        // The cup screen has to be left first, since days do not advance while the main menu is
        // hidden.
        nav.CupMatchdayOver();
        test.AdvanceTo(4);
        Assert.True(nav.CLMatchdayView.shown);
        Assert.False(nav.cupMatchdayView.shown);
        Assert.False(nav.matchdayView.shown);
        Assert.Equal("Start match", test.game.TimeController.nextCL.caption!.text);
    }

    [Fact]
    public void BothEuropeanFlagsKeepOnlyTheFirstCompetition()
    {
        using var test = new TestGame();
        test.Found();
        test.game.ChampionsLeagueManager.inCL = true;
        test.game.EuropaLeagueController.inEL = true;

        test.game.Navigation.next.Click();

        Assert.True(test.game.ChampionsLeagueManager.inCL);
        Assert.False(test.game.EuropaLeagueController.inEL);
    }

    /// <summary>
    /// The season ends once the day reaches lastDay + 2: with a last day of 96, day 97 plays on and
    /// day 98 ends it, while with 95 it ends on day 97 already.
    /// </summary>
    [Theory]
    [InlineData(96, 97, false)]
    [InlineData(96, 98, true)]
    [InlineData(95, 97, true)]
    public void TheSeasonEndsOnTheAdvanceThatReachesTheLastDayPlusTwo(int lastDay, int reached, bool ended)
    {
        using var test = new TestGame();
        test.Found();
        var time = test.game.TimeController;
        // The flag and the last day are set by hand, in place of playing every match of the
        // season.
        time.seasonOver = true;
        test.game.MatchdayController.lastDay = lastDay;
        time.day = reached - 1;
        int season = test.game.SeasonController.season;

        test.game.Navigation.next.Click();

        Assert.Equal(ended ? 0 : reached, time.day);
        Assert.Equal(ended ? season + 1 : season, test.game.SeasonController.season);
        Assert.Equal(!ended, time.seasonOver);
        // Ending the season puts lastDay back to 1000, far beyond any day reached here, so the new
        // season cannot end on the old value.
        Assert.Equal(ended ? 1000 : lastDay, test.game.MatchdayController.lastDay);
        // Day 97 lies outside the window, so an open window here can only come from the start of
        // the new season.
        Assert.True(time.transferwindowOpen == ended);
    }
}
