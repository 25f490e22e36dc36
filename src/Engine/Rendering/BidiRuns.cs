using System.Globalization;

namespace Engine.Rendering;

/// <summary>
/// Splits a line into runs of one direction, in the order they are seen. The line reads right to left when its first
/// strong letter does; numbers stay left to right, and spaces and punctuation take the direction of the letters on
/// both sides (the line's own direction between two different ones). Enough for UI strings, not a full bidi engine.
/// </summary>
public static class BidiRuns
{
    public readonly record struct Run(int Start, int Length, bool RightToLeft);

    private enum Kind : byte
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    public static bool IsRightToLeftLetter(int cp) =>
        cp is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF)
        or (>= 0x10800 and <= 0x10FFF) or (>= 0x1E800 and <= 0x1EFFF);

    /// <summary>The runs of <paramref name="line"/>, left to right as drawn.</summary>
    public static List<Run> Split(ReadOnlySpan<char> line, out bool rightToLeft)
    {
        var kinds = new Kind[line.Length];
        Kind previous = Kind.Neutral;
        Kind? first = null;
        for (int i = 0; i < line.Length; i++)
        {
            int width = 1;
            int cp = char.IsHighSurrogate(line[i]) && i + 1 < line.Length && char.IsLowSurrogate(line[i + 1])
                ? char.ConvertToUtf32(line[i], line[i + 1])
                : line[i];
            if (cp > 0xFFFF)
            {
                width = 2;
            }

            Kind kind = Classify(cp, previous);
            first ??= kind is Kind.Left or Kind.Right ? kind : null;
            for (int k = 0; k < width; k++)
            {
                kinds[i + k] = kind;
            }

            previous = kind;
            i += width - 1;
        }

        rightToLeft = first == Kind.Right;
        Kind paragraph = rightToLeft ? Kind.Right : Kind.Left;
        ResolveNeutrals(kinds, paragraph);

        var runs = new List<Run>();
        int start = 0;
        for (int i = 1; i <= kinds.Length; i++)
        {
            if (i == kinds.Length || IsRtl(kinds[i]) != IsRtl(kinds[start]))
            {
                runs.Add(new Run(start, i - start, IsRtl(kinds[start])));
                start = i;
            }
        }

        if (rightToLeft)
        {
            runs.Reverse();
        }

        return runs;
    }

    private static bool IsRtl(Kind kind) => kind == Kind.Right;

    private static Kind Classify(int cp, Kind previous)
    {
        if (cp < 0x80)
        {
            return cp is >= '0' and <= '9' ? Kind.Number : char.IsAsciiLetter((char)cp) ? Kind.Left : Kind.Neutral;
        }

        UnicodeCategory category = CharUnicodeInfo.GetUnicodeCategory(cp);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format)
        {
            return previous;
        }

        if (category == UnicodeCategory.DecimalDigitNumber)
        {
            return Kind.Number;
        }

        if (IsRightToLeftLetter(cp))
        {
            return char.IsLetter(char.ConvertFromUtf32(cp), 0) || category == UnicodeCategory.SpacingCombiningMark ? Kind.Right : Kind.Neutral;
        }

        return category is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.LetterNumber
            ? Kind.Left
            : Kind.Neutral;
    }

    // Numbers read left to right inside a right-to-left line but count as right-to-left for the spaces around them;
    // number punctuation between two digits ("0.25", "1,000") belongs to the number.
    private static void ResolveNeutrals(Kind[] kinds, Kind paragraph)
    {
        var raw = (Kind[])kinds.Clone();
        for (int i = 0; i < kinds.Length;)
        {
            if (kinds[i] != Kind.Neutral)
            {
                i++;
                continue;
            }

            int end = i;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
            {
                end++;
            }

            bool numberPunctuation = end - i == 1 && i > 0 && end < kinds.Length && raw[i - 1] == Kind.Number && raw[end] == Kind.Number;
            Kind before = i > 0 ? Side(kinds[i - 1]) : paragraph;
            Kind after = end < kinds.Length ? Side(kinds[end]) : paragraph;
            Kind resolved = numberPunctuation ? Kind.Number : before == after ? before : paragraph;
            for (int k = i; k < end; k++)
            {
                kinds[k] = resolved;
            }

            i = end;
        }

        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.Number)
            {
                kinds[i] = Kind.Left;
            }
        }

        Kind Side(Kind k) => k == Kind.Number ? (paragraph == Kind.Right ? Kind.Right : Kind.Left) : k;
    }
}
