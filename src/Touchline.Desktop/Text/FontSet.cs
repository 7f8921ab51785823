using Raylib_cs;

namespace Touchline.Desktop.Text;

/// <summary>
/// One typeface rasterised at the pixel size text is drawn at on screen, each size on first use, so that text is
/// crisp at every window size and scale rather than a larger raster shrunk or a smaller one stretched.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Sizes below this are rasterised at it, sizes above the largest at the largest and scaled.</summary>
    public const int SmallestPixels = 8, LargestPixels = 160;

    public readonly string? path;
    private readonly FontAtlas?[] atlases = new FontAtlas?[LargestPixels + 1];
    private readonly int[] codepoints = GlyphRanges.Codepoints();
    private FontAtlas? builtIn;

    private FontSet(string? path) => this.path = path;

    /// <summary>The system's sans font, or raylib's built-in one when none is found or it fails to load.</summary>
    public static FontSet Find() => new(FontFinder.Find());

    /// <summary>The whole pixel size an on-screen size is rasterised at.</summary>
    public static int RasterSize(float pixelSize) =>
        Math.Clamp((int)MathF.Round(float.IsFinite(pixelSize) ? pixelSize : SmallestPixels), SmallestPixels, LargestPixels);

    /// <summary>The atlas to draw text of the given on-screen pixel size with.</summary>
    public FontAtlas For(float pixelSize)
    {
        int size = RasterSize(pixelSize);
        return atlases[size] ??= Load(size);
    }

    private FontAtlas Load(int pixelSize)
    {
        if (path != null)
        {
            var font = Raylib.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                // Drawn at its own size, so plain bilinear filtering; it only smooths the sub-pixel placement of large text.
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new FontAtlas(font);
            }
        }
        return builtIn ??= BuiltIn();
    }

    private static FontAtlas BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font);
    }

    public void Dispose()
    {
        for (int i = 0; i < atlases.Length; i++)
        {
            if (atlases[i] is { } atlas && atlas != builtIn) Raylib.UnloadFont(atlas.font);
            atlases[i] = null;
        }
    }
}
