/*
 * Checks which screens are up right after start, first with no save and then with the debug flag.
 * The constructor starts the game unless told otherwise.
 */
namespace Touchline.Tests.Screens;

public class StartupTests
{
    [Fact]
    public void WithoutASaveTheCreationScreenShowsAndTheMissingFileIsLogged()
    {
        using var test = new TestGame();
        Assert.Equal(["File not found"], test.platform.log.lines);
        Assert.False(test.game.GameInitalization.clubExists);
        Assert.True(test.game.Navigation.preGameScreen.IsVisible);
        Assert.False(test.game.GameInitalization.UI.IsVisible);
    }

    [Fact]
    public void DebugStartHidesTheCreationScreenAndTheMainMenuOnly()
    {
        // The flag has to be set before Start, which picks the screens to show, so the automatic
        // start is turned off.
        using var test = new TestGame(start: false);
        test.game.GameInitalization.debug = true;
        test.game.Start();
        Assert.False(test.game.Navigation.preGameScreen.shown);
        Assert.False(test.game.Navigation.mainMenu.shown);
        Assert.True(test.game.GameInitalization.UI.shown);
        Assert.True(test.game.Navigation.staticUI.shown);
    }
}
