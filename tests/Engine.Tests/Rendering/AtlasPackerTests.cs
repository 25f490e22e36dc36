/*
 * Checks how AtlasPacker places pictures on a square page, reuses released places and builds
 * borders. Positions from TryPlace refer to the picture itself, so the border lies outside them
 * and must be counted when testing for overlap.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class AtlasPackerTests
{
    [Fact]
    public void Places_pictures_apart_with_room_for_their_borders_until_the_page_is_full()
    {
        var packer = new AtlasPacker(32);
        var placed = new List<(int X, int Y, int W, int H)>();
        foreach (var (w, h) in new[] { (10, 6), (12, 4), (5, 9), (14, 14), (3, 3) })
        {
            Assert.True(packer.TryPlace(w, h, out int x, out int y), $"{w}x{h} did not fit");
            placed.Add((x, y, w, h));
        }

        foreach (var a in placed)
        {
            // Each picture and its border lie on the page.
            Assert.InRange(a.X - AtlasPacker.Border, 0, 32 - a.W - (2 * AtlasPacker.Border));
            Assert.InRange(a.Y - AtlasPacker.Border, 0, 32 - a.H - (2 * AtlasPacker.Border));
            foreach (var b in placed.Where(b => b != a))
            {
                // Two bordered boxes are apart when one ends before the other begins on at least
                // one axis.
                bool apart = a.X + a.W + AtlasPacker.Border <= b.X - AtlasPacker.Border || b.X + b.W + AtlasPacker.Border <= a.X - AtlasPacker.Border
                    || a.Y + a.H + AtlasPacker.Border <= b.Y - AtlasPacker.Border || b.Y + b.H + AtlasPacker.Border <= a.Y - AtlasPacker.Border;
                Assert.True(apart, $"{a} and {b} overlap with their borders");
            }
        }

        // Adding the border on both sides makes 31 wider than the page of 32.
        Assert.False(packer.TryPlace(31, 31, out _, out _));
        Assert.False(packer.TryPlace(40, 1, out _, out _));
    }

    [Fact]
    public void A_released_place_is_taken_by_a_picture_that_fits_it()
    {
        var packer = new AtlasPacker(16);
        Assert.True(packer.TryPlace(14, 14, out int x, out int y));
        // The first picture and its border take up 16 by 16, the whole page.
        Assert.False(packer.TryPlace(4, 4, out _, out _));

        packer.Release(x, y, 14, 14);

        Assert.True(packer.TryPlace(10, 12, out int x2, out int y2));
        Assert.Equal((x, y), (x2, y2));
    }

    [Fact]
    public void The_border_repeats_the_opposite_edge_as_a_repeating_texture_samples_it()
    {
        // 2x2 picture: a b / c d, one byte per channel set to the pixel's letter.
        byte[] Pixel(char p) => [(byte)p, (byte)p, (byte)p, 255];
        byte[] picture = [.. Pixel('a'), .. Pixel('b'), .. Pixel('c'), .. Pixel('d')];

        byte[] bordered = AtlasPacker.WithBorder(picture, 2, 2);

        // Reads the first channel of each pixel in the 4x4 result. The row above the picture is a
        // copy of its last row, cd, and wrapping left and right turns that into dcdc.
        string rows = string.Join('/', Enumerable.Range(0, 4).Select(y => new string(Enumerable.Range(0, 4).Select(x => (char)bordered[((y * 4) + x) * 4]).ToArray())));
        Assert.Equal("dcdc/baba/dcdc/baba", rows);
    }
}
