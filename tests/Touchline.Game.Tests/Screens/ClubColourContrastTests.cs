/*
 * Measures text contrast on the laid-out interface, once for each club colour. The colour is set
 * on a founded game, a frame is run so the elements take it, and then the layout tree is searched
 * for faces painted in it.
 */
using Touchline.Layout;
using Touchline.Platform.Ui;
using Touchline.Screens;

namespace Touchline.Tests.Screens;

public class ClubColourContrastTests
{
    /// <summary>
    /// Colours are passed by name, so each gets its own readable test case.
    /// </summary>
    public static TheoryData<string> Colours => [.. ClubColors.All.Select(c => c.name)];

    /// <summary>Every caption on a club-coloured button and every heading on a club-coloured bar reads at 4.5:1 or better.</summary>
    [Theory]
    [MemberData(nameof(Colours))]
    public void TextOnTheClubColourIsReadable(string colourName)
    {
        using var test = new TestGame().Found();
        var game = test.game;
        var colour = ClubColors.All.Single(c => c.name == colourName).color;
        game.GameInitalization.clubColor = colour;
        game.Frame();

        // Images with a picture are left out, as their colour is not a plain background behind
        // text.
        var faces = game.layout.root.Find<ImageView>().Where(v => v.color == colour && v.picture == null).ToList();
        var labels = faces.SelectMany(face => face.children.OfType<TextLabel>().Select(label => (face, label))).ToList();
        // Guards against a search that finds nothing, which would let the loop below pass without
        // checking a label.
        Assert.True(labels.Count >= 10, $"only {labels.Count} labels on {colourName} faces");
        foreach (var (face, label) in labels)
        {
            // Alpha is forced to 1 so the text colour is compared as if opaque.
            float contrast = Rgba.Contrast(label.color with { a = 1 }, face.color);
            Assert.True(contrast >= 4.5f, $"{label.name} on {face.name} ({colourName}): {contrast:0.00}:1");
        }
    }
}
