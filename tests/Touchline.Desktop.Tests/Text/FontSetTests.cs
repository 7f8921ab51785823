using Touchline.Desktop.Shell;
using Touchline.Desktop.Tests.Support;
using Touchline.Desktop.Text;

namespace Touchline.Desktop.Tests.Text;

/// <summary>The system font as the game loads it, in a hidden window of this test process.</summary>
[Collection(DisplayCollection.Name)]
public sealed class FontSetTests(VirtualDisplay display)
{
    [Fact]
    public void Loads_the_latin_ranges_at_the_size_drawn_and_replaces_what_it_lacks()
    {
        display.OpenHiddenWindow();
        using var fonts = FontSet.Find();
        Assert.True(fonts.path != null, "no TrueType font found on this machine (install fonts-dejavu-core)");

        // Rasterised at the on-screen size itself, within the bounds.
        Assert.Equal([FontSet.SmallestPixels, 12, 17, 60, FontSet.LargestPixels], new[] { 3f, 12.4f, 16.6f, 60f, 300f }.Select(px => fonts.For(px).baseSize));
        Assert.Same(fonts.For(17.2f), fonts.For(16.8f));

        var atlas = fonts.For(20);
        int replacement = atlas.GlyphIndex(GlyphRanges.Replacement);
        foreach (int loaded in new[] { 'A', 'é', 'ß', 'ő', 'Ž' })
            Assert.NotEqual(replacement, atlas.GlyphIndex(loaded));
        foreach (int missing in new[] { 'Ω', '€', 0x1F600, -1 })
            Assert.Equal(replacement, atlas.GlyphIndex(missing));
        Assert.True(atlas.Advance(0x1F600, 20) > 0, "the replacement mark takes no room, so it would be invisible");
    }
}
