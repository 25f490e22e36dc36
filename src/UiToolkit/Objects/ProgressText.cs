using System.Globalization;

namespace UiToolkit.Objects;

/// <summary>Formats the title of a progress bar or slider.</summary>
internal static class ProgressText
{
    public static string Format(ProgressTitleType type, double value, double min, double max)
    {
        var (first, second) = Shown(type, value, min, max);
        return type switch
        {
            ProgressTitleType.Percent => string.Create(CultureInfo.InvariantCulture, $"{first}%"),
            ProgressTitleType.ValueAndMax => string.Create(CultureInfo.InvariantCulture, $"{first}/{second}"),
            _ => first.ToString(CultureInfo.InvariantCulture),
        };
    }

    /// <summary>
    /// The numbers the title shows; the same numbers give the same title, so a bar moving between two of them
    /// writes no new text.
    /// </summary>
    public static (double First, double Second) Shown(ProgressTitleType type, double value, double min, double max)
    {
        var ratio = max > min ? Math.Clamp((value - min) / (max - min), 0, 1) : 0;
        return type switch
        {
            ProgressTitleType.Percent => (Math.Floor((ratio * 100) + 1e-9), 0),
            ProgressTitleType.ValueAndMax => (Round(value), Round(max)),
            ProgressTitleType.Value => (Round(value), 0),
            _ => (Round(max), 0),
        };
    }

    /// <summary>Writes the title into <paramref name="title"/> unless it already shows these numbers as last written.</summary>
    public static void Write(UiTextField title, ref ShownTitle last, ProgressTitleType type, double value, double min, double max)
    {
        var shown = Shown(type, value, min, max);
        if (last.Text is not null && ReferenceEquals(title.Text, last.Text) && last.Type == type && Same(last.Numbers.First, shown.First) && Same(last.Numbers.Second, shown.Second))
        {
            return;
        }

        var text = Title(type, shown, value, min, max);
        title.Text = text;
        last = new ShownTitle(title.Text, type, shown);
    }

    // Bars come back to the same few numbers (a tool's knocks, the exchange steps): each title is made once, per
    // thread since the toolkit runs one stage per thread.
    private const int MaxTitles = 1024;

    [ThreadStatic]
    private static Dictionary<(ProgressTitleType, long, long), string>? titles;

    // A percent title is one of 101: all made together the first time, so no bar writes a new one mid-play.
    private static readonly string[] PercentTitles = MakePercentTitles();

    private static string[] MakePercentTitles()
    {
        var made = new string[101];
        for (var i = 0; i < made.Length; i++)
        {
            made[i] = string.Create(CultureInfo.InvariantCulture, $"{i}%");
        }

        return made;
    }

    private static string Title(ProgressTitleType type, (double First, double Second) shown, double value, double min, double max)
    {
        if (type == ProgressTitleType.Percent && shown.First is >= 0 and <= 100)
        {
            return PercentTitles[(int)shown.First];
        }

        var made = titles ??= new Dictionary<(ProgressTitleType, long, long), string>();
        var key = (type, BitConverter.DoubleToInt64Bits(shown.First), BitConverter.DoubleToInt64Bits(shown.Second));
        if (!made.TryGetValue(key, out var text))
        {
            if (made.Count >= MaxTitles)
            {
                made.Clear();
            }

            text = Format(type, value, min, max);
            made[key] = text;
        }

        return text;
    }

    public static ProgressTitleType Parse(string? text) => text switch
    {
        "valueAndMax" => ProgressTitleType.ValueAndMax,
        "value" => ProgressTitleType.Value,
        "max" => ProgressTitleType.Max,
        _ => ProgressTitleType.Percent,
    };

    // Bit for bit: -0 and 0 are written differently.
    private static bool Same(double a, double b) => BitConverter.DoubleToInt64Bits(a) == BitConverter.DoubleToInt64Bits(b);

    private static double Round(double v) => Math.Round(v, MidpointRounding.AwayFromZero);
}
