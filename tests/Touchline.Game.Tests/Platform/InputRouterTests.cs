/*
 * Checks how InputRouter turns pointer, wheel and text input into clicks, scrolling, slider values
 * and typing, and how views are found in a tree. Most tests build a fresh Tree, wrap its root in a
 * router, send input at root coordinates and read the names logged in clicks or the state of a
 * view. The rest build small trees of their own. The frames are chosen so that views overlap or
 * are clipped, so a changed number in Tree can alter what several tests prove.
 */
using Touchline.Platform.Ui;

namespace Touchline.Tests.Platform;

public class InputRouterTests
{
    /// <summary>
    /// Under and over share the area x 50 to 110, y 20 to 50, and over is added later, so it lies
    /// on top there. The point (60, 30) hits both, while (15, 15) hits under alone.
    /// </summary>
    private sealed class Tree
    {
        public readonly View root = new("root", new Rect(0, 0, 400, 300));
        public readonly Screen screen;
        public readonly ButtonView under;
        public readonly ButtonView over;
        public readonly ScrollView scroll;
        public readonly ButtonView inList;
        public readonly Screen overlay;
        public readonly ButtonView dismiss;
        public readonly List<string> clicks = [];

        public Tree()
        {
            screen = root.Add(new Screen("screen", new Rect(0, 0, 400, 300)));
            under = Button(screen, "under", new Rect(10, 10, 100, 40));
            over = Button(screen, "over", new Rect(50, 20, 100, 40));
            scroll = screen.Add(new ScrollView("list", new Rect(200, 100, 150, 100)) { rowPitch = 20 });
            // The content is 400 high in a window of 100, so the offset can run from 0 to 300. The
            // button at content y 150 starts out below the visible part.
            scroll.content.frame = new Rect(0, 0, 150, 400);
            inList = Button(scroll.content, "in-list", new Rect(0, 150, 150, 40));
            // The overlay starts hidden, so it blocks nothing until a test shows it.
            overlay = root.Add(new Screen("overlay", new Rect(0, 0, 400, 300)) { modal = true, shown = false });
            dismiss = Button(overlay, "dismiss", new Rect(300, 250, 90, 40));
        }

        private ButtonView Button(View parent, string name, Rect frame)
        {
            var button = parent.Add(new ButtonView(name, frame, Rgba.White));
            button.AddClickHandler(() => clicks.Add(name));
            return button;
        }
    }

    [Fact]
    public void AClickGoesToTheTopmostShownInteractableButton()
    {
        var tree = new Tree();
        var router = new InputRouter(tree.root);

        router.Click(60, 30);
        router.Click(15, 15);
        tree.over.Hide();
        router.Click(60, 30);
        // With over hidden and under disabled, nothing at this point can take the click, so the
        // fourth click leaves no entry.
        tree.under.interactable = false;
        router.Click(60, 30);

        Assert.Equal(["over", "under", "under"], tree.clicks);
    }

    [Fact]
    public void ReleasingAwayFromThePressedButtonIsNoClick()
    {
        var tree = new Tree();
        var router = new InputRouter(tree.root);
        router.PointerDown(15, 15);
        Assert.Same(tree.under, router.pressed);
        // The release point has no button under it. The press is dropped and pressed is cleared,
        // so it cannot turn into a later click.
        router.PointerUp(390, 10);
        Assert.Empty(tree.clicks);
        Assert.Null(router.pressed);
    }

    [Fact]
    public void AModalScreenTakesAllInput()
    {
        var tree = new Tree();
        var router = new InputRouter(tree.root);
        tree.overlay.Show();

        // This point lies on under, which would take the click if the modal overlay were hidden.
        router.Click(15, 15);
        router.Click(310, 260);

        Assert.Equal(["dismiss"], tree.clicks);
    }

    [Fact]
    public void ListsScrollByWheelAndDragWithinTheirBoundsAndClipTheirContent()
    {
        var tree = new Tree();
        var router = new InputRouter(tree.root);

        // At offset 0 the list's button spans y 250 to 290 on the root, but the list ends at 200.
        // The point is inside the button's frame and still misses, because the list clips it.
        router.Click(250, 260);
        Assert.Empty(tree.clicks);
        Assert.Null(router.HitTest(250, 260));

        // A notch: three rows of the list.
        router.Wheel(250, 150, -1);
        Assert.Equal(60, tree.scroll.scrollOffset);
        // The list starts at 100, the button sits 150 down and the scroll takes off 60, so its top
        // is at 190. Adding 5 gives 195, just inside the list's lower edge at 200.
        router.Click(250, 100 + 150 - 60 + 5);
        Assert.Equal(["in-list"], tree.clicks);

        // A hundred notches would be 6000, so the offset stops at the end, 300. The way back stops
        // at 0.
        router.Wheel(250, 150, -100);
        Assert.Equal(300, tree.scroll.scrollOffset);
        router.Wheel(250, 150, 100);
        Assert.Equal(0, tree.scroll.scrollOffset);

        // A drag that starts on a button in the list scrolls instead of clicking it.
        tree.scroll.scrollOffset = 100;
        // At offset 100 the button spans y 150 to 190, so the press lands on it. Moving up 30
        // makes the offset 130 and the button moves along, so the release is over it again and the
        // drag alone prevents a click.
        router.PointerDown(250, 170);
        router.PointerMove(250, 140);
        router.PointerUp(250, 140);
        Assert.Equal(130, tree.scroll.scrollOffset);
        Assert.Single(tree.clicks);
    }

    [Fact]
    public void SlidersFollowTheDragAndTextFieldsTakeFocus()
    {
        var root = new View("root", new Rect(0, 0, 400, 300));
        var slider = root.Add(new SliderView("slider", new Rect(100, 0, 200, 20), 1, 60, 10) { wholeNumbers = true });
        var field = root.Add(new TextInputView("field", new Rect(0, 100, 200, 40), 5, ""));
        float? reported = null;
        slider.onValueChanged = v => reported = v;
        var router = new InputRouter(root);

        router.PointerDown(100, 10);
        router.PointerMove(200, 10);
        // The pointer is far past the slider's right end at 300. The slider still follows the drag
        // it began, and its value stops at the maximum.
        router.PointerMove(900, 10);
        router.PointerUp(900, 10);
        Assert.Equal(60, slider.value);
        Assert.Equal(60, reported);

        router.TypeText("ignored");
        Assert.Equal("", field.text);
        router.Click(10, 110);
        Assert.Same(field, router.focused);
        // The control character is dropped and the field holds five characters, so this leaves
        // "abcde", and the backspace makes it "abcd".
        router.TypeText("abc\u0007defg");
        router.Backspace();
        Assert.Equal("abcd", field.text);
    }

    [Fact]
    public void FindListsDescendantsDepthFirstWithTheViewItselfFirst()
    {
        var card = new ViewObject("card", default);
        var background = card.Add(new ImageView("bg", default, Rgba.White));
        var name = background.Add(new TextLabel("name", default));
        var marker = card.Add(new ImageView("marker", default, Rgba.White));
        var button = card.Add(new ButtonView("sell", default, Rgba.White));
        var caption = button.Add(new TextLabel("caption", default));

        // A button counts as an image too, so it appears in this list. The order is that of a walk
        // down each branch before the next.
        Assert.Equal([background, marker, button], card.Images());
        Assert.Equal([name, caption], card.Labels());
        Assert.Same(caption, button.caption);
        Assert.Equal([button], button.Find<ButtonView>());
    }
}
