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
        var unit = ScaleDown(ref value, maxDigits);
        if (unit == 0)
        {
            return value.ToString("f0", CultureInfo.CurrentCulture);
        }

        return value.ToString("f" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.CurrentCulture) + Suffix(unit);
    }

    public static string FormatShort(double value)
    {
        var unit = ScaleDown(ref value, 3);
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
        return GroupDigits(shown.ToString(CultureInfo.CurrentCulture), ",", UnitSuffixes[unit]);
    }

    public static string FormatGroupedWithSeparator(double value, string separator)
    {
        var unit = ScaleDown(ref value, 7);
        return GroupDigits(value.ToString("f0", CultureInfo.CurrentCulture), separator, Suffix(unit));
    }

    /// <summary>The digits in groups of three from the right, the separator between groups, then the suffix.</summary>
    internal static string GroupDigits(string digits, string separator, string suffix)
    {
        var sb = new StringBuilder(digits.Length + (digits.Length / 3 * separator.Length) + suffix.Length);
        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0)
            {
                sb.Append(separator);
            }

            sb.Append(digits[i]);
        }

        return sb.Append(suffix).ToString();
    }

    /// <summary>Divides by 1000 until at most <paramref name="keep"/> integer digits remain; the number of divisions.</summary>
    private static int ScaleDown(ref double value, int keep)
    {
        var d = CountDigits(value);
        var unit = 0;
        if (d > keep)
        {
            do
            {
                unit++;
                value /= 1000;
            }
            while (d - (3 * unit) > keep);
        }

        return unit;
    }

    private static string Suffix(int unit) => UnitSuffixes[Math.Min(unit, UnitSuffixes.Count - 1)];
}
