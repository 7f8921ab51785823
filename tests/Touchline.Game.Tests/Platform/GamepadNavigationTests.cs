/*
 * Drives GamepadNavigation with made-up pad states against a small tree of buttons and checks
 * which button is clicked or holds the ring. The constructor builds the tree, the router and the
 * log of clicks, and xUnit makes a new instance for each test case, so no pad state or click
 * carries over. Tests feed states through Frame, then read router.keyFocus or the clicked list.
 * Order matters, because a press counts on the change from released to held, so a button must be
 * let go before it can count again.
 */
using Touchline.Platform.Ui;

namespace Touchline.Tests.Platform;

public sealed class GamepadNavigationTests
{
    private readonly InputRouter router;
    private readonly ButtonView left, right, below, main, back;
    private readonly List<string> clicked = [];
    private readonly GamepadNavigation pad = new();

    public GamepadNavigationTests()
    {
        // The left button has one neighbour in its row and one in its column, so a step right or
        // down has a clear answer. Main and back lie off both lines.
        var root = new View("root", new Rect(0, 0, 1280, 720));
        var screen = root.Add(new Screen("screen", new Rect(0, 0, 1280, 720)));
        left = Add(screen, "left", new Rect(100, 100, 100, 40));
        right = Add(screen, "right", new Rect(400, 100, 100, 40));
        below = Add(screen, "below", new Rect(100, 400, 100, 40));
        main = Add(screen, "main", new Rect(1000, 650, 200, 60));
        back = Add(screen, "back", new Rect(10, 10, 80, 40));
        router = new InputRouter(root);
        router.mainActions.Add(main);
        router.backActions.Add(back);
    }

    private ButtonView Add(View root, string name, Rect frame)
    {
        var button = root.Add(new ButtonView(name, frame, Rgba.White));
        button.AddClickHandler(() => clicked.Add(name));
        return button;
    }

    /// <summary>
    /// The pad object keeps what was held between calls, so two calls with the same state mean a
    /// button held over two frames, not two presses.
    /// </summary>
    private void Frame(PadState state, double seconds = 1.0 / 60) => pad.Apply(router, state, seconds);

    [Fact]
    public void APressesTheRingsButtonOnceAPressAndBringsTheRingUpWhenThereIsNone()
    {
        Frame(new PadState(false, false, false, false, a: true, false, false));
        Assert.NotNull(router.keyFocus);
        Assert.Empty(clicked);
        // The empty state lets A go. Without it the next A would be the same long press and would
        // click nothing.
        Frame(PadState.None);
        router.SetKeyFocus(right);
        Frame(new PadState(false, false, false, false, a: true, false, false));
        // A second frame with A still down must add no click, hence a single "right" in the log.
        Frame(new PadState(false, false, false, false, a: true, false, false));
        Assert.Equal(["right"], clicked);
    }

    [Fact]
    public void BIsBackAndStartIsTheMainAction()
    {
        Frame(new PadState(false, false, false, false, false, b: true, false));
        Frame(new PadState(false, false, false, false, false, false, start: true));
        // Start is held for two frames here, yet "main" appears once.
        Frame(new PadState(false, false, false, false, false, false, start: true));
        Assert.Equal(["back", "main"], clicked);
    }

    /// <summary>
    /// Positive y points down: (-0.1, 0.8) goes to "below" because the larger axis wins, as it does
    /// for (0.9, 0.2) to the right.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, 0, 0, "right")]
    [InlineData(false, true, false, false, 0, 0, "below")]
    [InlineData(false, false, false, false, 0.9f, 0.2f, "right")]
    [InlineData(false, false, false, false, -0.1f, 0.8f, "below")]
    // A resting stick that drifts a little moves nothing.
    [InlineData(false, false, false, false, 0.3f, 0.3f, "left")]
    public void TheDPadAndTheStickMoveTheRingAsTheArrowsDo(bool up, bool down, bool leftPad, bool rightPad, float x, float y, string expected)
    {
        router.SetKeyFocus(left);
        Frame(new PadState(up, down, leftPad, rightPad, false, false, false, x, y));
        Assert.Equal(expected, router.keyFocus?.name);
    }

    [Fact]
    public void AHeldDirectionMovesOnceThenRepeatsAfterAPause()
    {
        var root = new View("root", new Rect(0, 0, 1280, 720));
        var screen = root.Add(new Screen("row", new Rect(0, 0, 1280, 720)));
        var row = Enumerable.Range(0, 8).Select(i => screen.Add(new ButtonView("b" + i, new Rect(i * 150, 100, 100, 40), Rgba.White))).ToList();
        var rowRouter = new InputRouter(root);
        var rowPad = new GamepadNavigation();
        rowRouter.SetKeyFocus(row[0]);
        var held = new PadState(false, false, false, true, false, false, false);

        rowPad.Apply(rowRouter, held, 0.1);
        Assert.Equal("b1", rowRouter.keyFocus?.name);
        // Only 0.2 seconds have passed since the first step, which is still within the pause. The
        // next 0.2 carries the hold past it and gives b2.
        rowPad.Apply(rowRouter, held, 0.2);
        Assert.Equal("b1", rowRouter.keyFocus?.name);
        rowPad.Apply(rowRouter, held, 0.2);
        Assert.Equal("b2", rowRouter.keyFocus?.name);
        // One long frame worth two repeat periods moves two buttons, b2 to b4, so a slow frame
        // loses no steps.
        rowPad.Apply(rowRouter, held, GamepadNavigation.RepeatEvery * 2);
        Assert.Equal("b4", rowRouter.keyFocus?.name);
        // Let go and lean again: a fresh single step.
        rowPad.Apply(rowRouter, PadState.None, 0.1);
        rowPad.Apply(rowRouter, held, 0.1);
        Assert.Equal("b5", rowRouter.keyFocus?.name);
    }
}
