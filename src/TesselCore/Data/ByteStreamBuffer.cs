using System.Buffers.Binary;
using System.Text;
using TesselCore.Core;

namespace TesselCore.Data;

/// <summary>
/// An in-memory byte stream with typed little-endian reads and writes; texts are a 16-bit byte count and UTF-8.
/// Reads past the end give zero bytes for what is missing; a text length that does not fit what is left is refused.
/// </summary>
public class ByteStreamBuffer : MemoryStream
{
    public const int MaxStringBytes = ushort.MaxValue;

    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public ByteStreamBuffer()
    {
    }

    public ByteStreamBuffer(byte[] buffer)
        : base(buffer, 0, buffer.Length, writable: true, publiclyVisible: true)
    {
    }

    public void WriteInt16(short value)
    {
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteInt16LittleEndian(b, value);
        Write(b);
    }

    public void WriteUInt16(ushort value)
    {
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(b, value);
        Write(b);
    }

    public void WriteInt32(int value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, value);
        Write(b);
    }

    public void WriteUInt32(uint value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(b, value);
        Write(b);
    }

    public void WriteInt64(long value)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(b, value);
        Write(b);
    }

    public void WriteUInt64(ulong value)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(b, value);
        Write(b);
    }

    public void WriteSingle(float value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(b, value);
        Write(b);
    }

    public void WriteDouble(double value)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteDoubleLittleEndian(b, value);
        Write(b);
    }

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteString(string value)
    {
        var bytes = utf8.GetBytes(value);
        if (bytes.Length > MaxStringBytes)
        {
            throw new InvalidCastException("String out of range");
        }

        WriteUInt16((ushort)bytes.Length);
        Write(bytes, 0, bytes.Length);
    }

    public void WritePair(byte[] first, byte[] second)
    {
        Write(first, 0, first.Length);
        Write(second, 0, second.Length);
    }

    public short ReadInt16()
    {
        Span<byte> b = stackalloc byte[2];
        Fill(b);
        return BinaryPrimitives.ReadInt16LittleEndian(b);
    }

    public ushort ReadUInt16()
    {
        Span<byte> b = stackalloc byte[2];
        Fill(b);
        return BinaryPrimitives.ReadUInt16LittleEndian(b);
    }

    public int ReadInt32()
    {
        Span<byte> b = stackalloc byte[4];
        Fill(b);
        return BinaryPrimitives.ReadInt32LittleEndian(b);
    }

    public uint ReadUInt32()
    {
        Span<byte> b = stackalloc byte[4];
        Fill(b);
        return BinaryPrimitives.ReadUInt32LittleEndian(b);
    }

    public long ReadInt64()
    {
        Span<byte> b = stackalloc byte[8];
        Fill(b);
        return BinaryPrimitives.ReadInt64LittleEndian(b);
    }

    public ulong ReadUInt64()
    {
        Span<byte> b = stackalloc byte[8];
        Fill(b);
        return BinaryPrimitives.ReadUInt64LittleEndian(b);
    }

    public float ReadSingle()
    {
        Span<byte> b = stackalloc byte[4];
        Fill(b);
        return BinaryPrimitives.ReadSingleLittleEndian(b);
    }

    public double ReadDouble()
    {
        Span<byte> b = stackalloc byte[8];
        Fill(b);
        return BinaryPrimitives.ReadDoubleLittleEndian(b);
    }

    public bool ReadBool()
    {
        Span<byte> b = stackalloc byte[1];
        Fill(b);
        return b[0] == 1;
    }

    /// <summary>
    /// Reads a text. A byte count larger than what is left in the stream is a broken stream: it is logged, the
    /// rest of the stream is skipped and the empty text returned.
    /// </summary>
    public string ReadString()
    {
        var count = ReadUInt16();
        if (!SizeCap.Check(count, Length - Position, MaxStringBytes, "ByteStreamBuffer.ReadString"))
        {
            LogUtil.LogError("[ByteStreamBuffer]ReadString: text length beyond the end of the stream");
            Position = Length;
            return string.Empty;
        }

        if (count == 0)
        {
            return string.Empty;
        }

        var bytes = new byte[count];
        ReadExactly(bytes, 0, count);
        return utf8.GetString(bytes);
    }

    private void Fill(Span<byte> b)
    {
        b.Clear();
        var read = 0;
        while (read < b.Length)
        {
            var n = Read(b[read..]);
            if (n == 0)
            {
                break;
            }

            read += n;
        }
    }
}
