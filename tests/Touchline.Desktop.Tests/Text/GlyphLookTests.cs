/*
 * Holds the glyphs that FontSet rasterises on demand against a reference, WholeFont, which has
 * raylib load the same file at the same size in one go. The first test compares metrics and then
 * raw pixels of the glyph cells. The second draws a line of text with both through Drawn and
 * compares the two pictures. Both open the shared hidden window before touching a font, because
 * the textures live in its GL context.
 */
using Raylib_cs;
using Touchline.Desktop.Tests.Support;
using Touchline.Desktop.Text;

namespace Touchline.Desktop.Tests.Text;

/// <summary>
/// Glyphs rasterised one at a time onto shared pages against the same font loaded whole by raylib at the same
/// size: the same metrics, the same pixels, and text drawn with them looks the same.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GlyphLookTests(VirtualDisplay display)
{
    [Theory]
    [InlineData(9)]
    [InlineData(16)]
    [InlineData(37)]
    [InlineData(101)]
    public void Every_glyph_has_the_metrics_and_pixels_of_the_whole_font_at_its_size(int size)
    {
        display.OpenHiddenWindow();
        using var fonts = FontSet.Find();
        using var whole = new WholeFont(fonts.path!, size);
        var lazy = fonts.For(size);
        // Starting from zero glyphs shows that what follows is rasterised by the requests in the
        // loop below.
        Assert.Equal(0, lazy.GlyphCount);

        var pages = new List<Image>();
        try
        {
            // The euro sign lies outside the loaded ranges, so this also compares the replacement
            // marks of the two atlases.
            foreach (int c in GlyphRanges.Codepoints().Append('\u20AC'))
            {
                Glyph expected = whole.atlas.GlyphFor(c), actual = lazy.GlyphFor(c);
                // Only the size of the source rectangle is compared: its X and Y depend on where
                // each atlas placed the cell.
                Assert.True((expected.advance, expected.offsetX, expected.offsetY, expected.source.Width, expected.source.Height) ==
                    (actual.advance, actual.offsetX, actual.offsetY, actual.source.Width, actual.source.Height),
                    $"U+{c:X4} at {size} px: {actual} where the whole font has {expected}");
            }
            // The pages are copied only now, after the loop above has asked for each glyph; an
            // earlier copy would lack the later ones.
            for (int i = 0; i < fonts.Pages.Count; i++) pages.Add(Raylib.LoadImageFromTexture(fonts.Pages[i]));
            var wholeImage = Raylib.LoadImageFromTexture(whole.font.Texture);
            try
            {
                foreach (int c in GlyphRanges.Codepoints())
                {
                    Glyph expected = whole.atlas.GlyphFor(c), actual = lazy.GlyphFor(c);
                    // A glyph without ink is never drawn; the whole font's copy of it must be clear too.
                    var actualImage = actual.texture.Id == 0 ? (Image?)null : pages[Page(fonts.Pages, actual.texture)];
                    for (int y = 0; y < expected.source.Height; y++)
                        for (int x = 0; x < expected.source.Width; x++)
                        {
                            var want = Raylib.GetImageColor(wholeImage, (int)expected.source.X + x, (int)expected.source.Y + y);
                            // For a glyph without a texture the expected colour is reused with
                            // alpha 0. A reference alpha of 0 then passes, while one of 40 fails
                            // against 0.
                            var got = actualImage is { } image ? Raylib.GetImageColor(image, (int)actual.source.X + x, (int)actual.source.Y + y) : want with { A = 0 };
                            // Red matters only where something is visible; the colour under a
                            // fully transparent pixel may differ.
                            if (want.A != got.A || (want.A > 0 && want.R != got.R))
                                Assert.Fail($"U+{c:X4} at {size} px differs at {x},{y} of its cell: {got} where the whole font has {want}");
                        }
                }
            }
            finally
            {
                Raylib.UnloadImage(wholeImage);
            }
        }
        finally
        {
            foreach (var image in pages) Raylib.UnloadImage(image);
        }
    }

    /// <summary>Drawn at the size rasterised and scaled from it, on one page or spread over small ones.</summary>
    [Theory]
    [InlineData(GlyphPages.DefaultPageSize, 17f, 17f)]
    [InlineData(GlyphPages.DefaultPageSize, 17f, 16.6f)]
    [InlineData(64, 40f, 40f)]
    [InlineData(64, 40f, 43.3f)]
    public void Text_draws_as_with_the_whole_font(int pageSize, float rasterSize, float drawnSize)
    {
        display.OpenHiddenWindow();
        const string text = "Åtlético Mañana 1-0 Żółw & ŒŸ? €";
        using var fonts = new FontSet(FontFinder.Find(), pageSize);
        // The cast loses nothing as long as the raster sizes in the data are whole numbers, as 17
        // and 40 are.
        using var whole = new WholeFont(fonts.path!, (int)rasterSize);
        var lazy = fonts.For(rasterSize);

        var got = Drawn(lazy, text, drawnSize);
        var want = Drawn(whole.atlas, text, drawnSize);
        // Makes sure the small-page cases really spread the text: with 64-pixel pages it must need
        // at least three.
        if (pageSize < GlyphPages.DefaultPageSize) Assert.True(fonts.Pages.Count > 2, $"{fonts.Pages.Count} pages of {pageSize} px held the text");
        // Two blank pictures would also agree, so the reference must show more than 200 bright
        // pixels.
        Assert.True(want.Count(v => v > 128) > 200, "the reference text drew next to nothing");
        // Texture coordinates differ between atlases, so filtering may round a pixel the other way.
        int differing = 0;
        for (int i = 0; i < want.Length; i++)
        {
            int off = Math.Abs(want[i] - got[i]);
            Assert.True(off <= 1, $"pixel {i % Width},{i / Width} is {got[i]} where the whole font draws {want[i]}");
            if (off > 0) differing++;
        }
        // The picture has 900 x 80 = 72000 pixels, so at most 71 of them may be one level off.
        Assert.True(differing < want.Length / 1000, $"{differing} pixels a level off");
    }

    private const int Width = 900, Height = 80;

    /// <summary>The text drawn white on black, the red channel of each pixel.</summary>
    private static byte[] Drawn(FontAtlas atlas, string text, float size)
    {
        var target = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            float pen = 4;
            foreach (var rune in text.EnumerateRunes())
            {
                // The glyph is drawn at a whole pixel, but the pen keeps its fraction, so rounding
                // errors do not add up along the line.
                atlas.Draw(rune.Value, MathF.Round(pen), 10, size, Color.White);
                pen += atlas.Advance(rune.Value, size);
            }
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // Stored row by row, so index i is column i % Width of row i / Width, as the
                // failure message above works it out. Rows come bottom first from a render
                // texture, equally for both pictures.
                var values = new byte[Width * Height];
                for (int y = 0; y < Height; y++)
                    for (int x = 0; x < Width; x++) values[y * Width + x] = Raylib.GetImageColor(image, x, y).R;
                return values;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>
    /// Finds the page by texture id, to pick the image copied from it at the same index. A texture
    /// without ink has id 0 and must not be passed in.
    /// </summary>
    private static int Page(GlyphPages pages, Texture2D texture)
    {
        for (int i = 0; i < pages.Count; i++)
            if (pages[i].Id == texture.Id) return i;
        throw new InvalidOperationException("a glyph on no page");
    }

    /// <summary>The font loaded whole by raylib at one size, as the game once loaded every size.</summary>
    private sealed class WholeFont : IDisposable
    {
        public readonly Font font;
        public readonly FontAtlas atlas;

        public WholeFont(string path, int size)
        {
            var codepoints = GlyphRanges.Codepoints();
            font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            // Bilinear filtering decides how the text looks when drawn at a size other than the
            // rasterised one, as with 40 drawn at 43.3.
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            atlas = new FontAtlas(font);
        }

        public void Dispose() => Raylib.UnloadFont(font);
    }
}
