using System.Text;

namespace TesselCore.Data.Format;

/// <summary>Composite formatting through one shared builder. Main thread only.</summary>
public static class StringFormatUtil
{
    private static StringBuilder? builder;

    public static string Format(string format, object? arg) => FormatArgs(format, [arg]);

    public static string FormatTwoArgs(string format, object? a, object? b) => FormatArgs(format, [a, b]);

    public static string FormatThreeArgs(string format, object? a, object? b, object? c) => FormatArgs(format, [a, b, c]);

    public static string FormatArgs(string format, object?[] args)
    {
        if (format == null)
        {
            throw new ArgumentException("Format is invalid.");
        }

        if (args == null)
        {
            throw new ArgumentException("Args is invalid.");
        }

        var sb = builder ??= new StringBuilder(1024);
        sb.Clear();
        sb.AppendFormat(System.Globalization.CultureInfo.CurrentCulture, format, args);
        return sb.ToString();
    }
}
