/*
 * Plays each named scene without a window, lays it out at the canvas size that fits 960 by 540,
 * then paints it with the real renderer into an off-screen texture of that size. The renderer
 * keeps the size in pixels of the smallest text it painted, and the test gathers the scenes that
 * fall short so one failure lists them together.
 */
using Raylib_cs;
using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Desktop.Drawing;
using Touchline.Desktop.Tests.Support;
using Touchline.Layout;
using Touchline.Platform;

namespace Touchline.Desktop.Tests.Drawing;

/// <summary>Every scene drawn by the real renderer, in this process, as the smallest window shows it.</summary>
[Collection(DisplayCollection.Name)]
public sealed class SmallWindowTextTests(VirtualDisplay display)
{
    [Fact]
    public void No_text_of_any_scene_is_drawn_below_12_pixels_in_a_960_by_540_window()
    {
        display.OpenHiddenWindow();
        var transform = CanvasTransform.Fit(960, 540);
        var target = Raylib.LoadRenderTexture(960, 540);
        var folder = Directory.CreateTempSubdirectory("touchline-small-");
        try
        {
            var smallest = new List<string>();
            foreach (var scene in ScreenScenes.Names)
            {
                // A subfolder per scene keeps what one scene stores from reaching the next.
                var game = GameContext.Create(PlatformServices.Headless(ScreenScenes.Seed, Directory.CreateDirectory(Path.Combine(folder.FullName, scene)).FullName));
                ScreenScenes.Play(game, scene);
                game.layout.Resize(transform.canvasWidth, transform.canvasHeight);
                game.Frame();
                using var renderer = new CanvasRenderer(game.router);
                Raylib.BeginTextureMode(target);
                renderer.DrawCanvas(game.layout.root, transform, 0);
                Raylib.EndTextureMode();
                // Without this check a scene that painted no text would pass, since an infinite
                // size is not below the minimum.
                Assert.True(float.IsFinite(renderer.SmallestTextPixels), $"{scene}: no text drawn");
                if (renderer.SmallestTextPixels < TextPainter.MinPixels - 0.01f) smallest.Add($"{scene}: {renderer.SmallestTextPixels:0.0} px");
            }
            Assert.True(smallest.Count == 0, "text below 12 px: " + string.Join(", ", smallest));
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            folder.Delete(recursive: true);
        }
    }
}
