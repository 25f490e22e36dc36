using System.IO.Compression;
using System.Text;
using TesselCore.Core;

namespace TesselCore.Data;

/// <summary>zlib streams (deflate with header and Adler-32 trailer), alone or as Base64 text.</summary>
public static class CompressUtil
{
    private const int CopyBufferSize = 10000;

    public static byte[]? Compress(byte[]? bytes, int level)
    {
        if (bytes == null)
        {
            return null;
        }

        using var output = new MemoryStream();
        var options = new ZLibCompressionOptions { CompressionLevel = Math.Clamp(level, -1, 9) };
        using (var zlib = new ZLibStream(output, options, leaveOpen: true))
        {
            using var input = new MemoryStream(bytes, writable: false);
            CopyStream(input, zlib, long.MaxValue);
        }

        return output.ToArray();
    }

    /// <summary>Inflates a zlib stream; an output beyond the payload cap is refused with a logged error.</summary>
    public static byte[]? Decompress(byte[]? bytes)
    {
        if (bytes == null)
        {
            return null;
        }

        using var input = new MemoryStream(bytes, writable: false);
        using var zlib = new ZLibStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        if (!CopyStream(zlib, output, SizeCap.MaxPayloadBytes))
        {
            LogUtil.LogErrorFormat("[CompressUtil]Decompress: inflated data exceeds {0} bytes", SizeCap.MaxPayloadBytes);
            return null;
        }

        return output.ToArray();
    }

    /// <summary>Copies through a fixed buffer; false when more than <paramref name="limit"/> bytes would be written.</summary>
    public static bool CopyStream(Stream input, Stream output, long limit)
    {
        var buffer = new byte[CopyBufferSize];
        long total = 0;
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
        {
            total += read;
            if (total > limit)
            {
                return false;
            }

            output.Write(buffer, 0, read);
        }

        return true;
    }

    public static string BytesToText(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static string? CompressToBase64(string? text, int level)
    {
        if (text == null)
        {
            return null;
        }

        var compressed = Compress(Encoding.UTF8.GetBytes(text), level);
        return compressed == null ? null : Convert.ToBase64String(compressed);
    }

    /// <summary>Text of inflated Base64; text that is not Base64 raises <see cref="FormatException"/>.</summary>
    public static string? DecompressBase64(string? text)
    {
        if (text == null)
        {
            return null;
        }

        var inflated = Decompress(Convert.FromBase64String(text));
        return inflated == null ? null : Encoding.UTF8.GetString(inflated);
    }
}
