/*
 * Drives the club creation screen of a new game and checks what founding a club leaves in the
 * menu, the money and the league table. The tests either send pointer and key input through the
 * router, as a player would, or call the name field and TestGame.Found directly when the input
 * path is not the point. Names, refusals and focus are read after game.Frame(), because the screen
 * settles its state there. Each test builds its own TestGame and disposes it, so no club or slider
 * value carries over.
 */
using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.Tests.Screens;

public class ClubCreationTests
{
    /// <summary>
    /// One whole founding by input alone: name, colour, budget drag and confirm. The label is
    /// checked before the confirm and the money after it, so the shown and the paid budget must
    /// agree.
    /// </summary>
    [Fact]
    public void FoundingThroughTheCanvasShowsTheHeaderInCapitals()
    {
        using var test = new TestGame();
        var game = test.game;
        Assert.True(game.Navigation.preGameScreen.IsVisible);
        Assert.False(game.Navigation.mainMenu.IsVisible);
        Assert.Contains("File not found", test.platform.log.lines);

        test.ClickOn(game.GameInitalization.clubNameInput);
        game.router.TypeText("harbour town");
        test.ClickOn(test.Named<ButtonView>("swatch-purple"));
        var slider = game.MoneyController.slider.CanvasFrame;
        // The drag starts on the left edge and ends on the right edge at half height, so the
        // slider ends at its full value: 20 million.
        game.router.PointerDown(slider.x, slider.y + slider.height / 2);
        game.router.PointerMove(slider.x + slider.width, slider.y + slider.height / 2);
        game.router.PointerUp(slider.x + slider.width, slider.y + slider.height / 2);
        Assert.Equal("$20 Million", test.Named<TextLabel>("budget-amount").text);
        test.ClickOn((ButtonView)game.GameInitalization.buttonColor);
        game.Frame();

        Assert.False(game.Navigation.preGameScreen.IsVisible);
        Assert.True(game.Navigation.mainMenu.IsVisible);
        Assert.True(game.Navigation.staticUI.IsVisible);
        // The club keeps the name as it was typed; only the menu label turns it into capitals.
        Assert.Equal("harbour town", game.GameInitalization.clubName);
        Assert.Equal("HARBOUR TOWN", game.MainMenu.clubName.text);
        Assert.Equal(ClubColors.Purple, game.MainMenu.seasonBar.color);
        Assert.Equal(20000000, game.MoneyController.money);
        Assert.Equal("$20 Million", game.MoneyController.moneyText.text);
        Assert.Single(game.LeagueTable.clubsInLeague, c => c.clubName == "harbour town");
    }

    /// <summary>
    /// Case, spaces around the name and spaces inside it make no difference to whether a name is
    /// taken. A longer name that merely contains a taken one is free.
    /// </summary>
    [Theory]
    [InlineData("{0}", true)]
    [InlineData("  {0} ", true)]
    [InlineData("UPPER", true)]
    [InlineData("nospace", true)]
    [InlineData("{0} Reserves", false)]
    public void ANameTheLeagueAlreadyHasIsRefusedWithItsReasonAndADimmedButton(string pattern, bool refused)
    {
        using var test = new TestGame();
        var game = test.game;
        string existing = game.DivisionController.leagueTwoClubs[5].clubName!;
        // Two patterns are markers for changes a format string cannot make; the others put the
        // existing name in place of {0}.
        string typed = pattern switch
        {
            "UPPER" => existing.ToUpperInvariant(),
            "nospace" => existing.Replace(" ", "").ToLowerInvariant(),
            _ => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, existing),
        };
        var confirm = (ButtonView)game.GameInitalization.buttonColor;
        var reason = test.Named<TextLabel>("name-refusal");

        // This types into the field itself, so no click is needed first. The frame must run before
        // the button and the reason are read.
        game.GameInitalization.clubNameInput.Type(typed);
        game.Frame();
        Assert.Equal(!refused, confirm.interactable);
        Assert.Equal(refused ? existing + " already plays in the league: choose another name." : "", reason.text);

        // Neither the button nor the Enter key founds a refused club; a free name founds it.
        test.ClickOn(confirm);
        game.router.PressMainAction();
        game.Frame();
        Assert.Equal(!refused, game.GameInitalization.clubExists);
        // The accepted case has founded its club by now, so the recovery below applies to refused
        // names only.
        if (!refused) return;
        Assert.True(game.Navigation.preGameScreen.IsVisible);
        // Type adds to what the field holds, so the name becomes typed + " FC". For the padded
        // pattern the last assert shows that the outer spaces are kept in the stored name and
        // ignored only in the comparison.
        game.GameInitalization.clubNameInput.Type(" FC");
        game.Frame();
        Assert.Equal(("", true), (reason.text, confirm.interactable));
        test.ClickOn(confirm);
        game.Frame();
        Assert.Single(game.LeagueTable.clubsInLeague, c => c.clubName == typed + " FC");
    }

    /// <summary>
    /// Spaces alone count as no name. Both the click and the main action are tried, since a dimmed
    /// button by itself would not stop the key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void ABlankNameIsRefusedLikeATakenOne(string typed)
    {
        using var test = new TestGame();
        var game = test.game;
        var confirm = (ButtonView)game.GameInitalization.buttonColor;
        game.GameInitalization.clubNameInput.Type(typed);
        game.Frame();
        Assert.Equal(("Type a name for your club.", false), (test.Named<TextLabel>("name-refusal").text, confirm.interactable));
        test.ClickOn(confirm);
        game.router.PressMainAction();
        game.Frame();
        Assert.False(game.GameInitalization.clubExists);
    }

    [Fact]
    public void ASecondConfirmDoesNothing()
    {
        // The club is founded at half the slider, 10 million. The slider then moves to the end, so
        // a second confirm that took effect would raise the money to 20 million.
        using var test = new TestGame();
        test.Found(budget: 0.5f);
        test.game.MoneyController.slider.value = 1f;

        test.game.GameInitalization.ClickNext();

        Assert.Equal(10000000, test.game.MoneyController.money);
    }

    [Fact]
    public void EachColourRepaintsTheSixElementsAndTheSeasonBarAtOnce()
    {
        using var test = new TestGame();
        var init = test.game.GameInitalization;
        ImageView[] painted = [init.buttonColor, init.next, init.back, init.timer, init.historyBar, init.seasonOverviewBar, test.game.MainMenu.seasonBar];
        // Guards the test itself: if two of these were the same element, the loop below would
        // check fewer than seven.
        Assert.Equal(7, painted.Distinct().Count());

        foreach (var (name, colour) in ClubColors.All)
        {
            // Swatch names come from the colour names in lower case with hyphens for spaces, as
            // Purple gives swatch-purple. No frame runs between the click and the check, so the
            // repaint must happen within the click.
            test.ClickOn(test.Named<ButtonView>("swatch-" + name.ToLowerInvariant().Replace(' ', '-')));
            Assert.All(painted, element => Assert.Equal(colour, element.color));
        }
    }

    [Fact]
    public void WithoutAColourPressOnlyTheSeasonBarTakesTheDefaultColour()
    {
        using var test = new TestGame();
        test.Found();
        Assert.Equal(ClubColors.Blue, test.game.GameInitalization.clubColor);
        Assert.Equal(ClubColors.Blue, test.game.MainMenu.seasonBar.color);
    }

    /// <summary>
    /// Control characters such as tab and newline are dropped, while accents, other scripts and
    /// emoji stay.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrstuvwx")]
    [InlineData("Tab\tand\nnew line", "Tabandnew line")]
    [InlineData("Łódź Ümit ÆØÅ ß", "Łódź Ümit ÆØÅ ß")]
    [InlineData("⚽ 東京 FC 😀", "⚽ 東京 FC 😀")]
    public void TheNameFieldTakesPrintableCharactersUpToTwentyFour(string typed, string stored)
    {
        using var test = new TestGame();
        test.ClickOn(test.game.GameInitalization.clubNameInput);
        test.game.router.TypeText(typed);
        // The filler pushes every case to the limit: the 26 letters are already cut at 24, while
        // "Tabandnew line" has 14 characters and takes 10 more.
        test.game.router.TypeText("more text beyond the limit that must be ignored");
        string expected = (stored + "more text beyond the limit that must be ignored");
        // The limit counts text elements, not UTF-16 units, so an emoji made of two units uses one
        // of the 24 places.
        expected = new System.Globalization.StringInfo(expected).SubstringByTextElements(0, Math.Min(24, new System.Globalization.StringInfo(expected).LengthInTextElements));
        Assert.Equal(expected, test.game.GameInitalization.clubNameInput.text);

        test.Found("");
        Assert.Equal(expected.ToUpperInvariant(), test.game.MainMenu.clubName.text);
    }

    /// <summary>
    /// Half the slider gives half of 20 million. Values below the low end, and NaN, give the
    /// minimum of one million instead of a negative or meaningless budget.
    /// </summary>
    [Theory]
    [InlineData(-5f, 1000000)]
    [InlineData(0.05f, 1000000)]
    [InlineData(0.5f, 10000000)]
    [InlineData(1f, 20000000)]
    [InlineData(float.NaN, 1000000)]
    public void TheBudgetSliderGivesOneToTwentyMillion(float value, int budget)
    {
        using var test = new TestGame();
        test.Found(budget: value);
        Assert.Equal(budget, test.game.MoneyController.money);
    }

    [Fact]
    public void TypingGoesToTheNameFieldOnlyWhileTheCreationScreenIsShown()
    {
        using var test = new TestGame();
        test.game.Frame();
        // The field is not clicked first: after one frame it already receives typing, and pressing
        // a swatch does not take that away.
        test.game.router.TypeText("Ashford");
        test.ClickOn(test.Named<ButtonView>("swatch-green"));
        test.game.Frame();
        test.game.router.TypeText(" Town");
        Assert.Equal("Ashford Town", test.game.GameInitalization.clubNameInput.text);

        test.game.router.PressMainAction();
        test.game.Frame();
        // The club is founded by now, so neither letters nor a backspace may reach the hidden
        // field.
        test.game.router.TypeText("more");
        test.game.router.Backspace();
        Assert.Equal("Ashford Town", test.game.GameInitalization.clubNameInput.text);
        Assert.Equal("ASHFORD TOWN", test.game.MainMenu.clubName.text);
    }

    [Fact]
    public void BackspaceRemovesWholeCharacters()
    {
        using var test = new TestGame();
        var field = test.game.GameInitalization.clubNameInput;
        // The emoji is two UTF-16 units; removing only one would leave half a character in the
        // name.
        field.Type("FC 😀");
        field.Backspace();
        Assert.Equal("FC ", field.text);
    }
}
