using System.Globalization;
using TesselCore.Data.Text;

namespace TesselCore.Data.Config;

/// <summary>
/// Converters from the text of a configuration value to a typed value. None fails: a text that does not convert
/// gives the type's zero value, false, or null for a type name it does not know.
/// </summary>
public static class ConfigValueParser
{
    private const NumberStyles IntegerStyle = NumberStyles.Integer;
    private const NumberStyles FloatStyle = NumberStyles.Float;

    /// <summary>The accepted forms of true, compared whole and case-sensitively.</summary>
    public static readonly IReadOnlyList<string> TrueTexts = ["True", "true", "TRUE", "1"];

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static float ParseFloat(string? text) =>
        float.TryParse(text, FloatStyle, Invariant, out var value) && float.IsFinite(value) ? value : 0f;

    public static double ParseDouble(string? text) =>
        double.TryParse(text, FloatStyle, Invariant, out var value) && double.IsFinite(value) ? value : 0d;

    public static byte ParseByte(string? text) => byte.TryParse(text, IntegerStyle, Invariant, out var value) ? value : (byte)0;

    public static sbyte ParseSByte(string? text) => sbyte.TryParse(text, IntegerStyle, Invariant, out var value) ? value : (sbyte)0;

    public static short ParseShort(string? text) => short.TryParse(text, IntegerStyle, Invariant, out var value) ? value : (short)0;

    public static ushort ParseUShort(string? text) => ushort.TryParse(text, IntegerStyle, Invariant, out var value) ? value : (ushort)0;

    public static int ParseInt(string? text) => int.TryParse(text, IntegerStyle, Invariant, out var value) ? value : 0;

    public static uint ParseUInt(string? text) => uint.TryParse(text, IntegerStyle, Invariant, out var value) ? value : 0u;

    public static long ParseLong(string? text) => long.TryParse(text, IntegerStyle, Invariant, out var value) ? value : 0L;

    public static ulong ParseULong(string? text) => ulong.TryParse(text, IntegerStyle, Invariant, out var value) ? value : 0UL;

    public static bool ParseBool(string? text)
    {
        foreach (var form in TrueTexts)
        {
            if (string.Equals(text, form, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public static string[] ParseStringArray(string text) => ArrayStringParser.ParseArray(text);

    public static string[][] ParseStringArray2D(string text) => ArrayStringParser.ParseArrays(text);

    public static Dictionary<string, string> ParseStringDict(string text) => ArrayStringParser.ParseMap(text);

    /// <summary>The text converted by a type name ("int", "float", "bool", "string" …); null for a name not known.</summary>
    public static object? ParseValue(string? text, string? typeName) => typeName switch
    {
        "string" => text,
        "bool" => ParseBool(text),
        "byte" => ParseByte(text),
        "sbyte" => ParseSByte(text),
        "short" => ParseShort(text),
        "ushort" => ParseUShort(text),
        "int" => ParseInt(text),
        "uint" => ParseUInt(text),
        "long" => ParseLong(text),
        "ulong" => ParseULong(text),
        "float" => ParseFloat(text),
        "double" => ParseDouble(text),
        _ => null,
    };

    public static bool StartsWithOrdinal(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>The text form of a cell as read from the file: numbers in decimal, booleans as "True"/"False", arrays as JSON.</summary>
    public static string? CellText(object? cell) => cell switch
    {
        null => null,
        string text => text,
        IFormattable formattable => formattable.ToString(null, Invariant),
        _ => cell.ToString(),
    };
}
