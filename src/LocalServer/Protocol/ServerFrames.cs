using System.Buffers.Binary;
using System.Text;
using K4os.Compression.LZ4;
using TesselCore.Data;

namespace LocalServer.Protocol;

/// <summary>The plain and LZ4 binary frames the server writes (the client writes only cipher frames).</summary>
public static class ServerFrames
{
    public static byte[] PackPlain(string json)
    {
        var count = Encoding.UTF8.GetByteCount(json);
        var frame = new byte[count + 1];
        frame[0] = JsonEncryptUtil.PlainFlag;
        Encoding.UTF8.GetBytes(json, frame.AsSpan(1));
        return frame;
    }

    /// <summary>
    /// Decodes an LZ4 frame into the caller's buffer (grown as needed, never past the cap), so sessions on other
    /// threads never share one. Null when the frame is short, over the cap or does not decode to its stated length.
    /// </summary>
    public static string? UnpackLz4(byte[] frame, int length, int maxBytes, ref byte[] buffer)
    {
        const int header = JsonEncryptUtil.Lz4LengthOffset + JsonEncryptUtil.Lz4LengthSize;
        if (length < header)
        {
            return null;
        }

        var size = BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(JsonEncryptUtil.Lz4LengthOffset, JsonEncryptUtil.Lz4LengthSize));
        if (size <= 0 || size > maxBytes)
        {
            return null;
        }

        if (buffer.Length < size)
        {
            buffer = new byte[Math.Max(size, Math.Min(maxBytes, buffer.Length * 2))];
        }

        var decoded = LZ4Codec.Decode(frame, header, length - header, buffer, 0, size);
        return decoded == size ? Encoding.UTF8.GetString(buffer, 0, size) : null;
    }

    public static byte[] PackLz4(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var target = new byte[LZ4Codec.MaximumOutputSize(bytes.Length)];
        var size = LZ4Codec.Encode(bytes, 0, bytes.Length, target, 0, target.Length, LZ4Level.L00_FAST);
        const int header = JsonEncryptUtil.Lz4LengthOffset + JsonEncryptUtil.Lz4LengthSize;
        var frame = new byte[header + size];
        frame[0] = JsonEncryptUtil.Lz4Flag;
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(JsonEncryptUtil.Lz4LengthOffset, JsonEncryptUtil.Lz4LengthSize), bytes.Length);
        Array.Copy(target, 0, frame, header, size);
        return frame;
    }
}
