/*
 * Checks what the player can still do on a match screen before kick-off, during play and after a
 * shoot-out. The first test runs two games side by side, one that leaves the match and returns and
 * one that stays, and compares them once both matches are played. The others bring one game to the
 * wanted state, run a frame and read the buttons and labels.
 */
using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Platform.Ui;

namespace Touchline.Tests.Layout;

public class MatchScreenControlsTests
{
    [Fact]
    public void Escape_before_kick_off_returns_to_the_menu_and_Next_brings_the_same_match_back_on_the_same_day()
    {
        using var left = new TestGame().Found();
        // This game is the control: it takes the same steps except for leaving, so a difference at
        // the end comes from stepping away.
        using var stayed = new TestGame().Found();
        Assert.True(left.AdvanceToLeagueMatch());
        Assert.True(stayed.AdvanceToLeagueMatch());
        var nav = left.game.Navigation;
        int day = left.game.TimeController.day;
        left.game.Frame();

        Assert.True(left.game.router.PressBack());
        Assert.False(nav.matchdayView.shown);
        Assert.True(nav.mainMenu.shown && nav.staticUI.shown);
        Assert.True(nav.next.interactable);

        left.ClickOn(nav.next);
        // Next normally moves time on, so the unchanged day shows that it reopened the waiting
        // match instead.
        Assert.Equal(day, left.game.TimeController.day);
        Assert.True(nav.matchdayView.shown);

        // Stepping away draws nothing: the match plays out as if the player had never left.
        left.PlayShownLeagueMatch();
        stayed.PlayShownLeagueMatch();
        Assert.Equal(stayed.game.SeasonController.wins, left.game.SeasonController.wins);
        Assert.Equal(stayed.game.SeasonController.losses, left.game.SeasonController.losses);
        Assert.Equal(stayed.game.TimeController.day, left.game.TimeController.day);
        // An equal next number shows that the two random sources are still in step, even where an
        // extra draw changed no result. Reading it draws from both, so it comes last.
        Assert.Equal(stayed.game.platform.random.Range(0, 1000), left.game.platform.random.Range(0, 1000));
    }

    [Fact]
    public void Back_is_gone_once_the_match_kicks_off()
    {
        using var test = new TestGame().Found();
        Assert.True(test.AdvanceToLeagueMatch());
        test.game.Frame();
        var back = test.Named<ButtonView>("league-match-back");
        Assert.True(back.IsVisible);

        new ScriptedPlayer(test.game).PlayMinutes(5);
        test.game.Frame();
        Assert.False(back.IsVisible);
        // A false result means the press was not taken, and the match view must stay open.
        Assert.False(test.game.router.PressBack());
        Assert.True(test.game.Navigation.matchdayView.shown);
    }

    [Fact]
    public void After_a_shoot_out_the_approaches_are_disabled_and_the_board_says_the_brackets_are_penalties()
    {
        using var test = new TestGame().Found();
        MatchScenes.CupShootout(test.game);
        test.game.Frame();

        foreach (var approach in new[] { "defensive", "balanced", "attacking" })
            Assert.False(test.Named<ButtonView>("cup-match-approach-" + approach).interactable);
        Assert.EndsWith("on penalties", test.Named<TextLabel>("cup-match-shootout").text);
        // The classic score labels keep their bracketed shoot-out counts.
        Assert.Contains(" (", test.game.CupMatches.goalsText[0].text);
    }
}
