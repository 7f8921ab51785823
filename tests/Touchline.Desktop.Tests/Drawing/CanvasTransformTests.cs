using System.Numerics;
using Touchline.Desktop.Drawing;

namespace Touchline.Desktop.Tests.Drawing;

public sealed class CanvasTransformTests
{
    [Theory]
    [InlineData(1280, 720, 1.0f, 1280, 720)]
    [InlineData(960, 540, 0.75f, 1280, 720)] // smaller: the 1280 x 720 canvas, scaled down
    [InlineData(1920, 1080, 1.0f, 1920, 1080)] // larger: more canvas at one pixel a unit
    [InlineData(1600, 900, 1.0f, 1600, 900)]
    [InlineData(2560, 1440, 1.3333334f, 1920, 1080)] // past 1920 x 1080: that canvas, scaled up
    [InlineData(3840, 2160, 2.0f, 1920, 1080)]
    [InlineData(1280, 1024, 1.0f, 1280, 1024)] // taller: more rows
    [InlineData(960, 700, 0.75f, 1280, 933.3333f)]
    public void The_canvas_fills_the_window_growing_up_to_1920_by_1080_and_is_scaled_beyond(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var transform = CanvasTransform.Fit(width, height);
        Assert.Equal(scale, transform.scale, 4);
        Assert.Equal(canvasWidth, transform.canvasWidth, 2);
        Assert.Equal(canvasHeight, transform.canvasHeight, 2);
        Assert.True(transform.canvasWidth >= 1280 && transform.canvasHeight >= 720, "a canvas smaller than the layout");

        // No bars: the canvas corners are the window's, and map back exactly.
        Assert.Equal((width, height), transform.Pixels);
        var corner = transform.ToCanvas(new Vector2(width, height));
        Assert.Equal(canvasWidth, corner.X, 2);
        Assert.Equal(canvasHeight, corner.Y, 2);

        // A supersampled picture of it shows the same sizes.
        Assert.Equal(transform.ShownScale, transform.Times(2).ShownScale, 5);
    }
}
