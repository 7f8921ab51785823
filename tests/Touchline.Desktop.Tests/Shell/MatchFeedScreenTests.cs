using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Desktop.Tests.Support;
using Touchline.Layout;
using Touchline.Match.Feed;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>The match day's scenes: what the game has told, and that the window draws it where the layout puts it.</summary>
[Collection(DisplayCollection.Name)]
public sealed class MatchFeedScreenTests(VirtualDisplay display, SceneShots shots)
{
    private static GameContext Scene(string name)
    {
        var directory = Directory.CreateTempSubdirectory("touchline-feed-");
        try
        {
            var game = GameContext.Create(PlatformServices.Headless(ScreenScenes.Seed, directory.FullName));
            Assert.True(ScreenScenes.Play(game, name));
            return game;
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [Theory]
    // scene, its screen, the status beside the clock, a line the feed must hold
    [InlineData("league-match-feed", "league-match", "", "Goal! ")]
    [InlineData("league-match-full-time", "league-match", "FT", "Full time")]
    // The shoot-out scene waits for its last kick, so its status has moved on to after extra time.
    [InlineData("cup-shootout", "cup-match", "AET", "Penalties ")]
    [InlineData("cl-second-leg", "cl-match", "HT", "Second leg")]
    public void Each_feed_scene_tells_its_match_and_the_window_draws_the_lines_and_the_status(string scene, string screen, string status, string told)
    {
        var game = Scene(scene);
        var feed = game.Feed;
        Assert.Contains(feed.Lines, l => l.title.StartsWith(told));
        Assert.Equal(status, MatchStatusText.Of(feed.Status));
        Assert.Equal(status, ((TextLabel)game.layout.root.FindNamed(screen + "-status")!).text);
        if (scene == "cl-second-leg") Assert.StartsWith("Aggregate ", ((TextLabel)game.layout.root.FindNamed(screen + "-aggregate")!).text);

        var picture = shots.Of(display, scene);
        // Light text in every shown feed row, the newest at the top, and in the numbers beside the pitch: six rows
        // fit under the match's statistics.
        int rows = Math.Min(feed.Lines.Count, 6);
        for (int i = 0; i < rows; i++)
        {
            var f = game.layout.root.FindNamed($"{screen}-feed-{i}-title")!.CanvasFrame;
            var region = new Region((int)f.x, (int)f.y, (int)f.Right, (int)f.Bottom);
            Assert.True(Inked(picture, region) > 60, $"{scene}: feed row {i} ({region}) has no text");
        }
        var xg = game.layout.root.FindNamed(screen + "-xg-home")!.CanvasFrame;
        Assert.True(Inked(picture, new Region((int)xg.x, (int)xg.y, (int)xg.Right, (int)xg.Bottom)) > 30, $"{scene}: no expected goals drawn");
        if (status.Length > 0)
        {
            var s = game.layout.root.FindNamed(screen + "-status")!.CanvasFrame;
            var region = new Region((int)s.x, (int)s.y, (int)s.x + 40, (int)s.Bottom);
            Assert.True(picture.CountNear(region, (240, 196, 60), 60) > 20, $"{scene}: the status ({region}) is not drawn in gold");
        }
    }

    [Fact]
    public void Next_match_stopped_short_of_a_match_says_why_above_the_bar()
    {
        var game = Scene("next-match-stopped");
        Assert.True(game.Navigation.mainMenu.shown);
        var note = game.layout.root.FindNamed(NextMatchBuilder.ButtonName + "-note-text")!;
        Assert.Equal(game.NextMatch.note, ((TextLabel)note).text);
        var f = note.CanvasFrame;
        var region = new Region((int)f.x, (int)f.y, (int)f.Right, (int)f.Bottom);
        Assert.True(Inked(shots.Of(display, "next-match-stopped"), region) > 100, $"no note drawn ({region})");
    }

    /// <summary>Pixels well lighter than the dark panels: the strokes of light text, antialiased or not.</summary>
    private static int Inked(CanvasPicture picture, Region region)
    {
        int n = 0;
        for (int y = region.top; y < region.bottom; y++)
            for (int x = region.left; x < region.right; x++)
            {
                var c = picture.At(x, y);
                if (c.R > 140 && c.G > 140 && c.B > 140) n++;
            }
        return n;
    }
}
