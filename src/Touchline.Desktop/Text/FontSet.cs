using Raylib_cs;

namespace Touchline.Desktop.Text;

/// <summary>
/// One typeface at a few pixel sizes, each rasterised on first use; text takes the smallest size at or above
/// its on-screen size so that it stays crisp when the window is scaled.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly int[] PixelSizes = [24, 48, 96];

    public readonly string? path;
    private readonly FontAtlas?[] atlases = new FontAtlas?[PixelSizes.Length];
    private readonly int[] codepoints = GlyphRanges.Codepoints();
    private FontAtlas? builtIn;

    private FontSet(string? path) => this.path = path;

    /// <summary>The system's sans font, or raylib's built-in one when none is found or it fails to load.</summary>
    public static FontSet Find() => new(FontFinder.Find());

    /// <summary>The atlas to draw text of the given on-screen pixel size with.</summary>
    public FontAtlas For(float pixelSize)
    {
        int slot = PixelSizes.Length - 1;
        for (int i = 0; i < PixelSizes.Length; i++)
        {
            if (PixelSizes[i] >= pixelSize)
            {
                slot = i;
                break;
            }
        }
        return atlases[slot] ??= Load(PixelSizes[slot]);
    }

    private FontAtlas Load(int pixelSize)
    {
        if (path != null)
        {
            var font = Raylib.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                // Mipmaps keep text smooth when a size is drawn smaller than it was rasterised.
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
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
