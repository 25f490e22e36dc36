using LocalServer.Protocol;

namespace LocalServer.Tests.Protocol;

/// <summary>Known answers for the frames the server writes, worked out from the frame format by hand.</summary>
public sealed class ServerFrameVectorTests
{
    [Fact]
    public void A_plain_frame_is_the_flag_then_the_text()
    {
        Assert.Equal("007b2261223a317d", Convert.ToHexStringLower(ServerFrames.PackPlain("{\"a\":1}")));
    }

    [Fact]
    public void An_lz4_frame_of_a_short_text_is_the_flag_the_length_and_one_literal_run()
    {
        // Flag 1, length 7 little-endian, token 0x70 (seven literals, no match), the literals.
        Assert.Equal("01" + "07000000" + "70" + "7b2261223a317d", Convert.ToHexStringLower(ServerFrames.PackLz4("{\"a\":1}")));
    }

    [Theory]
    [InlineData("01" + "07000000" + "70" + "7b2261223a317d", "{\"a\":1}")]
    // "abcd", a match of 12 at offset 4 (token 0x48, offset 04 00), then the five last literals (token 0x50).
    [InlineData("01" + "15000000" + "48616263640400" + "50" + "78797a7776", "abcdabcdabcdabcdxyzwv")]
    public void Known_lz4_frames_decode_to_their_text(string hex, string text)
    {
        var frame = Convert.FromHexString(hex);
        var buffer = Array.Empty<byte>();

        Assert.Equal(text, ServerFrames.UnpackLz4(frame, frame.Length, 1024, ref buffer));
    }
}
