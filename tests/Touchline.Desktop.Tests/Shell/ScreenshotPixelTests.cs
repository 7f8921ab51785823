using Touchline.Desktop.Tests.Support;
using Touchline.Layout;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>The screenshot command's pictures of the scripted scenes, checked pixel by pixel.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ScreenshotPixelTests(VirtualDisplay display, SceneShots shots)
{
    // The scenes found their club in the red swatch.
    private static readonly (byte, byte, byte) ClubRed = (192, 0, 2);

    public static TheoryData<string, string, int, int, int, int> ClubColouredAreas => new()
    {
        { "main-menu", "season bar", 16, 16, 376, 140 },
        { "main-menu", "Next button", 1004, 658, 1264, 710 },
        { "creation", "confirm button", 380, 536, 900, 608 },
    };

    [Theory]
    [MemberData(nameof(ClubColouredAreas))]
    public void Areas_wear_the_club_colour(string screen, string area, int left, int top, int right, int bottom)
    {
        var region = new Region(left, top, right, bottom);
        double share = shots.Of(display, screen).ShareNear(region, ClubRed);
        Assert.True(share > 0.6, $"{screen}: only {share:P0} of the {area} ({region}) is the club red");
    }

    public static TheoryData<string, string, int, int, int, int> TextAreas => new()
    {
        { "main-menu", "club name on the season bar", 36, 30, 356, 78 },
        { "creation", "typed club name in the name field", 396, 216, 700, 260 },
        { "creation", "confirm caption", 540, 550, 740, 594 },
    };

    [Theory]
    [MemberData(nameof(TextAreas))]
    public void Text_is_drawn_light_on_its_face(string screen, string area, int left, int top, int right, int bottom)
    {
        var region = new Region(left, top, right, bottom);
        int light = shots.Of(display, screen).CountLight(region);
        // Enough for a few glyphs, yet far from a light fill.
        Assert.True(light > 150 && light < region.Width * region.Height / 2, $"{screen}: {light} light pixels in the {area} ({region})");
    }

    public static TheoryData<string> Scenes => [.. ScreenScenes.Names];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_renders_a_full_canvas_that_is_not_blank(string screen)
    {
        var picture = shots.Of(display, screen);
        Assert.Equal((1280, 720), (picture.width, picture.height));
        Assert.True(picture.DistinctColours() > 200, $"{screen}: only {picture.DistinctColours()} colours");
        Assert.True(picture.CommonestColourShare() < 0.9, $"{screen}: one colour covers {picture.CommonestColourShare():P0}");
    }
}
