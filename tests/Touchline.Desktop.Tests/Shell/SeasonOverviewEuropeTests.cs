/*
 * Checks the season summary's text for the club's European run and its cup result, first in a
 * played scene and then by measurement. The first test plays the scene in a headless game to read
 * the label's text, then takes a picture of the same scene and counts light pixels where that text
 * belongs. The second goes through the possible texts and hands each to AssertFits, which lays it
 * out with the label's own frame and font limits.
 */
using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Cups;
using Touchline.Desktop.Shell;
using Touchline.Desktop.Tests.Support;
using Touchline.Desktop.Text;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Season;

namespace Touchline.Desktop.Tests.Shell;

/// <summary>The season summary's cup tile, which also tells how far the club came in Europe.</summary>
[Collection(DisplayCollection.Name)]
public sealed class SeasonOverviewEuropeTests(VirtualDisplay display, SceneShots shots)
{
    [Fact]
    public void A_season_in_europe_is_on_the_summary_beside_the_cup()
    {
        var directory = Directory.CreateTempSubdirectory("touchline-overview-");
        try
        {
            var game = GameContext.Create(PlatformServices.Headless(ScreenScenes.Seed, directory.FullName));
            Assert.True(ScreenScenes.Play(game, "season-overview-europe"));
            Assert.StartsWith("Champions League\n", game.SeasonController.europeanFinish.text);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
        // The two lines right in the cup tile are drawn.
        var picture = shots.Of(display, "season-overview-europe");
        // A pixel counts as light when red, green and blue are all above 200, so an empty or dark
        // area stays under the limit of 30.
        int light = picture.CountLight(new Region(450, 296, 612, 350));
        Assert.True(light > 30, $"only {light} light pixels where the European run is written");
    }

    /// <summary>Every European run and cup line, measured in the real font: each fits uncut, the runs at their full size.</summary>
    [Fact]
    public void Every_run_and_cup_line_fits_its_label_uncut()
    {
        display.OpenHiddenWindow();
        using var fonts = FontSet.Find();
        var cache = new TextCache(fonts);
        // Built, not started: the labels and their frames are all this measures.
        var game = GameContext.Create(PlatformServices.Headless(1, Path.Combine(Path.GetTempPath(), "touchline-never-written")));
        var season = game.SeasonController;

        EuropeanRules[] competitions = [ChampionsLeagueManager.Competition, EuropaLeagueController.Competition];
        // Two competitions, five stage indexes and both outcomes make 20 runs; Distinct below
        // measures a text that several of them share only once.
        var runs = from rules in competitions
                   from index in new[] { 6, 8, 10, 12, 13 }
                   from won in new[] { false, true }
                   select new EuropeanRun(rules, EuropeanRun.Stage(index, won)).Summary;
        foreach (var text in runs.Append(EuropeanRun.NotInEurope).Distinct())
            AssertFits(cache, season.europeanFinish, text, atFullSize: true);
        // The range yields rounds 0 to 8, and the winner's text is added by hand.
        foreach (var text in Enumerable.Range(0, 9).Select(SeasonController.CupRound).Append("WINNER"))
            AssertFits(cache, season.faCupFinish, text, atFullSize: false);
    }

    private static void AssertFits(TextCache cache, TextLabel label, string text, bool atFullSize)
    {
        var box = label.frame;
        float size = cache.FittedSize(label, text, label.fontSize, label.minFontSize, box.width, 1);
        var layout = cache.For(label, text, size, box.width, box.height, 1);
        // A laid-out line is a start and a count into the code points, so the text is rebuilt from
        // those slices. Joined with line breaks it must equal the input, which makes a dropped
        // character or an extra wrap fail.
        var lines = layout.lines.Select(l => string.Concat(layout.codepoints.Skip(l.start).Take(l.count).Select(char.ConvertFromUtf32)));
        Assert.True(string.Join("\n", lines) == text, $"\"{text}\" is drawn as \"{string.Join(" | ", lines)}\" at {size:0.#}");
        // The comparison is exact: a European run may not shrink at all, while a cup line may go
        // down to minFontSize.
        if (atFullSize) Assert.True(size == label.fontSize, $"\"{text}\" is drawn at {size:0.#}, not at {label.fontSize}");
        else Assert.True(size >= label.minFontSize);
    }
}
