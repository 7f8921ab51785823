using Touchline.Desktop.Input;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Tests.Input;

public sealed class ClickEdgesTests
{
    /// <summary>Frames of the left button as (raylib saw it go down, raylib saw it come up, the raw events hold a whole click).</summary>
    [Theory]
    [InlineData("pressed,released", 1)] // an ordinary click over two frames
    [InlineData("pressed,-,-,released", 1)] // held a while
    [InlineData("between", 1)] // press and release both between two frames: raylib saw neither
    [InlineData("released", 1)] // raylib missed the press but reported the release
    [InlineData("between,between", 2)]
    [InlineData("pressed,between,released", 1)] // the raw events of a held press add nothing
    [InlineData("-,-", 0)]
    public void Every_press_and_release_is_one_click_however_the_frames_fall(string frames, int clicks)
    {
        var root = new View("root", new Rect(0, 0, 200, 200));
        var button = root.Add(new ButtonView("button", new Rect(50, 50, 100, 100), Rgba.White));
        int clicked = 0;
        button.AddClickHandler(() => clicked++);
        var router = new InputRouter(root);
        var edges = new ClickEdges();
        foreach (var frame in frames.Split(','))
            edges.Apply(router, 100, 100, pressed: frame == "pressed", released: frame == "released", clickedBetween: frame == "between");
        Assert.Equal(clicks, clicked);
        Assert.Null(router.pressed);
    }
}
