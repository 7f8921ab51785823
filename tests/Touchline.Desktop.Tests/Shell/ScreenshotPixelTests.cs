/*
 * Checks the screenshot command's pictures against rectangles written out as canvas pixels,
 * without consulting a layout. The theories take a scene's picture from SceneShots and measure
 * club colour, other colours or light text inside a named area. Those rectangles hold for the
 * 1280x720 canvas that the last test demands of each scene, so moving a control means moving its
 * rectangle here. The size test runs the command itself, because it needs other sizes and the exit
 * codes.
 */
using Touchline.Composition.Scenes;
using Touchline.Desktop.Tests.Support;
using Touchline.Layout;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>The screenshot command's pictures of the scripted scenes, checked pixel by pixel.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ScreenshotPixelTests(VirtualDisplay display, SceneShots shots)
{
    // The scenes found their club in the red swatch.
    private static readonly (byte, byte, byte) ClubRed = (192, 0, 2);

    /// <summary>
    /// Each row gives the scene, a name used only in the failure message, then left, top, right and
    /// bottom. The season bar's 16, 16, 376, 140 is an area of 360 by 124 pixels.
    /// </summary>
    public static TheoryData<string, string, int, int, int, int> ClubColouredAreas => new()
    {
        { "main-menu", "season bar", 16, 16, 376, 140 },
        { "main-menu", "Next button", 1004, 658, 1264, 710 },
        { "creation", "confirm button", 380, 588, 900, 660 },
        { "season-overview", "summary header", 200, 30, 1080, 110 },
        { "season-overview", "Continue button", 490, 612, 790, 672 },
    };

    [Theory]
    [MemberData(nameof(ClubColouredAreas))]
    public void Areas_wear_the_club_colour(string screen, string area, int left, int top, int right, int bottom)
    {
        var region = new Region(left, top, right, bottom);
        double share = shots.Of(display, screen).ShareNear(region, ClubRed);
        // The share stays well below 1 because captions and figures drawn over the area are not
        // red.
        Assert.True(share > 0.6, $"{screen}: only {share:P0} of the {area} ({region}) is the club red");
    }

    public static TheoryData<string, string, int, int, int, int, int> MarkedAreas
    {
        get
        {
            var data = new TheoryData<string, string, int, int, int, int, int>();
            // Splits the region into four numbers, so the test method takes the same plain
            // arguments as the club colour test.
            void Add(string screen, string area, int rgb, Region r) => data.Add(screen, area, rgb, r.left, r.top, r.right, r.bottom);
            Add("league-match", "Skip button beside Start match, mid-match", 0x36383C, new Region(892, 652, 914, 688));
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(MarkedAreas))]
    public void Areas_wear_the_colour_the_game_gives_them(string screen, string area, int rgb, int left, int top, int right, int bottom)
    {
        var region = new Region(left, top, right, bottom);
        // The casts keep the low eight bits of each shift: 0x36383C gives 0x36, then 0x3638 cut to
        // 0x38, then 0x3C.
        var colour = ((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        double share = shots.Of(display, screen).ShareNear(region, colour);
        Assert.True(share > 0.6, $"{screen}: only {share:P0} of the {area} ({region}) is #{rgb:X6}");
    }

    [Fact]
    public void The_league_table_opens_on_the_own_club_in_green()
    {
        // The scene's club sits low in the table after its matchdays; the rows right of the zone markers.
        var rows = new Region(56, 124, 844, 636);
        // The tolerance of 40 also counts pixels a little off pure green.
        int green = shots.Of(display, "league-table").CountNear(rows, (0, 255, 0), 40);
        Assert.True(green > 150, $"only {green} pixels of the own club's green in the table rows ({rows})");
    }

    public static TheoryData<string, string, int, int, int, int> TextAreas => new()
    {
        { "main-menu", "club name on the season bar", 36, 30, 356, 78 },
        { "creation", "typed club name in the name field", 396, 216, 700, 260 },
        { "creation", "confirm caption", 540, 602, 740, 646 },
        { "season-overview", "final place", 240, 180, 560, 236 },
        { "season-overview", "prize money", 240, 400, 600, 490 },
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

    [Fact]
    public void A_larger_size_is_laid_out_with_more_cards_across_and_a_size_the_window_cannot_have_is_refused()
    {
        var folder = Directory.CreateTempSubdirectory("touchline-sizes-");
        try
        {
            string large = Path.Combine(folder.FullName, "large.png"), small = Path.Combine(folder.FullName, "small.png");
            var run = TouchlineRun.Start(display, "screenshot", "--screen", "squad", "--size", "1920x1080", "--out", large);
            Assert.True(run.exitCode == 0, run.errors);
            var picture = CanvasPicture.Load(large);
            Assert.Equal((1920, 1080), (picture.width, picture.height));
            // Six cards across, the rows centred: the eight defenders fill the sixth column's place in their first row.
            int columns = SquadScreenBuilder.ColumnsFor(1920);
            Assert.Equal(6, columns);
            // Left edge of the sixth card: half the width left over by six cards and five gaps,
            // plus five steps of card and gap. With cards 300 wide and gaps of 10 that would be 35
            // + 1550 = 1585.
            int left = (int)((1920 - columns * SquadScreenBuilder.CardWidth - (columns - 1) * SquadScreenBuilder.Gap) / 2 + 5 * (SquadScreenBuilder.CardWidth + SquadScreenBuilder.Gap));
            // Three pixels wide, inside the card's left edge, and as tall as the space between the
            // title and the bottom bar.
            var sixth = new Region(left + 11, (int)Theme.TitleHeight, left + 14, 1080 - (int)Theme.BarHeight);
            int stripe = picture.CountNear(sixth, (0xE2, 0xCF, 0x00));
            // The strip is 3 pixels wide, so this asks for more than 100 lines of stripe.
            Assert.True(stripe > 3 * 100, $"no defender's stripe in the sixth column ({sixth}): {stripe} pixels");

            // This is the size the refusal below names, and it must itself be accepted.
            run = TouchlineRun.Start(display, "screenshot", "--screen", "main-menu", "--size", "960x540", "--out", small);
            Assert.True(run.exitCode == 0, run.errors);
            Assert.Equal((960, 540), (CanvasPicture.Load(small).width, CanvasPicture.Load(small).height));

            // A refusal has three signs: exit code 2, a message naming 960x540, and no file at the
            // output path.
            var refused = TouchlineRun.Start(display, "screenshot", "--screen", "squad", "--size", "640x480", "--out", small + ".no");
            Assert.Equal(2, refused.exitCode);
            Assert.Contains("960x540", refused.errors);
            Assert.False(File.Exists(small + ".no"));
        }
        finally
        {
            // Runs after a failed assertion as well, so the large pictures do not pile up in the
            // temp folder.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Taken from the scene list itself, so a scene added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Scenes => [.. ScreenScenes.Names];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_renders_a_full_canvas_that_is_not_blank(string screen)
    {
        var picture = shots.Of(display, screen);
        Assert.Equal((1280, 720), (picture.width, picture.height));
        // The two limits catch different failures: a nearly flat picture has too few colours,
        // while one with a few hundred colours in a corner still fails if a single colour covers
        // 90% of it.
        Assert.True(picture.DistinctColours() > 200, $"{screen}: only {picture.DistinctColours()} colours");
        Assert.True(picture.CommonestColourShare() < 0.9, $"{screen}: one colour covers {picture.CommonestColourShare():P0}");
    }
}
