using Engine.Mathematics;
using Engine.Rendering;

namespace ZizuzirUru.Main;

/// <summary>A stand-in flag per country: a field coloured from its short name (the screens print the code over it).</summary>
public static class CountryFlagPicture
{
    private static readonly Dictionary<string, Texture> Made = new(StringComparer.Ordinal);

    public static Color ColorOf(string shortName)
    {
        var hash = 17;
        foreach (var c in shortName)
        {
            hash = (hash * 31) + c;
        }

        // Mid-bright channels, so the printed code reads on every field.
        return Color.FromBytes((byte)(70 + (hash & 0x7f)), (byte)(70 + ((hash >> 7) & 0x7f)), (byte)(70 + ((hash >> 14) & 0x7f)));
    }

    public static Texture For(string shortName)
    {
        if (!Made.TryGetValue(shortName, out var texture))
        {
            texture = Texture.Solid(48, 32, ColorOf(shortName));
            Made[shortName] = texture;
        }

        return texture;
    }
}
