using System.Text;

namespace TesselCore.Data.Format;

/// <summary>
/// One shared, fixed 2048-character buffer: <see cref="Format"/> writes into it and returns a view of the result,
/// which the next call overwrites. Main thread only.
/// </summary>
public static class SharedFormatBuffer
{
    public const int Capacity = 2048;

    private static readonly StringBuilder builder = new(Capacity, Capacity);

    /// <summary>The shared characters: the last result followed by spaces.</summary>
    public static char[] Text { get; } = new string(' ', Capacity).ToCharArray();

    public static int Length { get; private set; }

    public static ReadOnlySpan<char> Format(string format, params object?[] args)
    {
        if (format == null || args == null)
        {
            return ReadOnlySpan<char>.Empty;
        }

        Reset();
        builder.AppendFormat(System.Globalization.CultureInfo.CurrentCulture, format, args);
        Length = builder.Length;
        builder.CopyTo(0, Text, Length);
        return Text.AsSpan(0, Length);
    }

    public static void Reset()
    {
        builder.Clear();
        Array.Fill(Text, ' ');
        Length = 0;
    }
}
