using System.Text;

namespace TesselCore.Data.Format;

/// <summary>
/// Formatting of up to four typed arguments into one shared builder of at most 50 characters, without boxing
/// numbers. A longer result is an <see cref="ArgumentOutOfRangeException"/>.
/// </summary>
public static class StringFormatExt
{
    public const int MaxLength = 50;

    private static readonly StringBuilder builder = new(MaxLength, MaxLength);
    private static readonly Dictionary<string, CompositeFormat> formats = new(StringComparer.Ordinal);

    public static string Format<TA>(string format, TA a)
    {
        builder.Clear();
        return builder.AppendFormat(null, Parsed(format), a).ToString();
    }

    public static string Format<TA, TB>(string format, TA a, TB b)
    {
        builder.Clear();
        return builder.AppendFormat(null, Parsed(format), a, b).ToString();
    }

    public static string Format<TA, TB, TC>(string format, TA a, TB b, TC c)
    {
        builder.Clear();
        return builder.AppendFormat(null, Parsed(format), a, b, c).ToString();
    }

    public static string Format<TA, TB, TC, TD>(string format, TA a, TB b, TC c, TD d)
    {
        builder.Clear();
        return builder.AppendFormat(null, Parsed(format), a, b, c, d).ToString();
    }

    private static CompositeFormat Parsed(string format)
    {
        if (!formats.TryGetValue(format, out var parsed))
        {
            parsed = CompositeFormat.Parse(format);
            formats[format] = parsed;
        }

        return parsed;
    }
}
