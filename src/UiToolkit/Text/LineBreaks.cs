namespace UiToolkit.Text;

/// <summary>
/// Where a line may break, from a small table of character classes in the manner of Unicode's line-breaking rules:
/// after spaces; between ideographs and kana, which have no spaces; before a Thai consonant or leading vowel; never
/// before closing punctuation, small kana, iteration and length marks or a combining mark, never after opening
/// punctuation. Text of other scripts breaks only at its spaces.
/// </summary>
public static class LineBreaks
{
    public enum BreakClass : byte
    {
        /// <summary>Letters and digits of spaced scripts: no break inside a word.</summary>
        Alphabetic,

        /// <summary>Ideographs, kana and their like: a break may come before and after each.</summary>
        Ideographic,

        /// <summary>Closing punctuation, small kana and marks that must not begin a line.</summary>
        NoBreakBefore,

        /// <summary>Opening punctuation that must not end a line.</summary>
        NoBreakAfter,

        /// <summary>Combining marks and joiners: they stay with what comes before.</summary>
        Combining,

        /// <summary>Thai consonants and leading vowels: a syllable may begin here.</summary>
        ThaiStart,

        /// <summary>Thai leading vowels, written before the consonant they belong to.</summary>
        ThaiLeading,

        /// <summary>The rest of Thai (following vowels, tone marks, digits): they end a syllable.</summary>
        ThaiOther,
    }

    // (first, last, class), sorted by first code point; anything outside is alphabetic.
    private static readonly (int First, int Last, BreakClass Class)[] Table =
    [
        (0x0021, 0x0021, BreakClass.NoBreakBefore), (0x0028, 0x0028, BreakClass.NoBreakAfter), (0x0029, 0x0029, BreakClass.NoBreakBefore),
        (0x002C, 0x002C, BreakClass.NoBreakBefore), (0x002E, 0x002E, BreakClass.NoBreakBefore), (0x003A, 0x003B, BreakClass.NoBreakBefore),
        (0x003F, 0x003F, BreakClass.NoBreakBefore), (0x005B, 0x005B, BreakClass.NoBreakAfter), (0x005D, 0x005D, BreakClass.NoBreakBefore),
        (0x007B, 0x007B, BreakClass.NoBreakAfter), (0x007D, 0x007D, BreakClass.NoBreakBefore),
        (0x0300, 0x036F, BreakClass.Combining),
        (0x0E01, 0x0E2E, BreakClass.ThaiStart), (0x0E2F, 0x0E30, BreakClass.ThaiOther), (0x0E31, 0x0E31, BreakClass.Combining),
        (0x0E32, 0x0E33, BreakClass.ThaiOther), (0x0E34, 0x0E3A, BreakClass.Combining), (0x0E3F, 0x0E3F, BreakClass.ThaiOther),
        (0x0E40, 0x0E44, BreakClass.ThaiLeading), (0x0E45, 0x0E46, BreakClass.ThaiOther), (0x0E47, 0x0E4E, BreakClass.Combining),
        (0x0E4F, 0x0E5B, BreakClass.ThaiOther),
        (0x200B, 0x200B, BreakClass.Ideographic), (0x200C, 0x200D, BreakClass.Combining), (0x2018, 0x2018, BreakClass.NoBreakAfter),
        (0x2019, 0x2019, BreakClass.NoBreakBefore), (0x201C, 0x201C, BreakClass.NoBreakAfter), (0x201D, 0x201D, BreakClass.NoBreakBefore),
        (0x2026, 0x2026, BreakClass.NoBreakBefore),
        (0x2E80, 0x2FFF, BreakClass.Ideographic), (0x3000, 0x3000, BreakClass.Ideographic), (0x3001, 0x3002, BreakClass.NoBreakBefore),
        (0x3003, 0x3004, BreakClass.Ideographic), (0x3005, 0x3005, BreakClass.NoBreakBefore), (0x3006, 0x3007, BreakClass.Ideographic),
        (0x3008, 0x3008, BreakClass.NoBreakAfter), (0x3009, 0x3009, BreakClass.NoBreakBefore), (0x300A, 0x300A, BreakClass.NoBreakAfter),
        (0x300B, 0x300B, BreakClass.NoBreakBefore), (0x300C, 0x300C, BreakClass.NoBreakAfter), (0x300D, 0x300D, BreakClass.NoBreakBefore),
        (0x300E, 0x300E, BreakClass.NoBreakAfter), (0x300F, 0x300F, BreakClass.NoBreakBefore), (0x3010, 0x3010, BreakClass.NoBreakAfter),
        (0x3011, 0x3011, BreakClass.NoBreakBefore), (0x3012, 0x3013, BreakClass.Ideographic), (0x3014, 0x3014, BreakClass.NoBreakAfter),
        (0x3015, 0x3015, BreakClass.NoBreakBefore), (0x3016, 0x3016, BreakClass.NoBreakAfter), (0x3017, 0x3017, BreakClass.NoBreakBefore),
        (0x3018, 0x3018, BreakClass.NoBreakAfter), (0x3019, 0x3019, BreakClass.NoBreakBefore), (0x301A, 0x301A, BreakClass.NoBreakAfter),
        (0x301B, 0x301B, BreakClass.NoBreakBefore), (0x301C, 0x301C, BreakClass.NoBreakBefore), (0x301D, 0x301D, BreakClass.NoBreakAfter),
        (0x301E, 0x301F, BreakClass.NoBreakBefore), (0x3020, 0x303A, BreakClass.Ideographic), (0x303B, 0x303C, BreakClass.NoBreakBefore),
        (0x303D, 0x303F, BreakClass.Ideographic),
        (0x3041, 0x3041, BreakClass.NoBreakBefore), (0x3042, 0x3042, BreakClass.Ideographic), (0x3043, 0x3043, BreakClass.NoBreakBefore),
        (0x3044, 0x3044, BreakClass.Ideographic), (0x3045, 0x3045, BreakClass.NoBreakBefore), (0x3046, 0x3046, BreakClass.Ideographic),
        (0x3047, 0x3047, BreakClass.NoBreakBefore), (0x3048, 0x3048, BreakClass.Ideographic), (0x3049, 0x3049, BreakClass.NoBreakBefore),
        (0x304A, 0x3062, BreakClass.Ideographic), (0x3063, 0x3063, BreakClass.NoBreakBefore), (0x3064, 0x3082, BreakClass.Ideographic),
        (0x3083, 0x3083, BreakClass.NoBreakBefore), (0x3084, 0x3084, BreakClass.Ideographic), (0x3085, 0x3085, BreakClass.NoBreakBefore),
        (0x3086, 0x3086, BreakClass.Ideographic), (0x3087, 0x3087, BreakClass.NoBreakBefore), (0x3088, 0x308D, BreakClass.Ideographic),
        (0x308E, 0x308E, BreakClass.NoBreakBefore), (0x308F, 0x3094, BreakClass.Ideographic), (0x3095, 0x3096, BreakClass.NoBreakBefore),
        (0x3099, 0x309A, BreakClass.Combining), (0x309B, 0x309E, BreakClass.NoBreakBefore), (0x309F, 0x309F, BreakClass.Ideographic),
        (0x30A0, 0x30A1, BreakClass.NoBreakBefore), (0x30A2, 0x30A2, BreakClass.Ideographic), (0x30A3, 0x30A3, BreakClass.NoBreakBefore),
        (0x30A4, 0x30A4, BreakClass.Ideographic), (0x30A5, 0x30A5, BreakClass.NoBreakBefore), (0x30A6, 0x30A6, BreakClass.Ideographic),
        (0x30A7, 0x30A7, BreakClass.NoBreakBefore), (0x30A8, 0x30A8, BreakClass.Ideographic), (0x30A9, 0x30A9, BreakClass.NoBreakBefore),
        (0x30AA, 0x30C2, BreakClass.Ideographic), (0x30C3, 0x30C3, BreakClass.NoBreakBefore), (0x30C4, 0x30E2, BreakClass.Ideographic),
        (0x30E3, 0x30E3, BreakClass.NoBreakBefore), (0x30E4, 0x30E4, BreakClass.Ideographic), (0x30E5, 0x30E5, BreakClass.NoBreakBefore),
        (0x30E6, 0x30E6, BreakClass.Ideographic), (0x30E7, 0x30E7, BreakClass.NoBreakBefore), (0x30E8, 0x30ED, BreakClass.Ideographic),
        (0x30EE, 0x30EE, BreakClass.NoBreakBefore), (0x30EF, 0x30F4, BreakClass.Ideographic), (0x30F5, 0x30F6, BreakClass.NoBreakBefore),
        (0x30F7, 0x30FA, BreakClass.Ideographic), (0x30FB, 0x30FE, BreakClass.NoBreakBefore), (0x30FF, 0x30FF, BreakClass.Ideographic),
        (0x3100, 0x31EF, BreakClass.Ideographic), (0x31F0, 0x31FF, BreakClass.NoBreakBefore), (0x3200, 0x4DBF, BreakClass.Ideographic),
        (0x4E00, 0x9FFF, BreakClass.Ideographic), (0xF900, 0xFAFF, BreakClass.Ideographic), (0xFE10, 0xFE19, BreakClass.NoBreakBefore),
        (0xFE30, 0xFE4F, BreakClass.Ideographic), (0xFF01, 0xFF01, BreakClass.NoBreakBefore), (0xFF02, 0xFF07, BreakClass.Ideographic),
        (0xFF08, 0xFF08, BreakClass.NoBreakAfter), (0xFF09, 0xFF09, BreakClass.NoBreakBefore), (0xFF0A, 0xFF0B, BreakClass.Ideographic),
        (0xFF0C, 0xFF0C, BreakClass.NoBreakBefore), (0xFF0D, 0xFF0D, BreakClass.Ideographic), (0xFF0E, 0xFF0E, BreakClass.NoBreakBefore),
        (0xFF0F, 0xFF19, BreakClass.Ideographic), (0xFF1A, 0xFF1B, BreakClass.NoBreakBefore), (0xFF1C, 0xFF1E, BreakClass.Ideographic),
        (0xFF1F, 0xFF1F, BreakClass.NoBreakBefore), (0xFF20, 0xFF3A, BreakClass.Ideographic), (0xFF3B, 0xFF3B, BreakClass.NoBreakAfter),
        (0xFF3C, 0xFF3C, BreakClass.Ideographic), (0xFF3D, 0xFF3D, BreakClass.NoBreakBefore), (0xFF3E, 0xFF5A, BreakClass.Ideographic),
        (0xFF5B, 0xFF5B, BreakClass.NoBreakAfter), (0xFF5C, 0xFF5C, BreakClass.Ideographic), (0xFF5D, 0xFF5D, BreakClass.NoBreakBefore),
        (0xFF5E, 0xFF60, BreakClass.Ideographic), (0xFF61, 0xFF61, BreakClass.NoBreakBefore), (0xFF62, 0xFF62, BreakClass.NoBreakAfter),
        (0xFF63, 0xFF65, BreakClass.NoBreakBefore), (0xFF66, 0xFF6F, BreakClass.Ideographic), (0xFF70, 0xFF70, BreakClass.NoBreakBefore),
        (0xFF71, 0xFF9D, BreakClass.Ideographic), (0xFF9E, 0xFF9F, BreakClass.NoBreakBefore), (0x20000, 0x3FFFD, BreakClass.Ideographic),
    ];

    public static BreakClass ClassOf(int codepoint)
    {
        int lo = 0, hi = Table.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            var (first, last, kind) = Table[mid];
            if (codepoint < first)
            {
                hi = mid - 1;
            }
            else if (codepoint > last)
            {
                lo = mid + 1;
            }
            else
            {
                return kind;
            }
        }

        return BreakClass.Alphabetic;
    }

    /// <summary>True when a line may end between <paramref name="text"/>[<paramref name="at"/> - 1] and [<paramref name="at"/>].</summary>
    public static bool CanBreakBefore(string text, int at)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (at <= 0 || at >= text.Length || char.IsLowSurrogate(text[at]))
        {
            return false;
        }

        char before = text[at - 1], after = text[at];
        if (after is ' ' or '\n' or '\u00A0' || before == '\u00A0')
        {
            return false;
        }

        if (before == ' ')
        {
            return true;
        }

        var b = ClassOf(CodepointBefore(text, at));
        var a = ClassOf(char.IsHighSurrogate(after) && at + 1 < text.Length && char.IsLowSurrogate(text[at + 1]) ? char.ConvertToUtf32(after, text[at + 1]) : after);
        if (a is BreakClass.NoBreakBefore or BreakClass.Combining || b == BreakClass.NoBreakAfter)
        {
            return false;
        }

        if (a == BreakClass.Ideographic || b == BreakClass.Ideographic)
        {
            return true;
        }

        // Thai has no spaces between words: a new syllable may start a line, never right after a leading vowel.
        return a is BreakClass.ThaiStart or BreakClass.ThaiLeading && b is BreakClass.ThaiStart or BreakClass.ThaiOther or BreakClass.Combining
            && IsThai(CodepointBefore(text, at));
    }

    private static bool IsThai(int cp) => cp is >= 0x0E00 and <= 0x0E7F;

    private static int CodepointBefore(string text, int at) =>
        at >= 2 && char.IsLowSurrogate(text[at - 1]) && char.IsHighSurrogate(text[at - 2]) ? char.ConvertToUtf32(text[at - 2], text[at - 1]) : text[at - 1];
}
