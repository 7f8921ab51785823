/*
 * Plays named screenshot scenes, lays them out as a window of a given size and checks what the
 * screen then shows.
 */
using Touchline.Composition.Scenes;
using Touchline.Platform.Ui;

namespace Touchline.Tests.Composition;

public class ScreenshotSceneTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1600, 720)]
    public void The_other_divisions_tab_stays_chosen_when_the_scene_is_laid_out_at_another_size(float canvasWidth, float canvasHeight)
    {
        using var test = new TestGame(start: false);
        Assert.True(ScreenScenes.Play(test.game, "league-table-other-division"));
        test.game.Frame();

        // The window stays 1920 by 1080 while the canvas changes with each row, and the new layout
        // must not put the tab back to the club's own division.
        ScreenScenes.LayOutAsWindow(test.game, 1920, 1080, canvasWidth, canvasHeight);
        Assert.True(test.Named<ScrollView>("league-other-scroll").shown);
        Assert.False(test.Named<ScrollView>("league-scroll").shown);

        // Coming to the table again opens it on the club's own division.
        test.game.Navigation.Back();
        test.game.Frame();
        test.game.Navigation.EnterLeague();
        test.game.Frame();
        Assert.True(test.Named<ScrollView>("league-scroll").shown);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1920, 1080)]
    public void The_settings_scene_names_the_size_of_the_window_it_is_laid_out_as(int width, int height)
    {
        using var test = new TestGame(start: false);
        Assert.True(ScreenScenes.Play(test.game, "settings"));
        ScreenScenes.LayOutAsWindow(test.game, width, height, 1280, 720);
        // The text follows the window and not the canvas: the first row expects a visible label
        // beginning "Now 960 x 540;" although the canvas is 1280 by 720.
        Assert.Contains(test.game.layout.root.Find<TextLabel>(), l => l.IsVisible && l.text.StartsWith("Now " + width + " x " + height + ";", StringComparison.Ordinal));
    }
}
