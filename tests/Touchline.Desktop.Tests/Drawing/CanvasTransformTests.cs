using System.Numerics;
using Touchline.Desktop.Drawing;

namespace Touchline.Desktop.Tests.Drawing;

public sealed class CanvasTransformTests
{
    [Theory]
    [InlineData(1280, 720, 1.0f, 0, 0)]
    [InlineData(1920, 1080, 1.5f, 0, 0)]
    [InlineData(960, 540, 0.75f, 0, 0)]
    [InlineData(1280, 1024, 1.0f, 0, 152)] // bars above and below
    [InlineData(2000, 720, 1.0f, 360, 0)] // bars left and right
    [InlineData(1001, 720, 0.78203124f, 0, 78)]
    public void The_canvas_fits_uniformly_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var transform = CanvasTransform.Fit(width, height);
        Assert.Equal(scale, transform.scale, 4);
        Assert.Equal((offsetX, offsetY), (transform.offsetX, transform.offsetY));

        // The canvas corners land on the window where the bars end, and map back exactly.
        var far = transform.ToScreen(new Touchline.Platform.Ui.Rect(0, 0, 1280, 720));
        Assert.Equal(Vector2.Zero, transform.ToCanvas(new Vector2(offsetX, offsetY)));
        var corner = transform.ToCanvas(new Vector2(far.X + far.Width, far.Y + far.Height));
        Assert.Equal(1280, corner.X, 2);
        Assert.Equal(720, corner.Y, 2);
    }
}
