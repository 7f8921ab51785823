/*
 * Checks FontSet and the atlases it hands out per pixel size, drawing through the window that the
 * shared VirtualDisplay holds. Each test opens that window first, because textures need its GL
 * context; a call while it is open returns at once. Two tests use the font that FontSet.Find picks
 * and look at size rounding, replacement marks and rasterising on demand. The last gives FontSet
 * damaged files and reads pixels back through LitPixels to prove that text still shows.
 */
using Raylib_cs;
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
        // Both sizes round to 17, so the same atlas object must come back; a second one would
        // rasterise the same glyphs again.
        Assert.Same(fonts.For(17.2f), fonts.For(16.8f));

        var atlas = fonts.For(20);
        int replacement = atlas.GlyphIndex(GlyphRanges.Replacement);
        foreach (int loaded in new[] { 'A', 'é', 'ß', 'ő', 'Ž' })
            Assert.NotEqual(replacement, atlas.GlyphIndex(loaded));
        // The last two cases lie beyond 16 bits and below zero: even a value that is no code point
        // must map to the mark and not fail.
        foreach (int missing in new[] { 'Ω', '€', 0x1F600, -1 })
            Assert.Equal(replacement, atlas.GlyphIndex(missing));
        Assert.True(atlas.Advance(0x1F600, 20) > 0, "the replacement mark takes no room, so it would be invisible");
    }

    [Fact]
    public void Rasterises_a_glyph_once_at_each_size_only_when_text_needs_it()
    {
        display.OpenHiddenWindow();
        using var fonts = FontSet.Find();
        var atlas = fonts.For(23);
        // Asking for an atlas rasterises nothing and takes no page; the first Advance does.
        Assert.Equal((0, 0), (atlas.GlyphCount, fonts.Pages.Count));

        foreach (int c in "AAg g") atlas.Advance(c, 23);
        // Five characters but three different ones, A, g and the space, which counts as a glyph
        // too.
        Assert.Equal(3, atlas.GlyphCount);
        Assert.Equal(1, fonts.Pages.Count);
        foreach (int c in "€Ω€") atlas.Advance(c, 23);
        Assert.Equal(4, atlas.GlyphCount); // one replacement mark for both
        // Glyphs are counted per size, so those made at 23 pixels do not appear at 24.
        Assert.Equal(0, fonts.For(24).GlyphCount);
    }

    /// <summary>A font file that cannot serve leaves raylib's built-in font drawing every size, never nothing.</summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("not a font")]
    [InlineData("cut short")]
    [InlineData("a collection")]
    public void A_font_that_cannot_serve_gives_way_to_the_built_in_one(string damage)
    {
        display.OpenHiddenWindow();
        var real = File.ReadAllBytes(FontFinder.Find()!);
        string folder = Directory.CreateTempSubdirectory("touchline-font-").FullName;
        try
        {
            string path = Path.Combine(folder, "sans.ttf");
            // The first third of a real font keeps a believable header but loses later data. The
            // default arm, "a collection", swaps the first four bytes for the tag of a TrueType
            // collection and keeps the rest.
            byte[]? bytes = damage switch
            {
                "missing" => null,
                "empty" => [],
                "not a font" => "<html>not found</html>"u8.ToArray(),
                "cut short" => real[..(real.Length / 3)],
                _ => [.. "ttcf"u8, .. real[4..]],
            };
            if (bytes != null) File.WriteAllBytes(path, bytes);

            using var fonts = new FontSet(path);
            Assert.Null(fonts.path);
            var atlas = fonts.For(20);
            // The fallback is one atlas for all sizes, unlike a loaded font, where 20 and 40 would
            // differ.
            Assert.Same(atlas, fonts.For(40));
            Assert.Equal(Raylib.GetFontDefault().BaseSize, atlas.baseSize);
            Assert.True(atlas.Advance('€', 20) > 0);
            Assert.True(LitPixels(atlas, "Touchline €") > 40, "the built-in font drew next to nothing");
            Assert.Equal(0, fonts.Pages.Count);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Draws white text on black and counts the pixels whose red value is above 128. The picture
    /// read back from a render texture is upside down, which a count does not notice.
    /// </summary>
    private static int LitPixels(FontAtlas atlas, string text)
    {
        var target = Raylib.LoadRenderTexture(200, 40);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            float pen = 2;
            foreach (var rune in text.EnumerateRunes())
            {
                atlas.Draw(rune.Value, pen, 8, 20, Color.White);
                pen += atlas.Advance(rune.Value, 20);
            }
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            int lit = 0;
            for (int y = 0; y < 40; y++)
                for (int x = 0; x < 200; x++)
                    if (Raylib.GetImageColor(image, x, y).R > 128) lit++;
            Raylib.UnloadImage(image);
            return lit;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
