/*
 * Checks ShelfPacker, which finds room for padded glyph cells on a page of fixed size. The first
 * test pours in a long mix of sizes, then looks for cells that leave the page or overlap and for
 * wasted space. The second follows a few placements on a small page, where the order of the calls
 * decides the outcome.
 */
using Touchline.Desktop.Text;

namespace Touchline.Desktop.Tests.Text;

public sealed class ShelfPackerTests
{
    /// <summary>Padded glyph cells of one or two text sizes: widths and heights as a font's letters vary.</summary>
    public static TheoryData<string, int, int, int, int> Mixes => new()
    {
        { "small text", 14, 10, 12, 12 },
        { "small and large", 10, 40, 10, 50 },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void Fills_most_of_a_page_without_overlap(string mix, int minWidth, int widthRange, int minHeight, int heightRange)
    {
        var packer = new ShelfPacker(256, 256);
        var placed = new List<(int x, int y, int w, int h)>();
        // Glyphs keep coming after the page first refuses one: a smaller one may still find room.
        for (int i = 0; i < 2000; i++)
        {
            // The remainder applies to the product, so small text runs from 14 to 23 wide and 12
            // to 23 high. In the mixed case heights go from 10 to 55 in steps of five.
            int w = minWidth + i * 7 % widthRange, h = minHeight + i * 5 % heightRange;
            if (packer.TryPlace(w, h, out int x, out int y)) placed.Add((x, y, w, h));
        }

        foreach (var (x, y, w, h) in placed)
            Assert.True(x >= 0 && y >= 0 && x + w <= 256 && y + h <= 256, $"{mix}: {w}x{h} at {x},{y} leaves the page");
        for (int a = 0; a < placed.Count; a++)
            for (int b = a + 1; b < placed.Count; b++)
            {
                // Two cells are apart when one ends at or before the other's start on either axis;
                // touching edges are allowed.
                var (p, q) = (placed[a], placed[b]);
                bool apart = p.x + p.w <= q.x || q.x + q.w <= p.x || p.y + p.h <= q.y || q.y + q.h <= p.y;
                Assert.True(apart, $"{mix}: cells {a} and {b} overlap");
            }
        double filled = placed.Sum(c => c.w * c.h) / (256.0 * 256);
        Assert.True(filled > 0.75, $"{mix}: only {filled:P0} of the page used");
    }

    [Fact]
    public void A_full_page_still_takes_what_fits_on_a_taller_shelf_and_refuses_the_impossible()
    {
        var packer = new ShelfPacker(64, 64);
        Assert.True(packer.TryPlace(10, 30, out _, out _)); // a 32-high shelf
        Assert.True(packer.TryPlace(64, 32, out _, out int y) && y == 32); // the rest of the page
        Assert.True(packer.TryPlace(20, 8, out int x, out y), "no room for a snug shelf, but the tall one has room");
        Assert.Equal((10, 0), (x, y));
        // The tall shelf is taken up to x = 30, which leaves 34 pixels, too few for 40.
        Assert.False(packer.TryPlace(40, 8, out _, out _));
        Assert.False(new ShelfPacker(64, 64).TryPlace(65, 1, out _, out _));
        Assert.False(new ShelfPacker(64, 64).TryPlace(0, 5, out _, out _));
    }
}
