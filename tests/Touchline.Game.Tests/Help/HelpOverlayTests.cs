using Touchline.Platform.Ui;

namespace Touchline.Tests.Help;

public class HelpOverlayTests
{
    [Fact]
    public void The_help_explains_the_screen_beneath_and_takes_the_keys_until_it_is_closed()
    {
        using var test = new TestGame();
        test.Found();
        var help = test.game.layout.help;
        var title = test.Named<TextLabel>("help-screen-title");

        help.Toggle();
        Assert.True(help.screen.IsVisible);
        Assert.Equal("Main menu", title.text);
        Assert.Contains("PLACE AND RECORD", test.Named<TextLabel>("help-screen-lines").text);
        // Space closes the help rather than moving the day on beneath it, and a click reaches nothing beneath.
        test.ClickOn(test.Named<ButtonView>("tile-squad"));
        Assert.False(test.game.Navigation.squadView.shown);
        Assert.True(test.game.router.PressMainAction());
        Assert.False(help.IsShown);
        Assert.Equal(0, test.game.TimeController.day);

        test.game.Navigation.EnterSquad();
        help.Toggle();
        Assert.Equal("Squad", title.text);
        // Escape closes the help first, then goes back.
        test.game.router.PressBack();
        Assert.False(help.IsShown);
        Assert.True(test.game.Navigation.squadView.shown);
        test.game.router.PressBack();
        Assert.True(test.game.Navigation.mainMenu.shown);
    }
}
