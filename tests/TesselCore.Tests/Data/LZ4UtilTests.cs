/*
 * Round-trips byte blocks through LZ4Util in both its forms: through a shared buffer, where the
 * caller must remember both lengths, and as sized blocks that carry the length in a footer. Input
 * that does not fit must come back as a failure result, not an exception.
 */
using System.Text;
using TesselCore.Data;

namespace TesselCore.Tests.Data;

public class LZ4UtilTests
{
    private static byte[] Sample(int size)
    {
        var bytes = new byte[size];
        for (var i = 0; i < size; i++)
        {
            // The text is 34 bytes long, so index 34 starts it again; the repetition gives LZ4
            // something to compress.
            bytes[i] = (byte)"{\"type\":\"S2C_info\",\"data\":[1,2,3]}"[i % 34];
        }

        return bytes;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2048)]
    [InlineData(LZ4Util.SharedBufferSize)]
    public void Shared_buffer_round_trip(int size)
    {
        var data = Sample(size);
        var length = LZ4Util.CompressToShared(data, size, out var shared);
        Assert.True(length > 0);
        var block = new byte[3 + length];
        Buffer.BlockCopy(shared, 0, block, 3, length);

        // The compressed data starts at index 3, the sum of the two offsets 1 and 2.
        Assert.Equal(size, LZ4Util.DecompressToShared(block, 1, 2, size, out var result));
        Assert.Equal(data, result.AsSpan(0, size).ToArray());
    }

    [Theory]
    [InlineData(LZ4Util.SharedBufferSize + 1)]
    [InlineData(-1)]
    public void Sizes_outside_the_shared_buffer_are_refused(int expected)
    {
        Assert.True(LZ4Util.DecompressToShared([0, 1, 2, 3], 0, 0, expected, out _) < 1);
    }

    [Fact]
    public void A_block_that_decodes_short_of_the_declared_size_fails()
    {
        var data = Sample(100);
        var length = LZ4Util.CompressToShared(data, data.Length, out var shared);
        var block = shared.AsSpan(0, length).ToArray();
        // The block holds 100 bytes, so a declared 200 cannot be filled.
        Assert.True(LZ4Util.DecompressToShared(block, 0, 0, 200, out _) < 1);
        Assert.True(LZ4Util.DecompressToShared(Encoding.UTF8.GetBytes("garbage!"), 0, 0, 100, out _) < 1);
    }

    [Fact]
    public void Sized_blocks_round_trip_and_refuse_absurd_footers()
    {
        var data = Sample(5000);
        Assert.True(LZ4Util.CompressWithSize(data, out var packed));
        var copy = packed.ToArray();
        Assert.True(LZ4Util.DecompressWithSize(copy, out var result));
        Assert.Equal(data, result.ToArray());

        // Changing the last byte, part of the footer, is enough to have the block refused.
        copy[^1] = 0x7F;
        Assert.False(LZ4Util.DecompressWithSize(copy, out _));
    }
}
