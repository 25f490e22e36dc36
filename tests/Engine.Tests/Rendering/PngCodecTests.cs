/*
 * Checks the PNG codec by decoding fixed images, by encoding random pixels and reading them back,
 * and by feeding it damaged files. The damaged ones are made from a good file by the functions in
 * Broken, with WithHeader and Crc giving a wrong size under a valid checksum. Decode must report
 * damage as InvalidDataException, while Texture.FromPng turns broken input into null.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class PngCodecTests
{
    // Fixtures written by an independent encoder: 3x2 images in each colour type, with every row filter.
    [Theory]
    [InlineData("iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAYAAACddGYaAAAAA3RFWHRrAHbLBPOQAAAAI0lEQVR4nGP5z8Dwn/E/QyMD4/965m4RuYbDt5UdZ59NbwAAg9kKlGKjRLYAAAAASUVORK5CYII=", "ff0000ff 00ff0080 0000ffff 0a141eff c8643200 ffffffff")]
    [InlineData("iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAIAAAASFvFNAAAABnRSTlMAyABkADIwypb3AAAAA3RFWHRrAHbLBPOQAAAAGUlEQVR4nGP4z8DAAMZM3CJyJ1KN/v9nAAA7PAaaVajOJgAAAABJRU5ErkJggg==", "ff0000ff 00ff00ff 0000ffff 0a141eff c8643200 ffffffff")]
    [InlineData("iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAAAAAC4HznGAAAAA3RFWHRrAHbLBPOQAAAAEElEQVR4nGNkaKhn5OJ6DQAGrAIBY+hDYAAAAABJRU5ErkJggg==", "000000ff 808080ff ffffffff 0a0a0aff 141414ff ffffffff")]
    [InlineData("iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAQAAAA3fa6RAAAAA3RFWHRrAHbLBPOQAAAAFklEQVR4nGNh+N/QWN/AwsUwpaH+PwAlYAWkGF28AAAAAABJRU5ErkJggg==", "000000ff 80808080 ffffff00 0a0a0aff 14141400 ffffffff")]
    [InlineData("iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAMAAACqqpYoAAAADFBMVEX/AAAA/wAAAP8KFB4iiCkEAAAAAnRSTlP/gAgPs2oAAAADdEVYdGsAdssE85AAAAAQSURBVHicY2BgZGJgZmQAAAAjAAgLmN2SAAAAAElFTkSuQmCC", "ff0000ff 00ff0080 0000ffff 0a141eff 00ff0080 ff0000ff")]
    [InlineData("iVBORw0KGgoAAAANSUhEUgAAAAMAAAACAgMAAADgGo6JAAAADFBMVEX/AAAA/wAAAP8KFB4iiCkEAAAAAnRSTlP/gAgPs2oAAAADdEVYdGsAdssE85AAAAAMSURBVHicY5BguAAAARwA6fyVSQoAAAAASUVORK5CYII=", "ff0000ff 00ff0080 0000ffff 0a141eff 00ff0080 ff0000ff")]
    public void Decode_reads_each_colour_type_and_filter(string base64, string expectedRgba)
    {
        byte[] rgba = PngCodec.Decode(Convert.FromBase64String(base64), out int w, out int h);

        Assert.Equal((3, 2), (w, h));
        // Groups the bytes by four, so each word of the expected text is one pixel as red, green,
        // blue and alpha, row by row from the top.
        Assert.Equal(expectedRgba, string.Join(" ", rgba.Chunk(4).Select(Convert.ToHexStringLower)));
    }

    [Fact]
    public void Encode_then_decode_gives_back_every_pixel()
    {
        // The fixed seed gives the same pixels on every run, so a failure can be repeated.
        var random = new Random(7);
        const int w = 37, h = 11;
        var rgba = new byte[w * h * 4];
        random.NextBytes(rgba);

        byte[] png = PngCodec.Encode(w, h, rgba);
        byte[] back = PngCodec.Decode(png, out int dw, out int dh);

        Assert.Equal((w, h), (dw, dh));
        Assert.Equal(rgba, back);
    }

    /// <summary>
    /// Each entry spoils one thing. Cutting 20 bytes removes the 12-byte end chunk and part of the
    /// chunk before it. Byte 20 lies in the header's height, so flipping it leaves the stored
    /// checksum wrong. The last two change the size and renew the checksum, so Decode has to catch
    /// the size itself, or 50 promised rows with data for only 2.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Broken => new()
    {
        { "not a png", _ => "GIF89a............."u8.ToArray() },
        { "truncated", png => png[..(png.Length - 20)] },
        { "bad checksum", png => { var b = (byte[])png.Clone(); b[20] ^= 0xFF; return b; } },
        { "huge size", png => WithHeader(png, 100000, 2) },
        { "short image data", png => WithHeader(png, 3, 50) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Decode_rejects_broken_files_with_a_clear_error(string name, Func<byte[], byte[]> spoil)
    {
        // 24 bytes are 3 x 2 pixels of four bytes each.
        byte[] good = PngCodec.Encode(3, 2, new byte[24]);

        var ex = Assert.Throws<InvalidDataException>(() => PngCodec.Decode(spoil(good), out _, out _));
        // The name serves only as the failure message, to tell which kind of damage went wrong.
        Assert.False(string.IsNullOrWhiteSpace(ex.Message), name);
    }

    [Fact]
    public void Texture_from_broken_png_is_null_not_a_crash()
    {
        Assert.Null(Texture.FromPng([1, 2, 3], "broken"));
    }

    // Rewrites the header's size and fixes its checksum, so only the size is wrong.
    private static byte[] WithHeader(byte[] png, int width, int height)
    {
        // Works on a copy, so the caller's file stays as it was.
        var b = (byte[])png.Clone();
        // After the 8-byte signature come the chunk's length and type, 4 bytes each, so the width
        // starts at 16 and the height at 20, both big-endian.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        // A PNG checksum covers a chunk's type and data but not its length: 4 + 13 = 17 bytes from
        // offset 12, with the checksum itself following at 29.
        uint crc = Crc(b.AsSpan(12, 17));
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(29), crc);
        return b;
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit from the lowest: it starts with all bits set
    /// and is inverted at the end. Computing it here keeps the test independent of the codec's own
    /// checksum.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte x in data)
        {
            c ^= x;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }
        }

        return c ^ 0xFFFFFFFF;
    }
}
