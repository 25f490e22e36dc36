using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Engine.Rendering;

/// <summary>
/// Shapes lines in scripts whose letters change with their neighbours (Arabic joining, Indic conjuncts and vowel
/// signs, Thai marks) or read right to left. Other text needs none of it and stays on the backend's plain path.
/// Positions come in units of the font size, the size being the line height (ascender to descender), as the
/// backends draw it.
/// </summary>
public static class TextShaper
{
    private const int CacheLimit = 256;
    private static readonly ConditionalWeakTable<Font, FontFace?> Faces = new();

    // One shaping at a time: the line caches are plain dictionaries, and the shaper's fonts are only ever touched
    // under this lock (the game shapes on its main thread, so it is never contended there).
    private static readonly Lock Gate = new();

    // The shaper's fonts are never released: a font finalised on the finalizer thread while another thread shapes
    // would free what the shaper reads.
    private static readonly List<HbFont> Kept = [];

    /// <summary>True when <paramref name="line"/> holds a character that only reads right once shaped.</summary>
    public static bool NeedsShaping(ReadOnlySpan<char> line)
    {
        foreach (char c in line)
        {
            if (c >= 0x0590 && (c <= 0x0DFF || c is (>= (char)0x0E00 and <= (char)0x0FFF) or (>= (char)0x1000 and <= (char)0x109F)
                or (>= (char)0x1780 and <= (char)0x17FF) or (>= (char)0xFB1D and <= (char)0xFDFF) or (>= (char)0xFE70 and <= (char)0xFEFF)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The glyphs of one line (no '\n') in <paramref name="font"/> and its fallbacks, left to right as drawn; null when
    /// the font has no file to shape with. Lines are kept, so drawing the same text each frame shapes it once.
    /// </summary>
    public static ShapedLine? Shape(Font font, ReadOnlySpan<char> line)
    {
        lock (Gate)
        {
            return ShapeLocked(font, line);
        }
    }

    private static ShapedLine? ShapeLocked(Font font, ReadOnlySpan<char> line)
    {
        FontFace? face = FaceOf(font);
        if (face is null)
        {
            return null;
        }

        var cache = face.Lines.GetAlternateLookup<ReadOnlySpan<char>>();
        if (cache.TryGetValue(line, out ShapedLine? kept))
        {
            return kept;
        }

        var glyphs = new List<ShapedGlyph>(line.Length);
        float pen = 0;
        foreach (BidiRuns.Run run in BidiRuns.Split(line, out _))
        {
            List<(int Start, int Length, Font Font)> pieces = FontRuns(font, line, run.Start, run.Length);
            if (run.RightToLeft)
            {
                pieces.Reverse();
            }

            foreach ((int start, int length, Font pieceFont) in pieces)
            {
                pen = ShapeRun(FaceOf(pieceFont) ?? face, pieceFont, line, start, length, run.RightToLeft, pen, glyphs);
            }
        }

        if (face.Lines.Count >= CacheLimit)
        {
            face.Lines.Clear();
        }

        var shaped = new ShapedLine(glyphs, pen);
        cache[line] = shaped;
        return shaped;
    }

    private static float ShapeRun(FontFace face, Font font, ReadOnlySpan<char> line, int start, int length, bool rightToLeft, float pen, List<ShapedGlyph> glyphs)
    {
        using var buffer = new HbBuffer();

        // The whole line goes in as context, so letters join across a change of font.
        buffer.AddUtf16(line, start, length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Font.Shape(buffer);
        ReadOnlySpan<GlyphInfo> infos = buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> positions = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            GlyphPosition p = positions[i];
            glyphs.Add(new ShapedGlyph(font, (int)infos[i].Codepoint, pen + (p.XOffset * face.Scale), -p.YOffset * face.Scale, (int)infos[i].Cluster));
            pen += p.XAdvance * face.Scale;
        }

        return pen;
    }

    // Pieces of one font each, in reading order; a mark stays with its letter when that font has it.
    private static List<(int Start, int Length, Font Font)> FontRuns(Font font, ReadOnlySpan<char> line, int start, int length)
    {
        var pieces = new List<(int, int, Font)>();
        int end = start + length, pieceStart = start;
        Font? current = null;
        for (int i = start; i < end;)
        {
            int width = char.IsHighSurrogate(line[i]) && i + 1 < end && char.IsLowSurrogate(line[i + 1]) ? 2 : 1;
            int cp = width == 2 ? char.ConvertToUtf32(line[i], line[i + 1]) : line[i];
            Font next = current != null && (IsMark(cp) || IsSpace(cp)) && (current.Coverage.Has(cp) || current.Bytes is null || IsSpace(cp))
                ? current
                : font.For(cp);
            if (current != null && !ReferenceEquals(next, current))
            {
                pieces.Add((pieceStart, i - pieceStart, current));
                pieceStart = i;
            }

            current = next;
            i += width;
        }

        if (current != null)
        {
            pieces.Add((pieceStart, end - pieceStart, current));
        }

        return pieces;
    }

    private static bool IsSpace(int cp) => cp is ' ' or 0xA0;

    private static bool IsMark(int cp) => CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;

    private static FontFace? FaceOf(Font font)
    {
        if (font.Bytes is null)
        {
            return null;
        }

        return Faces.GetValue(font, static f => FontFace.Open(f));
    }

    private sealed class FontFace
    {
        private FontFace(HbFont font, float scale)
        {
            Font = font;
            Scale = scale;
        }

        public HbFont Font { get; }

        /// <summary>Font units to units of the line height.</summary>
        public float Scale { get; }

        public Dictionary<string, ShapedLine> Lines { get; } = new(StringComparer.Ordinal);

        public static FontFace? Open(Font font)
        {
            byte[] bytes = font.Bytes!;
            int height;
            try
            {
                int hhea = TrueTypeTables.Find(bytes, "hhea"u8);
                height = hhea < 0 ? 0 : TrueTypeTables.S16(bytes, hhea + 4) - TrueTypeTables.S16(bytes, hhea + 6);
            }
            catch (ArgumentOutOfRangeException)
            {
                height = 0;
            }

            if (height <= 0)
            {
                EngineLog.Warning($"Font '{font.Alias}' has no line metrics; its text is drawn unshaped");
                return null;
            }

            // The shaper reads the file in place for as long as the font lives; a copy out of the managed heap cannot
            // move or be collected under it (fonts live as long as the process).
            IntPtr copy = Marshal.AllocHGlobal(bytes.Length);
            Marshal.Copy(bytes, 0, copy, bytes.Length);
            using var blob = new Blob(copy, bytes.Length, MemoryMode.ReadOnly);
            using var face = new Face(blob, 0);
            var hb = new HbFont(face);
            hb.SetFunctionsOpenType();
            hb.SetScale(face.UnitsPerEm, face.UnitsPerEm);
            Kept.Add(hb);
            return new FontFace(hb, 1f / height);
        }
    }
}
