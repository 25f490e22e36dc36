/*
 * Pins the byte layout and the edge cases of ByteStreamBuffer, then the byte-order helpers and the
 * LongFlags bit set. The stream tests write values, rewind Position to 0 and read back in the same
 * order, because the layout carries no type marks. Short input never throws in the cases here:
 * missing bytes count as zero and an overlong text reads as empty. The byte-order tests depend on
 * the static flag NetConst.IsLittleEndian.
 */
using TesselCore.Data;

namespace TesselCore.Tests.Data;

public class ByteStreamBufferTests
{
    [Fact]
    public void Values_round_trip_in_little_endian_layout()
    {
        using var stream = new ByteStreamBuffer();
        stream.WriteInt16(-2);
        stream.WriteUInt16(0xBEEF);
        stream.WriteInt32(int.MinValue);
        stream.WriteUInt32(0xDEADBEEF);
        stream.WriteInt64(-5);
        stream.WriteUInt64(ulong.MaxValue - 1);
        stream.WriteSingle(1.5f);
        stream.WriteDouble(-0.25);
        stream.WriteBool(true);
        stream.WriteString("héllo");
        var bytes = stream.ToArray();
        // Lowest byte first: -2 is FE FF, 0xBEEF is EF BE, and int.MinValue is 00 00 00 80.
        Assert.Equal(new byte[] { 0xFE, 0xFF, 0xEF, 0xBE, 0, 0, 0, 0x80 }, bytes[..8]);
        // The last two terms are the string: a two-byte length, then 6 bytes of UTF-8, since é
        // takes two bytes and the other four letters one each.
        Assert.Equal(2 + 2 + 4 + 4 + 8 + 8 + 4 + 8 + 1 + 2 + 6, bytes.Length);

        stream.Position = 0;
        Assert.Equal(-2, stream.ReadInt16());
        Assert.Equal(0xBEEF, stream.ReadUInt16());
        Assert.Equal(int.MinValue, stream.ReadInt32());
        Assert.Equal(0xDEADBEEF, stream.ReadUInt32());
        Assert.Equal(-5, stream.ReadInt64());
        // A correct value alone would not show a read that moves too far or too little, so the
        // step of 8 is checked as well.
        var before = stream.Position;
        Assert.Equal(ulong.MaxValue - 1, stream.ReadUInt64());
        Assert.Equal(before + 8, stream.Position);
        Assert.Equal(1.5f, stream.ReadSingle());
        Assert.Equal(-0.25, stream.ReadDouble());
        Assert.True(stream.ReadBool());
        Assert.Equal("héllo", stream.ReadString());
    }

    [Fact]
    public void Empty_text_is_two_zero_bytes()
    {
        using var stream = new ByteStreamBuffer();
        stream.WriteString(string.Empty);
        Assert.Equal(new byte[] { 0, 0 }, stream.ToArray());
        stream.Position = 0;
        Assert.Equal(string.Empty, stream.ReadString());
    }

    [Theory]
    [InlineData(65535, true)]
    [InlineData(65536, false)]
    public void Texts_hold_at_most_65535_bytes(int length, bool fits)
    {
        using var stream = new ByteStreamBuffer();
        var text = new string('x', length);
        if (fits)
        {
            stream.WriteString(text);
            stream.Position = 0;
            Assert.Equal(text, stream.ReadString());
        }
        else
        {
            // 65536 is one more than a two-byte length can hold. The stream is still empty
            // afterwards, so the refusal comes before the length or any text is written.
            var error = Assert.Throws<InvalidCastException>(() => stream.WriteString(text));
            Assert.Equal("String out of range", error.Message);
            Assert.Equal(0, stream.Length);
        }
    }

    [Fact]
    public void A_text_length_beyond_the_end_reads_as_empty_without_allocating_it()
    {
        // The length prefix claims 65535 bytes but two follow. The read gives up on the text and
        // still moves to the end, so nothing after it can be misread as a new value.
        using var stream = new ByteStreamBuffer([0xFF, 0xFF, (byte)'a', (byte)'b']);
        Assert.Equal(string.Empty, stream.ReadString());
        Assert.Equal(stream.Length, stream.Position);
    }

    [Fact]
    public void Reads_past_the_end_fill_missing_bytes_with_zero()
    {
        using var stream = new ByteStreamBuffer([0x01, 0x02]);
        // The two bytes present fill the low half and the missing high half is zero, giving
        // 0x00000201.
        Assert.Equal(0x0201, stream.ReadInt32());
        Assert.False(stream.ReadBool());
        // A byte of 2 reads as false, so being nonzero is not enough for true.
        using var two = new ByteStreamBuffer([2]);
        Assert.False(two.ReadBool());
    }

    [Fact]
    public void WritePair_writes_both_arrays_in_order()
    {
        using var stream = new ByteStreamBuffer();
        stream.WritePair([1, 2], [3]);
        Assert.Equal(new byte[] { 1, 2, 3 }, stream.ToArray());
    }

    [Fact]
    public void Byte_order_swaps_on_little_endian_hosts()
    {
        // These expectations hold while the flag says little-endian; numbers have their bytes
        // swapped and a byte array is reversed as a whole.
        Assert.Equal(0x04030201, ByteOrderUtil.HostToNetwork(0x01020304));
        Assert.Equal((short)0x0201, ByteOrderUtil.NetworkToHost((short)0x0102));
        Assert.Equal(0x04030201u, ByteOrderUtil.NetworkToHost(0x01020304u));
        Assert.Equal(new byte[] { 3, 2, 1 }, ByteOrderUtil.HostToNetwork(new byte[] { 1, 2, 3 }));
    }

    [Fact]
    public void Byte_order_follows_the_host_flag()
    {
        // The flag is static and shared with other tests, so the old value must come back even
        // when an assertion fails. With the flag false, host order already equals network order
        // and values pass through unchanged.
        var saved = NetConst.IsLittleEndian;
        try
        {
            NetConst.IsLittleEndian = false;
            Assert.Equal(0x01020304, ByteOrderUtil.HostToNetwork(0x01020304));
            Assert.Equal(0x0102030405060708L, ByteOrderUtil.NetworkToHost(0x0102030405060708L));
            Assert.Equal(0x01020304u, ByteOrderUtil.NetworkToHost(0x01020304u));
            Assert.Equal(new byte[] { 1, 2, 3 }, ByteOrderUtil.NetworkToHost(new byte[] { 1, 2, 3 }));
        }
        finally
        {
            NetConst.IsLittleEndian = saved;
        }
    }

    /// <summary>
    /// One shared bit is enough: 0101 and 0100 meet in 0100. A zero mask shares no bit with any
    /// value and gives false.
    /// </summary>
    [Theory]
    [InlineData(0b0101L, 0b0100L, true)]
    [InlineData(0b0101L, 0b1010L, false)]
    [InlineData(0b0101L, 0L, false)]
    public void LongFlags_has_any_bit_of_the_mask(long value, long mask, bool expected)
    {
        Assert.Equal(expected, new LongFlags(value).Has(mask));
    }

    [Fact]
    public void LongFlags_set_and_remove()
    {
        var flags = new LongFlags(0b0001);
        // Each call works on the result of the one before: 0001, 0101, 0100, 0110. With true as
        // first argument the masked bit ends up clear, with false it ends up set.
        Assert.Equal(0b0001, flags.Set(true, 0b0100));
        Assert.Equal(0b0101, flags.Set(false, 0b0100));
        Assert.Equal(0b0100, flags.Remove(0b0001));
        Assert.Equal(0b0110, flags.Add(0b0010));
    }
}
