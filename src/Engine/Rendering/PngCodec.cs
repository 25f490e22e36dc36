/*
 * Converts between PNG bytes and RGBA pixels. Encode writes a header chunk, one compressed data
 * chunk and an end chunk through WriteChunk. Decode first walks the chunks, checking each checksum
 * and gathering the header, palette, transparency and compressed data, then validates the header
 * before allocating the image. After that it inflates the rows, Unfilter restores their bytes in
 * place, and Expand turns them into RGBA. Both directions share the signature and the table-driven
 * CRC.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Rendering;

/// <summary>
/// A small PNG reader and writer over the class library's zlib. Reads non-interlaced 8-bit grey, grey+alpha,
/// RGB, RGBA and palette images (palette also at 1, 2 and 4 bits); writes 8-bit RGBA.
/// Pixels are RGBA bytes, rows top to bottom.
/// </summary>
public static class PngCodec
{
    /// <summary>
    /// The fixed bytes that open a PNG: Encode writes them first and Decode refuses input that
    /// starts otherwise.
    /// </summary>
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Largest width or height accepted, so a hostile header cannot ask for gigabytes.</summary>
    public const int MaxDimension = 8192;

    /// <summary>
    /// Throws for a size outside 1 to MaxDimension or a buffer that is too short; bytes beyond the
    /// image are ignored.
    /// </summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || width > MaxDimension || height > MaxDimension)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"image size {width}x{height} is out of range");
        }

        // The size limit above keeps stride * height within an int: at most 8192 * 4 * 8192 =
        // 268,435,456.
        int stride = width * 4;
        if (rgba.Length < stride * height)
        {
            throw new ArgumentException($"pixel buffer holds {rgba.Length} bytes, {stride * height} needed", nameof(rgba));
        }

        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR"u8, header);

        using (var compressed = new MemoryStream())
        {
            // Disposing the zlib stream writes its final block and checksum, so this scope must
            // close before the compressed bytes are read. leaveOpen keeps the memory stream usable
            // after that.
            using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                // Each row gets the "Sub" filter, which packs flat art well at little cost.
                var row = new byte[stride + 1];
                for (int y = 0; y < height; y++)
                {
                    ReadOnlySpan<byte> src = rgba.Slice(y * stride, stride);
                    // The filter number leads each row, which is why the buffer is one byte longer
                    // than the stride.
                    row[0] = 1;
                    for (int i = 0; i < stride; i++)
                    {
                        // Stores the difference from the same channel one pixel (4 bytes) to the
                        // left; the first pixel has no neighbour and is stored as is. The cast
                        // wraps: 10 after 20 gives 246, and the reader's 246 + 20 wraps back to
                        // 10.
                        row[i + 1] = (byte)(src[i] - (i >= 4 ? src[i - 4] : 0));
                    }

                    z.Write(row);
                }
            }

            // GetBuffer avoids a copy but can be longer than what was written, hence the cut to
            // Length.
            WriteChunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        }

        WriteChunk(output, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    /// <summary>Decodes a PNG to RGBA. Throws <see cref="InvalidDataException"/> for anything broken or unsupported.</summary>
    public static byte[] Decode(ReadOnlySpan<byte> png, out int width, out int height)
    {
        // The least accepted is the signature and one empty chunk, which takes 12 bytes.
        if (png.Length < Signature.Length + 12 || !png[..Signature.Length].SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        width = 0;
        height = 0;
        int bitDepth = 0, colorType = -1;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var idat = new MemoryStream();
        bool sawEnd = false;

        int pos = Signature.Length;
        // A chunk is a 4-byte data length, a 4-byte type, the data and a 4-byte CRC, so 12 bytes
        // surround the data.
        while (pos + 12 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png[pos..]);
            // The length is read as signed, so values of 2^31 and up appear negative. Adding as
            // long stops a huge length from overflowing past the check and into the slices below.
            if (length < 0 || pos + 12 + (long)length > png.Length)
            {
                throw new InvalidDataException("PNG chunk runs past the end of the file");
            }

            ReadOnlySpan<byte> type = png.Slice(pos + 4, 4);
            ReadOnlySpan<byte> data = png.Slice(pos + 8, length);
            uint storedCrc = BinaryPrimitives.ReadUInt32BigEndian(png[(pos + 8 + length)..]);
            // The CRC covers the type and the data but not the length field.
            if (Crc32(png.Slice(pos + 4, length + 4)) != storedCrc)
            {
                throw new InvalidDataException("PNG chunk checksum mismatch");
            }

            // The slices are already taken, so the position can move on before the chunk is
            // handled.
            pos += 12 + length;

            if (type.SequenceEqual("IHDR"u8))
            {
                if (length != 13)
                {
                    throw new InvalidDataException("bad PNG header");
                }

                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                bitDepth = data[8];
                colorType = data[9];
                if (data[10] != 0 || data[11] != 0)
                {
                    throw new InvalidDataException("unknown PNG compression or filter method");
                }

                if (data[12] != 0)
                {
                    throw new InvalidDataException("interlaced PNG images are not supported");
                }
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                palette = data.ToArray();
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                transparency = data.ToArray();
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // Image data may be split over several chunks at arbitrary points. They form one
                // zlib stream, so they are joined before inflating.
                idat.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                sawEnd = true;
                break;
            }
            else if ((type[0] & 0x20) == 0)
            {
                throw new InvalidDataException("unknown critical PNG chunk " + System.Text.Encoding.ASCII.GetString(type));
            }
        }

        // A colour type still at -1 means no header chunk was seen.
        if (!sawEnd || colorType < 0)
        {
            throw new InvalidDataException("PNG file is truncated");
        }

        // Must come before the buffers below, whose sizes are computed from these values.
        if (width <= 0 || height <= 0 || width > MaxDimension || height > MaxDimension)
        {
            throw new InvalidDataException($"PNG size {width}x{height} is out of range");
        }

        // Samples per pixel; a palette image has one, its index.
        int channels = colorType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException("unknown PNG colour type " + colorType),
        };
        bool depthOk = bitDepth == 8 || (colorType == 3 && bitDepth is 1 or 2 or 4);
        if (!depthOk)
        {
            throw new InvalidDataException($"PNG bit depth {bitDepth} is not supported for colour type {colorType}");
        }

        if (colorType == 3 && (palette == null || palette.Length % 3 != 0))
        {
            throw new InvalidDataException("palette PNG without a valid palette");
        }

        int bitsPerPixel = channels * bitDepth;
        // Rows are padded to whole bytes: 5 pixels at 2 bits are 10 bits, and (10 + 7) / 8 = 2
        // bytes.
        int stride = (width * bitsPerPixel + 7) / 8;
        // The distance in bytes to the left neighbour used by the row filters. Pixels smaller than
        // a byte use 1, so that the filters look at the previous byte.
        int bpp = Math.Max(1, bitsPerPixel / 8);
        // One extra byte a row holds the filter number.
        long rawSize = (long)(stride + 1) * height;
        var raw = new byte[rawSize];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            int read = 0;
            try
            {
                // A read may return fewer bytes than asked, so it repeats until the buffer is full
                // or the stream ends. Data beyond the image is not read.
                while (read < raw.Length)
                {
                    int n = z.Read(raw, read, raw.Length - read);
                    if (n == 0)
                    {
                        break;
                    }

                    read += n;
                }
            }
            catch (InvalidDataException)
            {
                throw;
            }
            catch (IOException ex)
            {
                // Rethrown as the one exception type that callers of Decode are told to expect.
                throw new InvalidDataException("PNG image data is corrupt", ex);
            }

            if (read < raw.Length)
            {
                throw new InvalidDataException("PNG image data is shorter than the image");
            }
        }

        Unfilter(raw, stride, height, bpp);
        return Expand(raw, width, height, stride, colorType, bitDepth, palette, transparency);
    }

    /// <summary>
    /// Undoes the row filters in place, leaving the filter bytes where they are. Rows must go top
    /// to bottom and bytes left to right, because each step adds neighbours that are already
    /// restored. Sums wrap modulo 256, matching the wrapped differences of the writer.
    /// </summary>
    private static void Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        for (int y = 0; y < height; y++)
        {
            int rowStart = y * (stride + 1);
            byte filter = raw[rowStart];
            Span<byte> row = raw.AsSpan(rowStart + 1, stride);
            // The previous row's pixels begin one stride before this row's filter byte. With a
            // stride of 4, row 1 starts at 5 and row 0's pixels at 5 - 4 = 1.
            Span<byte> prev = y > 0 ? raw.AsSpan(rowStart - stride, stride) : Span<byte>.Empty;
            switch (filter)
            {
                case 0:
                    break;
                case 1:
                    // Starts at the second pixel, since the first has no left neighbour and is
                    // already right.
                    for (int i = bpp; i < stride; i++)
                    {
                        row[i] += row[i - bpp];
                    }

                    break;
                case 2:
                    // The row above the top one counts as zeros, so there is nothing to add.
                    if (y > 0)
                    {
                        for (int i = 0; i < stride; i++)
                        {
                            row[i] += prev[i];
                        }
                    }

                    break;
                case 3:
                    for (int i = 0; i < stride; i++)
                    {
                        int left = i >= bpp ? row[i - bpp] : 0;
                        int up = y > 0 ? prev[i] : 0;
                        // The sum is taken as int so that it keeps its ninth bit: 200 and 100
                        // average to 150.
                        row[i] += (byte)((left + up) >> 1);
                    }

                    break;
                case 4:
                    for (int i = 0; i < stride; i++)
                    {
                        int a = i >= bpp ? row[i - bpp] : 0;
                        int b = y > 0 ? prev[i] : 0;
                        int c = i >= bpp && y > 0 ? prev[i - bpp] : 0;
                        row[i] += Paeth(a, b, c);
                    }

                    break;
                default:
                    throw new InvalidDataException("unknown PNG row filter " + filter);
            }
        }
    }

    /// <summary>
    /// Picks whichever of left (a), above (b) and upper left (c) is nearest to a + b - c. For 10,
    /// 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and 20 is chosen. Ties go to a,
    /// then b; changing that order would decode other pixels than the encoder meant.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc)
        {
            return (byte)a;
        }

        return pb <= pc ? (byte)b : (byte)c;
    }

    /// <summary>
    /// Expects unfiltered rows and a header that Decode has validated. Pixels without alpha of
    /// their own become opaque unless the transparency chunk says otherwise.
    /// </summary>
    private static byte[] Expand(byte[] raw, int width, int height, int stride, int colorType, int bitDepth, byte[]? palette, byte[]? trns)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // The extra 1 steps over the row's filter byte.
            int src = y * (stride + 1) + 1;
            int dst = y * width * 4;
            for (int x = 0; x < width; x++, dst += 4)
            {
                switch (colorType)
                {
                    case 0:
                    {
                        byte g = raw[src + x];
                        // For grey the chunk names one transparent level as a 16-bit big-endian
                        // number, so for 8-bit pixels the high byte has to be 0.
                        bool clear = trns is { Length: >= 2 } && trns[1] == g && trns[0] == 0;
                        rgba[dst] = rgba[dst + 1] = rgba[dst + 2] = g;
                        rgba[dst + 3] = clear ? (byte)0 : (byte)255;
                        break;
                    }
                    case 2:
                    {
                        int s = src + x * 3;
                        rgba[dst] = raw[s];
                        rgba[dst + 1] = raw[s + 1];
                        rgba[dst + 2] = raw[s + 2];
                        // The transparent colour is three 16-bit numbers; their low bytes at 1, 3
                        // and 5 are compared with the 8-bit samples.
                        bool clear = trns is { Length: >= 6 } && trns[1] == raw[s] && trns[3] == raw[s + 1] && trns[5] == raw[s + 2];
                        rgba[dst + 3] = clear ? (byte)0 : (byte)255;
                        break;
                    }
                    case 3:
                    {
                        int index;
                        if (bitDepth == 8)
                        {
                            index = raw[src + x];
                        }
                        else
                        {
                            int bit = x * bitDepth;
                            // Small indices are packed from the high bits down. At 2 bits, pixel 5
                            // starts at bit 10: byte 1, shift 8 - 2 - 2 = 4, mask 3.
                            int shift = 8 - bitDepth - (bit & 7);
                            index = (raw[src + (bit >> 3)] >> shift) & ((1 << bitDepth) - 1);
                        }

                        // Tests the last of the entry's three bytes, so the reads below stay
                        // inside the palette. Decode has already refused a palette image without
                        // one.
                        if (index * 3 + 2 >= palette!.Length)
                        {
                            throw new InvalidDataException("PNG palette index out of range");
                        }

                        rgba[dst] = palette[index * 3];
                        rgba[dst + 1] = palette[index * 3 + 1];
                        rgba[dst + 2] = palette[index * 3 + 2];
                        // The alpha list may be shorter than the palette; entries beyond it are
                        // opaque.
                        rgba[dst + 3] = trns != null && index < trns.Length ? trns[index] : (byte)255;
                        break;
                    }
                    case 4:
                    {
                        int s = src + x * 2;
                        rgba[dst] = rgba[dst + 1] = rgba[dst + 2] = raw[s];
                        rgba[dst + 3] = raw[s + 1];
                        break;
                    }
                    // Colour type 6, the one type left after Decode's check, is already RGBA.
                    default:
                        raw.AsSpan(src + x * 4, 4).CopyTo(rgba.AsSpan(dst, 4));
                        break;
                }
            }
        }

        return rgba;
    }

    /// <summary>
    /// Writes length, type, data and CRC, where the length counts the data alone.
    /// </summary>
    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // Feeding the type's running value into the data's gives the CRC of both without joining
        // them in a buffer.
        uint crc = Crc32Update(Crc32Update(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// Precomputes the CRC of each byte value, so that updating takes one lookup a byte instead of
    /// eight shifts. Entry 128 shifts down to 1 in seven steps, and the eighth yields 0xEDB88320.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }

    private static uint Crc32(ReadOnlySpan<byte> data) => Crc32Update(0xFFFFFFFFu, data) ^ 0xFFFFFFFFu;

    /// <summary>
    /// Leaves out the starting value and the final inversion, which callers supply, so that calls
    /// can be chained over several spans.
    /// </summary>
    private static uint Crc32Update(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }
}
