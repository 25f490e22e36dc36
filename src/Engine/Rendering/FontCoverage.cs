/*
 * Turns the character map of a TrueType file into a set of code points that can be queried. Read
 * locates the cmap table, BestSubtable picks one subtable in it, and ReadSubtable expands that
 * subtable into the set behind Has and Count. The set is filled only while Read runs, and
 * positions passed between the methods count from the start of the file.
 */
namespace Engine.Rendering;

/// <summary>
/// The characters a TrueType font has glyphs for, read from its character map (formats 4 and 12). A file that
/// cannot be read covers nothing, so text falls back to the font it was asked in.
/// </summary>
public sealed class FontCoverage
{
    private readonly HashSet<int> codepoints = new();

    private FontCoverage()
    {
    }

    public static FontCoverage Empty { get; } = new();

    public int Count => codepoints.Count;

    public bool Has(int codepoint) => codepoints.Contains(codepoint);

    public static FontCoverage Read(ReadOnlySpan<byte> ttf)
    {
        var coverage = new FontCoverage();
        try
        {
            int cmap = TrueTypeTables.Find(ttf, "cmap"u8);
            if (cmap < 0)
            {
                return coverage;
            }

            int best = BestSubtable(ttf, cmap);
            if (best >= 0)
            {
                coverage.ReadSubtable(ttf, best);
            }
        }
        catch (ArgumentOutOfRangeException)
        {
            // Drops what was read before the failure, so a truncated map covers nothing instead of
            // an arbitrary first part.
            coverage.codepoints.Clear();
        }

        return coverage;
    }

    // A full-range Unicode map (format 12) when there is one, else the BMP one (format 4).
    private static int BestSubtable(ReadOnlySpan<byte> ttf, int cmap)
    {
        int count = U16(ttf, cmap + 2), bmp = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + (i * 8);
            int platform = U16(ttf, record), encoding = U16(ttf, record + 2);
            int offset = cmap + (int)U32(ttf, record + 4);
            // Platform 0 is accepted with any encoding, platform 3 only with 1 (BMP) or 10 (full
            // range).
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
            {
                continue;
            }

            int format = U16(ttf, offset);
            if (format == 12)
            {
                return offset;
            }

            if (format == 4)
            {
                // The search goes on, since a later record may still lead to a format 12 map;
                // among several format 4 maps the last wins.
                bmp = offset;
            }
        }

        return bmp;
    }

    private void ReadSubtable(ReadOnlySpan<byte> ttf, int offset)
    {
        if (U16(ttf, offset) == 12)
        {
            uint groups = U32(ttf, offset + 12);
            for (int g = 0; g < groups; g++)
            {
                int group = offset + 16 + (g * 12);
                // The cap at the last Unicode code point bounds the loop and keeps the cast to int
                // in range. A group whose start lies above its end adds nothing.
                uint start = U32(ttf, group), end = Math.Min(U32(ttf, group + 4), 0x10FFFF);
                for (uint cp = start; cp <= end; cp++)
                {
                    codepoints.Add((int)cp);
                }
            }

            return;
        }

        int segments = U16(ttf, offset + 6) / 2;
        // The extra 2 skips the padding word between the end and start arrays. With 3 segments at
        // offset 100, ends is 114, starts 122, deltas 128 and rangeOffsets 134.
        int ends = offset + 14, starts = ends + (segments * 2) + 2;
        int deltas = starts + (segments * 2), rangeOffsets = deltas + (segments * 2);
        for (int s = 0; s < segments; s++)
        {
            int end = U16(ttf, ends + (s * 2)), start = U16(ttf, starts + (s * 2));
            int delta = (short)U16(ttf, deltas + (s * 2)), rangeOffset = U16(ttf, rangeOffsets + (s * 2));
            // 0xFFFF is left out because the closing segment of a format 4 map uses it as an end
            // marker.
            for (int cp = start; cp <= end && cp != 0xFFFF; cp++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum is taken modulo 65536: code 65 with delta -36 gives glyph 29.
                    glyph = (cp + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own slot in the array, hence the
                    // slot's position in the sum.
                    int at = rangeOffsets + (s * 2) + rangeOffset + ((cp - start) * 2);
                    glyph = U16(ttf, at);
                    // A stored 0 means no glyph and must skip the delta, or a missing character
                    // would look present.
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    codepoints.Add(cp);
                }
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> b, int at) => TrueTypeTables.U16(b, at);

    private static uint U32(ReadOnlySpan<byte> b, int at) => TrueTypeTables.U32(b, at);
}
