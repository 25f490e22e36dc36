using System.Globalization;
using System.Runtime.CompilerServices;

namespace TesselCore.Core;

/// <summary>
/// An information line written as an interpolated string, formatted (with the invariant culture) only when the log
/// is on and someone reads information lines: <c>LogUtil.Log($"[X]key:{key}")</c> costs nothing otherwise.
/// </summary>
[InterpolatedStringHandler]
public ref struct InfoLine
{
    private DefaultInterpolatedStringHandler text;

    public InfoLine(int literalLength, int formattedCount, out bool isEnabled)
    {
        isEnabled = LogUtil.IsInfoRead;
        text = isEnabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
        Enabled = isEnabled;
    }

    public bool Enabled { get; }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted(ReadOnlySpan<char> value) => text.AppendFormatted(value);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    public string ToStringAndClear() => text.ToStringAndClear();
}
