using Raylib_cs;

namespace Touchline.Desktop.Text;

/// <summary>
/// One typeface at the pixel size text is drawn at on screen, so that text is crisp at every window size and
/// scale rather than a larger raster shrunk or a smaller one stretched. The font file is read once; each size,
/// and each glyph of it, is rasterised the first time text needs it, onto pages all sizes share.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Sizes below this are rasterised at it, sizes above the largest at the largest and scaled.</summary>
    public const int SmallestPixels = 8, LargestPixels = 160;

    public readonly string? path;
    private readonly GlyphRasteriser? rasteriser;
    private readonly GlyphPages pages;
    private readonly FontAtlas?[] atlases = new FontAtlas?[LargestPixels + 1];
    private FontAtlas? builtIn;

    internal FontSet(string? path, int pageSize = GlyphPages.DefaultPageSize)
    {
        rasteriser = path == null ? null : GlyphRasteriser.Open(path);
        this.path = rasteriser == null ? null : path;
        pages = new GlyphPages(pageSize);
    }

    /// <summary>The system's sans font, or raylib's built-in one when none is found or it fails to load.</summary>
    public static FontSet Find() => new(FontFinder.Find());

    /// <summary>The textures the glyphs drawn so far are packed into.</summary>
    public GlyphPages Pages => pages;

    /// <summary>The whole pixel size an on-screen size is rasterised at.</summary>
    public static int RasterSize(float pixelSize) =>
        Math.Clamp((int)MathF.Round(float.IsFinite(pixelSize) ? pixelSize : SmallestPixels), SmallestPixels, LargestPixels);

    /// <summary>The atlas to draw text of the given on-screen pixel size with.</summary>
    public FontAtlas For(float pixelSize)
    {
        int size = RasterSize(pixelSize);
        return atlases[size] ??= rasteriser != null ? new FontAtlas(rasteriser, pages, size) : builtIn ??= BuiltIn();
    }

    private static FontAtlas BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font);
    }

    public void Dispose()
    {
        pages.Dispose();
        Array.Clear(atlases);
    }
}
