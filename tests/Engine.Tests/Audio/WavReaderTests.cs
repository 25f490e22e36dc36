/*
 * Builds small WAV files in memory and checks what WavReader.Read makes of them: sample values,
 * frame count, length, or an InvalidDataException. Wav writes the header fields from its arguments
 * without checking them, so the same helper makes both the good files and the broken ones.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class WavReaderTests
{
    [Theory]
    [InlineData(1, 8, new byte[] { 0x80, 0xFF, 0x00 }, new[] { 0f, 0.9921875f, -1f })]
    [InlineData(1, 16, new byte[] { 0x00, 0x00, 0xFF, 0x7F, 0x00, 0x80 }, new[] { 0f, 0.99996948f, -1f })]
    [InlineData(1, 24, new byte[] { 0x00, 0x00, 0x40, 0x00, 0x00, 0xC0 }, new[] { 0.5f, -0.5f })]
    [InlineData(1, 32, new byte[] { 0x00, 0x00, 0x00, 0x40 }, new[] { 0.5f })]
    [InlineData(3, 32, new byte[] { 0x00, 0x00, 0x00, 0xBF }, new[] { -0.5f })]
    public void Reads_sample_formats_into_floats(int format, int bits, byte[] samples, float[] expected)
    {
        // Integer samples are divided by half their range. Eight-bit ones are unsigned around
        // 0x80, so 0xFF gives (255 - 128) / 128 = 0.9921875. Wider ones are signed and
        // little-endian: 0x7FFF gives 32767 / 32768, and the 24-bit 0x400000 gives 0.5. Format 3
        // holds floats, which are taken as they are.
        AudioClip clip = WavReader.Read("s", Wav(format, 1, 8000, bits, samples));

        Assert.Equal(expected.Length, clip.Samples);
        Assert.Equal(expected, clip.Data!, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void Stereo_clip_reports_frames_and_length()
    {
        // 4000 frames of 16-bit stereo at 8 kHz is half a second; an odd-sized chunk before data is skipped with its pad byte.
        byte[] wav = Wav(1, 2, 8000, 16, new byte[4000 * 4], extraChunk: true);

        AudioClip clip = WavReader.Read("stereo", wav);

        Assert.Equal((2, 8000, 4000), (clip.Channels, clip.Frequency, clip.Samples));
        Assert.Equal(0.5f, clip.Length, 4);
        Assert.Equal("wav", clip.EncodedFormat);
    }

    [Theory]
    [InlineData("RIFX")]
    [InlineData("no data")]
    [InlineData("adpcm")]
    [InlineData("zero channels")]
    public void Rejects_unreadable_files(string fault)
    {
        // Each arm breaks one thing: the file tag, the missing data chunk, the format code, or the
        // channel count, which also makes the frame size in the header 0.
        byte[] wav = fault switch
        {
            "RIFX" => "RIFX\0\0\0\0WAVE"u8.ToArray(),
            "no data" => Wav(1, 1, 8000, 16, [], dropData: true),
            "adpcm" => Wav(2, 1, 8000, 4, [1, 2]),
            _ => Wav(1, 0, 8000, 16, [1, 2]),
        };

        Assert.Throws<InvalidDataException>(() => WavReader.Read("bad", wav));
    }

    private static byte[] Wav(int format, int channels, int rate, int bits, byte[] data, bool extraChunk = false, bool dropData = false)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            // The size counts the three content bytes only. The fourth byte written is padding, so
            // a reader that trusted the size alone would look for the data chunk one byte early.
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }

        if (!dropData)
        {
            w.Write("data"u8);
            w.Write(data.Length);
            w.Write(data);
        }

        w.Flush();
        byte[] bytes = ms.ToArray();
        // The total is known only now, so it replaces the zero written after the tag. It leaves
        // out the eight bytes of the tag and the size itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
