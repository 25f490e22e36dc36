using System.Globalization;

namespace UiToolkit.Objects;

/// <summary>Formats the title of a progress bar or slider.</summary>
internal static class ProgressText
{
    public static string Format(ProgressTitleType type, double value, double min, double max)
    {
        var ratio = max > min ? Math.Clamp((value - min) / (max - min), 0, 1) : 0;
        return type switch
        {
            ProgressTitleType.Percent => string.Create(CultureInfo.InvariantCulture, $"{Math.Floor((ratio * 100) + 1e-9)}%"),
            ProgressTitleType.ValueAndMax => string.Create(CultureInfo.InvariantCulture, $"{Round(value)}/{Round(max)}"),
            ProgressTitleType.Value => Round(value).ToString(CultureInfo.InvariantCulture),
            _ => Round(max).ToString(CultureInfo.InvariantCulture),
        };
    }

    public static ProgressTitleType Parse(string? text) => text switch
    {
        "valueAndMax" => ProgressTitleType.ValueAndMax,
        "value" => ProgressTitleType.Value,
        "max" => ProgressTitleType.Max,
        _ => ProgressTitleType.Percent,
    };

    private static double Round(double v) => Math.Round(v, MidpointRounding.AwayFromZero);
}
