using System.Text;

namespace TesselCore.Data.Format;

/// <summary>Two shared builders: one for formatting and joining, one handed out empty. Main thread only.</summary>
public static class StringBuilderUtil
{
    private static readonly StringBuilder first = new(256);
    private static readonly StringBuilder second = new(256);

    public static string Format(string format, params object?[] args)
    {
        first.Clear();
        first.AppendFormat(System.Globalization.CultureInfo.CurrentCulture, format, args);
        return first.ToString();
    }

    public static string Concat(string? a, string? b)
    {
        first.Clear();
        return first.Append(a).Append(b).ToString();
    }

    public static string Concat(string? a, string? b, string? c)
    {
        first.Clear();
        return first.Append(a).Append(b).Append(c).ToString();
    }

    public static StringBuilder GetBuilder() => second.Remove(0, second.Length);

    public static bool StartsWithOrdinal(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);

    public static bool EndsWithOrdinal(string text, string suffix) => text.EndsWith(suffix, StringComparison.Ordinal);

    public static bool EqualsOrdinal(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);
}
