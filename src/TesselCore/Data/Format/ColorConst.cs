using System.Globalization;
using Engine.Mathematics;
using TesselCore.Core;

namespace TesselCore.Data.Format;

/// <summary>Colour texts: HTML colours ("#RGB", "#RRGGBB", "#RRGGBBAA" or a name) and eight-digit hexadecimal.</summary>
public static class ColorConst
{
    private static readonly Dictionary<string, Color> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color(1f, 0f, 0f),
        ["cyan"] = new Color(0f, 1f, 1f),
        ["blue"] = new Color(0f, 0f, 1f),
        ["darkblue"] = Color.FromBytes(0, 0, 160),
        ["lightblue"] = Color.FromBytes(173, 216, 230),
        ["purple"] = Color.FromBytes(128, 0, 128),
        ["yellow"] = new Color(1f, 1f, 0f),
        ["lime"] = new Color(0f, 1f, 0f),
        ["fuchsia"] = new Color(1f, 0f, 1f),
        ["magenta"] = new Color(1f, 0f, 1f),
        ["white"] = new Color(1f, 1f, 1f),
        ["silver"] = Color.FromBytes(192, 192, 192),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["black"] = new Color(0f, 0f, 0f),
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["brown"] = Color.FromBytes(165, 42, 42),
        ["maroon"] = Color.FromBytes(128, 0, 0),
        ["green"] = Color.FromBytes(0, 128, 0),
        ["olive"] = Color.FromBytes(128, 128, 0),
        ["navy"] = Color.FromBytes(0, 0, 128),
        ["teal"] = Color.FromBytes(0, 128, 128),
        ["aqua"] = new Color(0f, 1f, 1f),
    };

    /// <summary>Parses an HTML colour into <paramref name="color"/>; on failure logs the text and leaves the colour as it was.</summary>
    public static bool ParseHtmlColor(string? text, ref Color color)
    {
        if (TryParseHtml(text, out var parsed))
        {
            color = parsed;
            return true;
        }

        LogUtil.LogErrorFormat("[ColorConst]Parse Html String Fairly: {0}", text);
        return false;
    }

    public static string ToHex(Color color) => string.Format(
        CultureInfo.InvariantCulture,
        "{0:X2}{1:X2}{2:X2}{3:X2}",
        Channel(color.R),
        Channel(color.G),
        Channel(color.B),
        Channel(color.A));

    public static Color FromHex(string text)
    {
        byte Pair(int at) => byte.Parse(text.AsSpan(at, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return new Color(Pair(0) / 255f, Pair(2) / 255f, Pair(4) / 255f, Pair(6) / 255f);
    }

    private static int Channel(float value) => (int)Math.Clamp(Math.Round(value * 255.0, MidpointRounding.ToEven), 0, 255);

    private static bool TryParseHtml(string? text, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        if (text[0] != '#')
        {
            return names.TryGetValue(text, out color);
        }

        var hex = text.AsSpan(1);
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }

        switch (hex.Length)
        {
            case 3:
                color = Color.FromBytes((byte)(((v >> 8) & 0xF) * 17), (byte)(((v >> 4) & 0xF) * 17), (byte)((v & 0xF) * 17));
                return true;
            case 6:
                color = Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
                return true;
            case 8:
                color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
                return true;
            default:
                return false;
        }
    }
}
