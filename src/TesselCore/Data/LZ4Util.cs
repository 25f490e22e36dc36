using System.Buffers;
using System.Buffers.Binary;
using System.Text;
using K4os.Compression.LZ4;
using TesselCore.Core;

namespace TesselCore.Data;

/// <summary>
/// LZ4 blocks through shared static buffers, so unpacking a message allocates nothing. Not reentrant: a result is
/// overwritten by the next call and must be decoded or copied first.
/// </summary>
public static class LZ4Util
{
    public const int SharedBufferSize = SizeCap.SharedLz4Bytes;
    public const int FailureCode = -1;

    private const LZ4Level compressLevel = LZ4Level.L03_HC;
    private const int FooterSize = 4;

    private static readonly byte[] sharedBuffer = new byte[SharedBufferSize];
    private static byte[] sizedBuffer = [];

    /// <summary>Compresses the first <paramref name="length"/> bytes into the shared buffer; the compressed length, or a negative code.</summary>
    public static int CompressToShared(byte[] data, int length, out byte[] result)
    {
        result = sharedBuffer;
        if (!SizeCap.Check(length, data.Length, SharedBufferSize, "LZ4Util.CompressToShared"))
        {
            return FailureCode;
        }

        var written = LZ4Codec.Encode(data, 0, length, sharedBuffer, 0, sharedBuffer.Length, compressLevel);
        return written < 0 ? FailureCode : written;
    }

    /// <summary>
    /// Decodes the block from <paramref name="offset"/> + <paramref name="skip"/> to the end of the data into the
    /// shared buffer. Returns the expected size, or a negative code when that size is over the buffer or the block
    /// does not decode to exactly that many bytes.
    /// </summary>
    public static int DecompressToShared(byte[] data, int offset, int skip, int expectedSize, out byte[] result)
    {
        result = sharedBuffer;
        return Decompress(data, offset, skip, expectedSize, sharedBuffer, "DecompressToShared");
    }

    /// <summary>
    /// As <see cref="DecompressToShared"/>, read as UTF-8 text through a borrowed buffer, so it is safe on any
    /// thread; null when the block does not decode.
    /// </summary>
    public static string? DecompressText(byte[] data, int offset, int skip, int expectedSize)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(Math.Clamp(expectedSize, 1, SharedBufferSize));
        try
        {
            var size = Decompress(data, offset, skip, expectedSize, buffer, "DecompressText");
            return size < 1 ? null : Encoding.UTF8.GetString(buffer, 0, size);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static int Decompress(byte[] data, int offset, int skip, int expectedSize, byte[] into, string what)
    {
        if (!SizeCap.Check(expectedSize, SharedBufferSize, SharedBufferSize, "LZ4Util." + what)
            || offset < 0 || skip < 0 || offset + skip > data.Length)
        {
            return FailureCode;
        }

        var start = offset + skip;
        var decoded = LZ4Codec.Decode(data, start, data.Length - start, into, 0, expectedSize);
        if (decoded != expectedSize)
        {
            LogUtil.LogErrorFormat("[LZ4Util]{0}: block gave {1} bytes, {2} expected", what, decoded, expectedSize);
            return FailureCode;
        }

        return expectedSize;
    }

    /// <summary>Compresses the whole array with its length appended as a 4-byte footer, into the second shared buffer.</summary>
    public static bool CompressWithSize(byte[] data, out ArraySegment<byte> result)
    {
        result = ArraySegment<byte>.Empty;
        if (!SizeCap.Check(data.Length, data.Length, SizeCap.MaxPayloadBytes, "LZ4Util.CompressWithSize"))
        {
            return false;
        }

        var needed = LZ4Codec.MaximumOutputSize(data.Length) + FooterSize;
        if (sizedBuffer.Length < needed)
        {
            sizedBuffer = new byte[needed];
        }

        var written = LZ4Codec.Encode(data, 0, data.Length, sizedBuffer, 0, sizedBuffer.Length - FooterSize, compressLevel);
        if (written < 0)
        {
            return false;
        }

        BinaryPrimitives.WriteInt32LittleEndian(sizedBuffer.AsSpan(written), data.Length);
        result = new ArraySegment<byte>(sizedBuffer, 0, written + FooterSize);
        return true;
    }

    /// <summary>Decodes an array written by <see cref="CompressWithSize"/> into the second shared buffer.</summary>
    public static bool DecompressWithSize(byte[] data, out ArraySegment<byte> result)
    {
        result = ArraySegment<byte>.Empty;
        if (data.Length < FooterSize)
        {
            LogUtil.LogError("[LZ4Util]DecompressWithSize: data shorter than its size footer");
            return false;
        }

        var size = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(data.Length - FooterSize));
        if (!SizeCap.Check(size, SizeCap.MaxPayloadBytes, SizeCap.MaxPayloadBytes, "LZ4Util.DecompressWithSize"))
        {
            return false;
        }

        if (sizedBuffer.Length < size)
        {
            sizedBuffer = new byte[size];
        }

        var decoded = LZ4Codec.Decode(data, 0, data.Length - FooterSize, sizedBuffer, 0, size);
        if (decoded != size)
        {
            LogUtil.LogErrorFormat("[LZ4Util]DecompressWithSize: block gave {0} bytes, {1} expected", decoded, size);
            return false;
        }

        result = new ArraySegment<byte>(sizedBuffer, 0, size);
        return true;
    }
}
