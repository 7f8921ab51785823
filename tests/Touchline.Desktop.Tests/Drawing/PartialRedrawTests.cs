/*
 * Compares incremental drawing with drawing from scratch, on a hidden window of the shared
 * display. Shown opens a scene, draws its first frame whole and returns a ShownScene, whose Frame
 * steps the game and then lets the renderer draw what changed. The tests change something in the
 * layout or let the match run, and look at Frame's result, LastChanges and the kept picture.
 * WholeFrame draws the same layout into a separate texture, and Colours turns both pictures into
 * arrays to compare. Each test disposes its scene, which releases the renderer and the folder.
 */
using Raylib_cs;
using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Desktop.Drawing;
using Touchline.Desktop.Tests.Support;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Tests.Drawing;

/// <summary>
/// The window's picture is kept between frames and only what changed is drawn again: an unchanged frame draws
/// nothing (and allocates nothing), a changed label only its own part, and the kept picture after any change is
/// pixel for pixel the one a whole frame draws.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class PartialRedrawTests(VirtualDisplay display)
{
    private const int Width = 1280, Height = 720;
    /// <summary>
    /// At 1280 x 720 the scale is 1, so a canvas unit is one pixel. Layout, partial drawing and
    /// whole drawing must all use this same transform for their pixels to match.
    /// </summary>
    private static readonly CanvasTransform Transform = CanvasTransform.Fit(Width, Height);

    [Theory]
    [InlineData("main-menu")]
    [InlineData("league-table")]
    [InlineData("league-match-feed")]
    public void An_unchanged_frame_draws_nothing_and_allocates_nothing(string scene)
    {
        using var shown = Shown(scene);
        // These frames also get first-use allocations out of the way before the measuring below.
        for (int i = 0; i < 50; i++) Assert.False(shown.Frame(), "an unchanged frame was drawn again");

        long inGame = 0, inRenderer = 0;
        for (int i = 0; i < 10; i++)
        {
            // The counter covers this thread only, so work on other threads does not disturb it.
            // The game and the renderer are called separately here, not through Frame, to tell
            // whose allocations they are.
            long before = GC.GetAllocatedBytesForCurrentThread();
            shown.game.Frame();
            long between = GC.GetAllocatedBytesForCurrentThread();
            shown.renderer.DrawChanges(shown.game.layout.root, Transform, 0);
            inGame += between - before;
            inRenderer += GC.GetAllocatedBytesForCurrentThread() - between;
        }

        Assert.Equal((0L, 0L), (inGame, inRenderer));
    }

    [Fact]
    public void A_changed_label_draws_again_only_its_own_part()
    {
        using var shown = Shown("league-match-feed");
        var timer = shown.game.layout.root.Find<TextLabel>().First(l => l.IsVisible && l.name.EndsWith("-timer", StringComparison.Ordinal));
        // The new text must differ from the shown one, or nothing would be redrawn; both choices
        // have the same number of characters.
        timer.text = timer.text == "99'" ? "98'" : "99'";

        Assert.True(shown.Frame());

        var changes = shown.renderer.LastChanges;
        Assert.Equal(1, changes.Count);
        // The area limit below, a hundredth of the window, comes to 9216 pixels.
        var part = changes[0];
        var pill = Transform.ToScreen(timer.parent!.CanvasFrame);
        // The digits' box with a few pixels for smoothed edges, within the clock's pill give or take that margin.
        Assert.True(part.width * part.height < 0.01f * Width * Height, $"{part} is more than the label");
        Assert.True(part.x >= pill.X - 12 && part.Right <= pill.X + pill.Width + 12 && part.y >= pill.Y - 12 && part.Bottom <= pill.Y + pill.Height + 12,
            $"{part} lies outside the clock's pill {pill}");
        // Drawing a change uses it up: the next frame has nothing left to draw.
        Assert.False(shown.Frame());
    }

    public static TheoryData<string, string> Changes => new()
    {
        { "league-match", "the match runs on" },
        { "league-match-feed", "a label changes" },
        { "league-table", "the list scrolls" },
        { "history-seasons-200", "the list scrolls" },
        { "main-menu", "a panel is hidden" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_kept_picture_after_a_change_is_the_whole_frames_picture(string scene, string change)
    {
        using var shown = Shown(scene);
        var game = shown.game;
        var root = game.layout.root;
        switch (change)
        {
            // Thirty steps of a sixtieth make half a second of timer time.
            case "the match runs on":
                // A few match minutes: the clock, the chances, maybe a goal and the feed's new lines.
                for (int i = 0; i < 30; i++) game.platform.timer.Advance(1.0 / 60);
                break;
            case "a label changes":
                var label = root.Find<TextLabel>().First(l => l.IsVisible && l.text.Length > 0);
                label.text += " and more";
                break;
            case "the list scrolls":
                // More than 40 units of travel leave room for the whole 37.5, and the half unit
                // puts the rows between pixels, where rounding differences would show.
                var scroll = root.Find<ScrollView>().First(s => s.IsVisible && s.MaxOffset > 40);
                scroll.ScrollBy(37.5f);
                break;
            case "a panel is hidden":
                // Takes the second visible image placed directly on a screen; First throws if the
                // scene has fewer than two.
                root.Find<ImageView>().Where(v => v.IsVisible && v.parent is Screen).Skip(1).First().shown = false;
                break;
        }
        // Shown.Frame steps the game again, so the renderer must still notice a change made two
        // game frames earlier.
        game.Frame();

        Assert.True(shown.Frame(), "the change drew nothing");
        Assert.False(shown.renderer.LastChanges.IsWhole, "the change drew the whole frame again");
        // Read before WholeFrame uses the same renderer, so that drawing cannot affect the kept
        // picture.
        var kept = Colours(shown.renderer.ReadKept());
        var whole = WholeFrame(shown);
        int differing = 0;
        for (int i = 0; i < whole.Length; i++)
        {
            if (!kept[i].Equals(whole[i])) differing++;
        }
        Assert.True(differing == 0, $"{scene}, {change}: {differing} pixels differ from the whole frame");
    }

    private sealed class ShownScene(GameContext game, CanvasRenderer renderer, DirectoryInfo folder) : IDisposable
    {
        public readonly GameContext game = game;
        public readonly CanvasRenderer renderer = renderer;

        /// <summary>One frame of the window's loop: the game's frame, then only what changed drawn again.</summary>
        public bool Frame()
        {
            game.Frame();
            return renderer.DrawChanges(game.layout.root, Transform, 0);
        }

        public void Dispose()
        {
            renderer.Dispose();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The scene with its first frame drawn whole and a second, unchanged, after it (glyphs rasterised).</summary>
    private ShownScene Shown(string scene)
    {
        // The window comes first, because raylib needs its graphics context before textures can be
        // made.
        display.OpenHiddenWindow();
        var folder = Directory.CreateTempSubdirectory("touchline-redraw-");
        var game = GameContext.Create(PlatformServices.Headless(ScreenScenes.Seed, folder.FullName));
        Assert.True(ScreenScenes.Play(game, scene));
        // The layout takes the transform's canvas size before the first frame, so no later resize
        // counts as a change.
        game.layout.Resize(Transform.canvasWidth, Transform.canvasHeight);
        var shown = new ShownScene(game, new CanvasRenderer(game.router), folder);
        Assert.True(shown.Frame(), "the first frame drew nothing");
        Assert.True(shown.renderer.LastChanges.IsWhole, "the first frame was not drawn whole");
        shown.Frame();
        return shown;
    }

    /// <summary>The scene as one whole frame draws it, into a texture of its own.</summary>
    private static Color[] WholeFrame(ShownScene shown)
    {
        var target = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(shown.renderer.BarColor);
            shown.renderer.DrawCanvas(shown.game.layout.root, Transform, 0);
            // Ends the drawing before the read-back, because raylib batches its draws and flushes
            // them here.
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // A render texture is stored bottom row first; unflipped, row 0 would be compared with
            // row 719.
            Raylib.ImageFlipVertical(ref image);
            return Colours(image);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>
    /// Takes over the image and unloads it even when reading fails, so callers must not use it
    /// afterwards.
    /// </summary>
    private static unsafe Color[] Colours(Image image)
    {
        try
        {
            var colours = Raylib.LoadImageColors(image);
            // Copied to a managed array because the colours lie in native memory, which is freed
            // on the next line.
            var copy = new ReadOnlySpan<Color>(colours, image.Width * image.Height).ToArray();
            Raylib.UnloadImageColors(colours);
            return copy;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
