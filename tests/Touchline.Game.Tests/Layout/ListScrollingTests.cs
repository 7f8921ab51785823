/*
 * Scrolls the squad list, opens and closes a detail panel over it, then leaves and enters the
 * squad again, to check when the scroll offset is kept and when it is reset.
 */
using Touchline.Platform.Ui;

namespace Touchline.Tests.Layout;

public class ListScrollingTests
{
    [Fact]
    public void The_squad_keeps_its_place_under_its_own_detail_panel_and_starts_at_the_top_when_shown_again()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        var nav = game.Navigation;
        nav.EnterSquad();
        game.Frame();
        var scroll = test.Named<ScrollView>("squad-scroll");
        var box = scroll.CanvasFrame;
        // The wheel is turned at the middle of the list's canvas frame; here -1 must scroll down,
        // since the offset has to end above zero.
        game.router.Wheel(box.x + box.width / 2, box.y + box.height / 2, -1);
        float scrolled = scroll.scrollOffset;
        Assert.True(scrolled > 0);

        // A card in view opens its detail; closing it comes back to the same place in the list.
        var card = scroll.content.Find<ButtonView>().First(b => b.name.EndsWith("-open", StringComparison.Ordinal) && b.CanvasFrame.y > box.y && b.CanvasFrame.Bottom < box.Bottom);
        test.ClickOn(card);
        var detail = test.Named<Screen>("player-detail");
        Assert.True(detail.shown);
        Assert.True(game.router.PressBack());
        Assert.False(detail.shown);
        // Exact equality is meant: closing the panel must leave the offset untouched, not merely
        // near.
        Assert.Equal(scrolled, scroll.scrollOffset);

        test.ClickOn(test.Named<ButtonView>("squad-back"));
        nav.EnterSquad();
        Assert.Equal(0, scroll.scrollOffset);
    }
}
