/*
 * Guards the drawing loop against garbage. It plays a scripted scene without a window, collects
 * the visible labels, and runs them through TextPainter twice per pass: once with a FrameSignature
 * set on the painter and once into a render texture. The first pass may allocate while it fills
 * glyph pages and caches; the passes after it are measured and must allocate nothing.
 */
using Raylib_cs;
using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Desktop.Drawing;
using Touchline.Desktop.Tests.Support;
using Touchline.Desktop.Text;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Tests.Text;

/// <summary>Once a screen's glyphs are rasterised, measuring and drawing all its text again allocates nothing.</summary>
[Collection(DisplayCollection.Name)]
public sealed class TextAllocationTests(VirtualDisplay display)
{
    [Theory]
    [InlineData("main-menu", 1280, 720)]
    [InlineData("transfer-market", 1920, 1080)]
    [InlineData("league-match-feed", 960, 540)]
    public void A_screens_text_drawn_again_allocates_nothing(string scene, int width, int height)
    {
        display.OpenHiddenWindow();
        var transform = CanvasTransform.Fit(width, height);
        var target = Raylib.LoadRenderTexture(width, height);
        var folder = Directory.CreateTempSubdirectory("touchline-alloc-");
        try
        {
            var game = GameContext.Create(PlatformServices.Headless(ScreenScenes.Seed, folder.FullName));
            ScreenScenes.Play(game, scene);
            game.layout.Resize(transform.canvasWidth, transform.canvasHeight);
            // Run after the resize and before the labels are collected, so their visibility and
            // frames belong to the new canvas size.
            game.Frame();
            // An array, because looping over it allocates no enumerator, which would spoil the
            // count below.
            var labels = game.layout.root.Find<TextLabel>().Where(l => l.IsVisible).ToArray();
            using var fonts = FontSet.Find();
            var painter = new Painter { transform = transform };
            var text = new TextPainter(painter, new TextCache(fonts));
            var signature = new FrameSignature();
            void DrawAll()
            {
                // Once as the change check walks the screen, once drawn.
                painter.signature = signature;
                foreach (var label in labels) text.Label(label, label.CanvasFrame);
                painter.signature = null;
                Raylib.BeginTextureMode(target);
                Raylib.BeginMode2D(transform.Camera);
                foreach (var label in labels) text.Label(label, label.CanvasFrame);
                Raylib.EndMode2D();
                Raylib.EndTextureMode();
            }
            // The warm-up pass: without it the first rasterising would be counted as well.
            DrawAll();
            Assert.True(fonts.Pages.Count > 0, "no glyph was rasterised");
            // Counts this thread's allocations only, so work on other test threads does not
            // disturb it. Nothing that allocates may be put between the two readings except what
            // is being tested.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 3; i++) DrawAll();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            folder.Delete(recursive: true);
        }
    }
}
