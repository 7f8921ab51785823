using Touchline.Layout;
using Touchline.Platform.Ui;

namespace Touchline.Tests.Layout;

public class ScreenLayoutResizeTests
{
    [Fact]
    public void A_larger_canvas_is_filled_and_going_back_puts_every_view_where_it_was_built()
    {
        using var test = new TestGame();
        test.Found();
        var layout = test.game.layout;
        // What the lists arrange (cards, rows) follows the width when their screen is next shown, not at once.
        var all = layout.root.Find<View>().Where(v => !InAList(v)).ToList();
        var built = all.Select(v => v.frame).ToArray();

        layout.Resize(1920, 1080);
        test.game.Frame();
        // The bar spans the bottom, the Next button keeps to the right, a sub-screen fills what is above the bar.
        Assert.Equal(new Rect(0, 1080 - Theme.BarHeight, 1920, Theme.BarHeight), test.game.Navigation.staticUI.frame);
        Assert.Equal(1920 - 16, test.game.Navigation.next.CanvasFrame.Right, 3);
        Assert.Equal(new Rect(0, 0, 1920, 1080 - Theme.BarHeight), test.game.Navigation.squadView.frame);
        // More cards across the squad and the market, and nothing outside the canvas.
        var cards = test.game.SquadManagement.playerViews;
        Assert.Equal(SquadScreenBuilder.ColumnsFor(1920), cards.Count(c => c.frame.y == cards[0].frame.y));
        foreach (var card in cards) Assert.True(card.frame.x >= 0 && card.frame.Right <= 1920, card.name + " outside the canvas");
        test.game.Navigation.EnterLeague();
        test.game.Frame();
        var scroll = (ScrollView)test.Named<View>("league-scroll");
        Assert.Equal(1080 - Theme.BarHeight - 12, scroll.frame.Bottom, 3);

        layout.Resize(1280, 720);
        test.game.Frame();
        for (int i = 0; i < all.Count; i++)
        {
            var now = all[i].frame;
            Assert.True(Near(now.x, built[i].x) && Near(now.y, built[i].y) && Near(now.width, built[i].width) && Near(now.height, built[i].height),
                $"{all[i].name} is at {now}, built at {built[i]}");
        }
    }

    [Fact]
    public void The_canvas_is_never_laid_out_smaller_than_1280_by_720()
    {
        using var test = new TestGame();
        test.game.layout.Resize(900, 500);
        Assert.Equal(new Rect(0, 0, Theme.CanvasWidth, Theme.CanvasHeight), test.game.layout.root.frame);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;

    private static bool InAList(View view)
    {
        for (var v = view; v.parent != null; v = v.parent)
        {
            if (v.parent is ScrollView) return true;
        }
        return false;
    }
}
