using System.Globalization;
using System.Text;

namespace TesselCore.Data.Format;

/// <summary>Shortens large amounts for display: divides by 1000 as often as needed and appends a unit suffix.</summary>
public static class NumberUnitFormatter
{
    /// <summary>Suffix by the number of divisions by 1000. Index 14 ("aj ") carries a trailing space; there is no "cz" nor "dz".</summary>
    public static readonly IReadOnlyList<string> UnitSuffixes = BuildSuffixes();

    private static string[] BuildSuffixes()
    {
        var list = new List<string> { string.Empty, "K", "M", "B", "T" };
        foreach (var (first, last) in new[] { ('a', 'z'), ('b', 'z'), ('c', 'y'), ('d', 'y') })
        {
            for (var c = 'a'; c <= last; c++)
            {
                list.Add(first == 'a' && c == 'j' ? "aj " : string.Concat(first, c));
            }
        }

        return list.ToArray();
    }

    /// <summary>How often the value divides by 10 while above 1: the digit count, one less for an exact power of ten.</summary>
    public static int CountDigits(double value)
    {
        var n = 0;
        while (value > 1)
        {
            value /= 10;
            n++;
        }

        return n;
    }

    public static string FormatWithUnit(double value, int decimals, int maxDigits)
    {
        var d = CountDigits(value);
        if (d <= maxDigits)
        {
            return value.ToString("f0", CultureInfo.CurrentCulture);
        }

        var unit = 0;
        do
        {
            d -= 3;
            unit++;
            value /= 1000;
        }
        while (d > maxDigits);

        return value.ToString("f" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.CurrentCulture) + Suffix(unit);
    }

    public static string FormatShort(double value)
    {
        var d = CountDigits(value);
        var unit = 0;
        if (d >= 4)
        {
            do
            {
                unit++;
                value /= 1000;
            }
            while (d - (3 * unit) > 3);
        }

        return ((int)value).ToString(CultureInfo.CurrentCulture) + Suffix(unit);
    }

    public static string FormatGrouped(int value) => FormatGrouped((long)value);

    public static string FormatGrouped(long value)
    {
        var unit = 0;
        if (value >= 2)
        {
            double f = value;
            var k = 0;
            while (f > 1)
            {
                f /= 10;
                k++;
            }

            var p = k - 1;
            if (p >= 6)
            {
                unit = (p / 3) - 1;
            }
        }

        unit = Math.Min(unit, UnitSuffixes.Count - 1);
        var shown = MathF.Ceiling((float)(value / Math.Pow(1000, unit)));
        var text = shown.ToString(CultureInfo.CurrentCulture);
        var sb = new StringBuilder(text.Length + (text.Length / 3) + 4);
        for (var i = 0; i < text.Length; i++)
        {
            var fromRight = text.Length - i;
            if (i > 0 && fromRight % 3 == 0)
            {
                sb.Append(',');
            }

            sb.Append(text[i]);
        }

        return sb.Append(UnitSuffixes[unit]).ToString();
    }

    public static string FormatGroupedWithSeparator(double value, string separator)
    {
        var d = CountDigits(value);
        var unit = 0;
        if (d >= 8)
        {
            do
            {
                unit++;
                value /= 1000;
            }
            while (d - (3 * unit) > 7);
        }

        var text = value.ToString("f0", CultureInfo.CurrentCulture);
        var sb = new StringBuilder(text.Length + (text.Length / 3 * separator.Length) + 4);
        for (var i = 0; i < text.Length; i++)
        {
            if (i > 0 && (text.Length - i) % 3 == 0)
            {
                sb.Append(separator);
            }

            sb.Append(text[i]);
        }

        return sb.Append(Suffix(unit)).ToString();
    }

    private static string Suffix(int unit) => UnitSuffixes[Math.Min(unit, UnitSuffixes.Count - 1)];
}
