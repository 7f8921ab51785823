/*
 * Walks between the main menu and the other screens, checking which parts are shown and whether
 * the Next button works. Navigation's Enter and Over methods switch the screens, while the tests
 * return through Back buttons or the router's main and back actions. The main menu, static bar and
 * Next button are shared by these routes, so each way out has to restore them.
 */
using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.Tests.Screens;

public class NavigationTests
{
    public static TheoryData<string> SubScreens => ["squad", "youth", "facilities", "transfer-market", "history", "league-table", "settings"];

    /// <summary>
    /// Returns the method without calling it. Any name not listed falls through to settings, so a
    /// new entry in SubScreens needs its own case here.
    /// </summary>
    private static Action Enter(Navigation nav, string screen) => screen switch
    {
        "squad" => nav.EnterSquad,
        "youth" => nav.EnterYouth,
        "facilities" => nav.EnterFacilities,
        "transfer-market" => nav.EnterTransfermarket,
        "history" => nav.EnterHistory,
        "league-table" => nav.EnterLeague,
        _ => nav.EnterSettings,
    };

    [Theory]
    [MemberData(nameof(SubScreens))]
    public void EnteringASubScreenMakesNextInertAndBackRestoresIt(string screen)
    {
        using var test = new TestGame();
        test.Found();
        var nav = test.game.Navigation;
        var target = test.game.layout.screens[screen];

        Enter(nav, screen)();
        Assert.True(target.IsVisible);
        Assert.False(nav.mainMenu.shown);
        Assert.False(nav.next.interactable);
        Assert.Equal("", nav.next.caption!.text);
        // Settings is the one sub-screen here that also hides the static bar; the others keep it
        // with Next disabled and its caption blank.
        Assert.Equal(screen != "settings", nav.staticUI.shown);
        int day = test.game.TimeController.day;
        // Clicking in code must respect the disabled state too: the day may not advance from a
        // sub-screen.
        nav.next.Click();
        Assert.Equal(day, test.game.TimeController.day);

        // The visible Back button, found and clicked on the canvas as the mouse would.
        var back = target.Find<ButtonView>().First(b => b.name.EndsWith("-back", StringComparison.Ordinal));
        test.ClickOn(back);
        Assert.False(target.shown);
        Assert.True(nav.mainMenu.shown);
        Assert.True(nav.staticUI.shown);
        Assert.True(nav.next.interactable);
        Assert.Equal("Next", nav.next.caption!.text);
    }

    [Fact]
    public void MatchdayEndsLeaveTheEuropeanScreensTheyDoNotOwn()
    {
        // No club is founded, as these calls only switch views. Both European views are opened
        // together so that closing one can be seen to leave the other.
        using var test = new TestGame();
        var nav = test.game.Navigation;
        nav.CLMatchday();
        nav.ELMatchday();

        // The league's own ending must not close either European view, and each European ending
        // closes only its own.
        nav.MatchdayOver();
        Assert.True(nav.CLMatchdayView.shown);
        Assert.True(nav.ELMatchdayView.shown);

        nav.CLMatchdayOver();
        Assert.False(nav.CLMatchdayView.shown);
        Assert.True(nav.ELMatchdayView.shown);

        nav.ELMatchdayOver();
        Assert.False(nav.ELMatchdayView.shown);
        Assert.True(nav.mainMenu.shown && nav.staticUI.shown);
    }

    [Fact]
    public void SeasonOverviewHidesTheMenuAndBarUntilBack()
    {
        using var test = new TestGame();
        test.Found();
        var nav = test.game.Navigation;

        nav.ShowSeasonOverview();
        Assert.True(nav.seasonOverview.shown);
        Assert.False(nav.mainMenu.shown || nav.staticUI.shown);

        // The main action stands in for the overview's continue button and reports true because it
        // was handled.
        Assert.True(test.game.router.PressMainAction());
        Assert.False(nav.seasonOverview.shown);
        Assert.True(nav.mainMenu.shown && nav.staticUI.shown);
    }

    [Fact]
    public void MainMenuTilesOpenTheirScreens()
    {
        using var test = new TestGame();
        test.Found();
        string[] tiles = ["squad", "youth", "transfers", "facilities", "league", "history", "settings"];
        string[] screens = ["squad", "youth", "transfer-market", "facilities", "league-table", "history", "settings"];
        // The two arrays are matched by index, as some tile names differ from their screens:
        // "transfers" opens "transfer-market" and "league" opens "league-table".
        for (int i = 0; i < tiles.Length; i++)
        {
            test.ClickOn(test.Named<ButtonView>("tile-" + tiles[i]));
            Assert.True(test.game.layout.screens[screens[i]].IsVisible, tiles[i]);
            // The router's back action must close whichever sub-screen is open, without finding
            // its button.
            Assert.True(test.game.router.PressBack());
            Assert.True(test.game.Navigation.mainMenu.IsVisible);
        }
    }
}
