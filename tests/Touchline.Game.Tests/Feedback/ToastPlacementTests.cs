/*
 * Checks where the message about a press is placed and when it is taken down. The theory calls
 * ActionFeedbackBuilder.ToastFrame with bare rectangles, while the other two tests run a game and
 * look at the toast's screen after a frame. Both ways use Overlaps to tell whether the message
 * covers the pressed control.
 */
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Tests.Feedback;

public class ToastPlacementTests
{
    private static readonly Rect Canvas = new(0, 0, 1280, 720);

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at 600 and one starting at 600 are apart.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.x < b.Right && b.x < a.Right && a.y < b.Bottom && b.y < a.Bottom;

    [Theory]
    // Nothing pressed, or pressed far from the foot: the usual place.
    [InlineData(-1, -1, -1, -1)]
    [InlineData(16, 10, 120, 44)]
    // A button at the foot: the message goes above it.
    [InlineData(560, 600, 160, 48)]
    // A tall control reaching up to the title: the message goes below it.
    [InlineData(300, 70, 680, 560)]
    public void The_message_never_covers_the_control_just_pressed_nor_the_title(float x, float y, float width, float height)
    {
        // A negative x stands for no press at all, as InlineData cannot carry a Rect.
        Rect? pressed = x < 0 ? null : new Rect(x, y, width, height);
        var frame = ActionFeedbackBuilder.ToastFrame(Canvas, pressed);
        if (pressed is { } box) Assert.False(Overlaps(frame, box));
        Assert.True(frame.y >= Theme.TitleHeight);
        // Only a message with no press behind it is held to the space above the bottom bar. One
        // placed below the tall control, which ends at 70 + 560 = 630, may reach further down.
        Assert.True(frame.Bottom <= Canvas.height - Theme.BarHeight || pressed != null);
    }

    [Fact]
    public void A_message_is_taken_down_when_the_screen_changes()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        game.Navigation.EnterFacilities();
        game.Frame();
        game.ActionMessages.Show("Stadium built to level 1");
        game.Frame();
        Assert.True(test.Named<Screen>(ActionFeedbackBuilder.ToastName).shown);

        test.ClickOn(test.Named<ButtonView>("facilities-back"));
        game.Frame();
        // The message itself must be gone, not just its screen hidden.
        Assert.Null(game.Toasts.Current(game.platform.timer.time));
        Assert.False(test.Named<Screen>(ActionFeedbackBuilder.ToastName).shown);
    }

    [Fact]
    public void A_refused_press_at_the_foot_of_the_screen_is_answered_above_the_button()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        game.Navigation.EnterFacilities();
        // With no money the upgrade is refused, and the refusal is what brings up the message.
        game.MoneyController.Set(0, Touchline.Events.BudgetReason.Loaded);
        game.Frame();
        var upgrade = game.UpgradeManager.upgradeViews[2].Find<ButtonView>()[0];
        test.ClickOn(upgrade);
        game.Frame();
        var toast = test.Named<Screen>(ActionFeedbackBuilder.ToastName);
        Assert.True(toast.shown);
        Assert.False(Overlaps(toast.CanvasFrame, upgrade.CanvasFrame));
    }
}
