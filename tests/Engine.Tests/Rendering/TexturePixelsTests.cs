/*
 * Checks when a texture may drop its decoded pixels. One loaded from a PNG can release them and
 * decode them again on demand, while one changed or made in code has to keep them.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TexturePixelsTests
{
    private static byte[] Png(out byte[] rgba)
    {
        rgba = new byte[5 * 3 * 4];
        // A fixed seed gives the same picture on each run.
        new Random(11).NextBytes(rgba);
        return PngCodec.Encode(5, 3, rgba);
    }

    [Fact]
    public void A_picture_read_from_a_file_drops_its_pixels_and_reads_them_back_the_same()
    {
        var png = Png(out var rgba);
        var texture = Texture.FromPng(png)!;
        // Wiping the caller's array shows that the later decode does not depend on it.
        Array.Clear(png);

        Assert.True(texture.ReleasePixels());
        Assert.False(texture.HoldsPixels);
        Assert.Equal(rgba, texture.Pixels);
        Assert.True(texture.HoldsPixels);
        // Reading Pixels brought them back into memory, so they can be released again before the
        // next way of reading is tried.
        Assert.True(texture.ReleasePixels());
        Assert.Equal(Color.FromBytes(rgba[4], rgba[5], rgba[6], rgba[7]), texture.GetPixel(1, 0));
        Assert.True(texture.ReleasePixels());
        Assert.Equal(rgba, PngCodec.Decode(texture.EncodeToPng(), out _, out _));
    }

    [Fact]
    public void A_picture_changed_in_code_keeps_its_pixels_and_its_changes()
    {
        var changed = Texture.FromPng(Png(out _))!;
        Assert.True(changed.ReleasePixels());
        // Writing one pixel after a release first needs the others back, and from then on the file
        // no longer matches the texture.
        changed.SetPixel(2, 1, Color.White);

        Assert.False(changed.ReleasePixels());
        Assert.Equal(Color.White, changed.GetPixel(2, 1));

        var filled = Texture.FromPng(Png(out _))!;
        filled.Fill(Color.Black);
        Assert.False(filled.ReleasePixels());
        Assert.Equal(Color.Black, filled.GetPixel(4, 2));

        var made = Texture.Solid(4, 4, Color.White);
        Assert.False(made.ReleasePixels());
        Assert.True(made.HoldsPixels);
    }
}
