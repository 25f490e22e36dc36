using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>Reads the table directory of a TrueType file (offsets are bytes from the file's start).</summary>
internal static class TrueTypeTables
{
    /// <summary>Where the table <paramref name="tag"/> starts, or -1 when the file has none.</summary>
    public static int Find(ReadOnlySpan<byte> ttf, ReadOnlySpan<byte> tag) => Find(ttf, tag, out _);

    public static int Find(ReadOnlySpan<byte> ttf, ReadOnlySpan<byte> tag, out int length)
    {
        int tables = U16(ttf, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + (i * 16);
            if (ttf.Slice(record, 4).SequenceEqual(tag))
            {
                length = (int)U32(ttf, record + 12);
                return (int)U32(ttf, record + 8);
            }
        }

        length = 0;
        return -1;
    }

    public static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));

    public static short S16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadInt16BigEndian(b.Slice(at, 2));

    public static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
}
