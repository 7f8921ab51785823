using System.Buffers.Binary;
using Raylib_cs;

namespace Touchline.Desktop.Text;

/// <summary>
/// A TrueType or OpenType file read once and kept for the session, rasterising one character at one pixel size
/// when asked, with raylib's own rasteriser so a glyph looks exactly as a whole font loaded at that size would.
/// </summary>
internal sealed class GlyphRasteriser
{
    /// <summary>Larger files are not taken for a font (the usual ones are well under a megabyte).</summary>
    public const long MaxFileBytes = 64L << 20;

    private readonly byte[] file;
    private byte[] coverage = new byte[256];

    private GlyphRasteriser(byte[] file) => this.file = file;

    /// <summary>
    /// The font at the path, or null when it cannot be read, is cut short or damaged, or rasterises no '?' (so it
    /// cannot serve as text).
    /// </summary>
    public static GlyphRasteriser? Open(string path)
    {
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
            if (stream.Length <= 0 || stream.Length > MaxFileBytes) return null;
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // The rasteriser trusts the file's table offsets: a file cut short would be read past its end.
        if (!TablesWithinFile(bytes)) return null;
        var rasteriser = new GlyphRasteriser(bytes);
        return rasteriser.TryRasterise('?', 16, out var probe) && !probe.Blank ? rasteriser : null;
    }

    /// <summary>A single TrueType or OpenType font whose every table lies inside the file.</summary>
    private static bool TablesWithinFile(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return false;
        uint version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) return false; // 1.0, 'true', 'OTTO'
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || 12 + 16L * tables > file.Length) return false;
        for (int i = 0; i < tables; i++)
        {
            var record = file.Slice(12 + 16 * i, 16);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length) return false;
        }
        return true;
    }

    /// <summary>
    /// Rasterises the character at the pixel size. False when the font cannot be read; a character the font lacks
    /// comes back blank with no advance.
    /// </summary>
    public unsafe bool TryRasterise(int codepoint, int pixelSize, out GlyphBitmap glyph)
    {
        glyph = default;
        GlyphInfo* info;
        fixed (byte* data = file)
            info = Raylib.LoadFontData(data, file.Length, pixelSize, &codepoint, 1, FontType.Default);
        if (info == null) return false;
        try
        {
            var image = info->Image;
            int width = image.Data == null ? 0 : image.Width, height = image.Data == null ? 0 : image.Height;
            int size = Math.Max(0, width) * Math.Max(0, height);
            if (coverage.Length < size) coverage = new byte[Math.Max(size, coverage.Length * 2)];
            if (size > 0) new ReadOnlySpan<byte>(image.Data, size).CopyTo(coverage);
            glyph = new GlyphBitmap(coverage.AsSpan(0, size), width, height, info->OffsetX, info->OffsetY, info->AdvanceX);
            return true;
        }
        finally
        {
            Raylib.UnloadFontData(info, 1);
        }
    }
}
