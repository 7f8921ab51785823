using Raylib_cs;

namespace Touchline.Desktop.Text;

/// <summary>
/// The textures glyphs of every size are packed into as they are first needed: a new page when the last one is
/// full, and only the new glyph's rectangle uploaded. Pages hold gray 255 with the coverage as alpha, as a whole
/// font's atlas does, so filtering at a glyph's edge blends with the same clear white.
/// </summary>
internal sealed class GlyphPages(int pageSize = GlyphPages.DefaultPageSize) : IDisposable
{
    public const int DefaultPageSize = 512;
    /// <summary>Clear texels around every glyph, drawn with it so that filtering never reaches a neighbour.</summary>
    public const int Padding = 4;
    private const int ClearRows = 32;

    private readonly List<(Texture2D texture, ShelfPacker packer)> pages = [];
    private byte[] pixels = [];

    public int Count => pages.Count;

    public Texture2D this[int page] => pages[page].texture;

    /// <summary>Uploads the glyph's coverage; its page and its rectangle there, padding not included.</summary>
    public (Texture2D texture, Rectangle rect) Add(in GlyphBitmap glyph)
    {
        int cellWidth = glyph.width + 2 * Padding, cellHeight = glyph.height + 2 * Padding;
        int x = 0, y = 0, page = 0;
        while (page < pages.Count && !pages[page].packer.TryPlace(cellWidth, cellHeight, out x, out y)) page++;
        if (page == pages.Count)
        {
            // A glyph larger than a page (only at sizes far above any drawn) gets a page of its own size.
            var packer = new ShelfPacker(Math.Max(pageSize, cellWidth), Math.Max(pageSize, cellHeight));
            pages.Add((NewTexture(packer.width, packer.height), packer));
            packer.TryPlace(cellWidth, cellHeight, out x, out y);
        }
        var texture = pages[page].texture;
        var rect = new Rectangle(x + Padding, y + Padding, glyph.width, glyph.height);
        var area = Clear(glyph.coverage.Length * 2);
        for (int i = 0; i < glyph.coverage.Length; i++) area[2 * i + 1] = glyph.coverage[i];
        Send(texture, rect);
        return (texture, rect);
    }

    /// <summary>The upload buffer's first bytes set to clear white (gray 255, alpha 0).</summary>
    private Span<byte> Clear(int length)
    {
        if (pixels.Length < length) pixels = new byte[Math.Max(length, pixels.Length * 2)];
        var area = pixels.AsSpan(0, length);
        for (int i = 0; i < area.Length; i += 2)
        {
            area[i] = 255;
            area[i + 1] = 0;
        }
        return area;
    }

    private unsafe void Send(Texture2D texture, Rectangle rect)
    {
        fixed (byte* data = pixels) Raylib.UpdateTextureRec(texture, rect, data);
    }

    private unsafe Texture2D NewTexture(int width, int height)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedGrayAlpha, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayAlpha,
        };
        // A new texture's contents are undefined until written: clear it a band at a time.
        Clear(width * ClearRows * 2);
        for (int top = 0; top < height; top += ClearRows)
            Send(texture, new Rectangle(0, top, width, Math.Min(ClearRows, height - top)));
        // Drawn at its own size, so plain bilinear filtering; it only smooths the sub-pixel placement of large text.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in pages) Raylib.UnloadTexture(texture);
        pages.Clear();
    }
}
