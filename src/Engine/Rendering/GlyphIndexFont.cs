/*
 * Rebuilds a TrueType file in memory so that each glyph can be reached through a code point of its
 * own. Build takes the glyph count from maxp, copies every table except cmap, and puts the table
 * from IdentityCmap in its place. Assemble then writes a new header, directory and padded table
 * data into a fresh array. The code points from CodepointOf match only a font that Build returned,
 * not the source font.
 */
using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// A copy of a TrueType font whose character map sends <see cref="CodepointOf"/> of every glyph to that glyph, so a
/// rasteriser that only knows characters can draw the glyphs a shaper picked (joined forms, conjuncts, placed marks).
/// </summary>
public static class GlyphIndexFont
{
    /// <summary>The first code point of the map (plane 15, private use): glyph g is drawn as Base + g.</summary>
    public const int Base = 0xF0000;

    /// <summary>
    /// Glyph 5 becomes 0xF0005. The index is not checked against the font's glyph count.
    /// </summary>
    public static int CodepointOf(int glyph) => Base + glyph;

    /// <summary>The font with its character map replaced, or null when the file cannot be read.</summary>
    public static byte[]? Build(ReadOnlySpan<byte> ttf)
    {
        try
        {
            int maxp = TrueTypeTables.Find(ttf, "maxp"u8);
            if (maxp < 0)
            {
                return null;
            }

            // The glyph count is the 16-bit value after the 4-byte version of maxp.
            int glyphs = TrueTypeTables.U16(ttf, maxp + 4);
            int tables = TrueTypeTables.U16(ttf, 4);
            bool hasCmap = TrueTypeTables.Find(ttf, "cmap"u8) >= 0;
            int count = hasCmap ? tables : tables + 1;
            byte[] cmap = IdentityCmap(glyphs);

            var records = new List<(uint Tag, byte[] Data)>(count);
            for (int i = 0; i < tables; i++)
            {
                // The directory starts after the 12-byte header, with 16 bytes per table: tag,
                // checksum, offset, length. The old checksum is not read, as Assemble computes
                // each one again.
                int record = 12 + (i * 16);
                uint tag = TrueTypeTables.U32(ttf, record);
                int offset = (int)TrueTypeTables.U32(ttf, record + 8), length = (int)TrueTypeTables.U32(ttf, record + 12);
                // A range outside the file makes Slice throw, which ends in the null result.
                records.Add((tag, tag == CmapTag ? cmap : ttf.Slice(offset, length).ToArray()));
            }

            if (!hasCmap)
            {
                records.Add((CmapTag, cmap));
                // Directory entries must ascend by tag for readers that search by halving.
                // Replacing an existing cmap keeps the source order, so only an added one needs
                // the sort.
                records.Sort((a, b) => a.Tag.CompareTo(b.Tag));
            }

            return Assemble(ttf[..4], records);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private const uint CmapTag = 0x636D6170;

    // One Unicode full-range subtable (format 12) with one group: Base.. → glyph 0..
    private static byte[] IdentityCmap(int glyphs)
    {
        // A 4-byte table header, one 8-byte encoding record and a 28-byte subtable (16 of header,
        // 12 for the group). Fields not written below stay zero.
        var b = new byte[4 + 8 + 28];
        BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(6), 10);
        // Platform 3 with encoding 10 marks a full-range Unicode map, needed because Base lies
        // beyond the BMP. The offset 12 written next is where the subtable begins.
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(8), 12);
        Span<byte> sub = b.AsSpan(12);
        BinaryPrimitives.WriteUInt16BigEndian(sub, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub[4..], 28);
        BinaryPrimitives.WriteUInt32BigEndian(sub[12..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(sub[16..], Base);
        // The end is inclusive: 100 glyphs end at 0xF0063. The Max keeps the end from falling
        // below the start when the count is 0.
        BinaryPrimitives.WriteUInt32BigEndian(sub[20..], (uint)(Base + Math.Max(glyphs, 1) - 1));
        BinaryPrimitives.WriteUInt32BigEndian(sub[24..], 0);
        return b;
    }

    private static byte[] Assemble(ReadOnlySpan<byte> version, List<(uint Tag, byte[] Data)> records)
    {
        int header = 12 + (records.Count * 16);
        int size = header + records.Sum(r => Padded(r.Data.Length));
        var file = new byte[size];
        version.CopyTo(file);
        int power = 1, log = 0;
        // Finds the largest power of two not above the table count, for the header's search
        // fields. Ten tables give power 8 and log 3, so the fields hold 128, 3 and 32.
        while (power * 2 <= records.Count)
        {
            power *= 2;
            log++;
        }

        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), (ushort)records.Count);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(6), (ushort)(power * 16));
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(8), (ushort)log);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(10), (ushort)((records.Count - power) * 16));
        int at = header;
        for (int i = 0; i < records.Count; i++)
        {
            (uint tag, byte[] data) = records[i];
            Span<byte> record = file.AsSpan(12 + (i * 16), 16);
            data.CopyTo(file, at);
            BinaryPrimitives.WriteUInt32BigEndian(record, tag);
            // The data must already be in the file here, since the sum covers its zero padding
            // too. The length written below stays unpadded.
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], Checksum(file.AsSpan(at, Padded(data.Length))));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)data.Length);
            at += Padded(data.Length);
        }

        return file;
    }

    /// <summary>
    /// Rounds up to a multiple of 4: 5 becomes 8, and 8 stays 8.
    /// </summary>
    private static int Padded(int length) => (length + 3) & ~3;

    private static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        for (int i = 0; i + 4 <= data.Length; i += 4)
        {
            // Table checksums add big-endian 32-bit words modulo 2^32. A tail under 4 bytes would
            // be skipped, so the caller passes a padded span.
            sum += BinaryPrimitives.ReadUInt32BigEndian(data[i..]);
        }

        return sum;
    }
}
