/*
 * Turns the bytes of a WAVE file into an AudioClip of interleaved float samples. TryRead loads the
 * file and passes it to Read, which walks the chunks up to the sample data, checks the format
 * found on the way, then scales each sample. Nothing is kept between calls.
 */
using System.Buffers.Binary;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>Reads RIFF WAVE files: integer PCM at 8, 16, 24 or 32 bits and 32-bit float, any channel count.</summary>
public static class WavReader
{
    /// <summary>Reads a WAVE file from disk; null and one logged error when it cannot.</summary>
    public static AudioClip? TryRead(string path)
    {
        try
        {
            // Only InvalidDataException becomes null below; a missing file's exception from
            // ReadAllBytes reaches the caller.
            return Read(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        }
        catch (InvalidDataException ex)
        {
            EngineLog.Error($"Audio clip '{path}' could not be read: {ex.Message}");
            return null;
        }
    }

    /// <summary>Throws <see cref="InvalidDataException"/> for anything that is not a readable WAVE file.</summary>
    public static AudioClip Read(string name, byte[] file)
    {
        ReadOnlySpan<byte> bytes = file;
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a WAVE file");
        }

        // The -1 values mean "chunk not seen", so a missing chunk gets its own error after the
        // loop.
        int format = -1, channels = 0, rate = 0, bits = 0;
        int dataStart = -1, dataLength = 0;
        int pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            ReadOnlySpan<byte> id = bytes.Slice(pos, 4);
            // Held as long so that adding a size near the 32-bit maximum to body cannot overflow.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(pos + 4)..]);
            int body = pos + 8;
            long available = bytes.Length - body;
            if (id.SequenceEqual("fmt "u8))
            {
                // The fields read below end at byte 16 of the chunk, so a shorter one is refused.
                if (size < 16 || size > available)
                {
                    throw new InvalidDataException("bad WAVE format chunk");
                }

                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 14)..]);
                if (format == 0xFFFE && size >= 26)
                {
                    // Extensible: the real format is the first two bytes of the sub-format GUID.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 24)..]);
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                dataStart = body;
                // Writers that stream sometimes leave the size unset; take what is there.
                dataLength = (int)Math.Min(size, available);
                // The walk ends here, so a format chunk placed after the data is not found and the
                // file is refused.
                break;
            }

            // Chunks are padded to an even length: a size of 5 moves 6 bytes past body. The clamp
            // ends the loop when a size overruns the file.
            pos = (int)Math.Min(bytes.Length, body + size + (size & 1));
        }

        if (format < 0)
        {
            throw new InvalidDataException("WAVE file has no format chunk");
        }

        if (dataStart < 0)
        {
            throw new InvalidDataException("WAVE file has no data chunk");
        }

        bool pcm = format == 1 && bits is 8 or 16 or 24 or 32;
        bool ieee = format == 3 && bits == 32;
        if (!pcm && !ieee)
        {
            throw new InvalidDataException($"WAVE encoding {format} at {bits} bits is not supported");
        }

        if (channels <= 0 || rate <= 0)
        {
            throw new InvalidDataException($"bad WAVE format: {channels} channels, {rate} Hz");
        }

        int sampleBytes = bits / 8;
        // Whole frames only: 10 bytes of 16-bit stereo give 2 frames, and the last 2 bytes are
        // dropped.
        int frames = dataLength / (sampleBytes * channels);
        var data = new float[frames * channels];
        ReadOnlySpan<byte> src = bytes.Slice(dataStart, frames * channels * sampleBytes);
        for (int i = 0; i < data.Length; i++)
        {
            ReadOnlySpan<byte> s = src.Slice(i * sampleBytes, sampleBytes);
            // 8-bit samples are unsigned around 128, so 0 gives -1 and 128 gives 0. For 24 bits,
            // shifting up then down by 8 copies the sign bit: FF FF FF becomes -1, not 16777215.
            data[i] = ieee
                ? BinaryPrimitives.ReadSingleLittleEndian(s)
                : bits switch
                {
                    8 => (s[0] - 128) / 128f,
                    16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                    _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                };
        }

        return new AudioClip(name, channels, rate, frames, data, file, "wav");
    }
}
