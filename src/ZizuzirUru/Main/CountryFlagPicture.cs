using Engine.Mathematics;
using Engine.Rendering;
using UiToolkit.Objects;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main;

/// <summary>
/// A country's flag in a loader: the common package's picture named by the short name in lower case, or for a
/// country without one a field coloured from its short name (the screens print the code over it).
/// </summary>
public static class CountryFlagPicture
{
    private static readonly Dictionary<string, Texture> Made = new(StringComparer.Ordinal);

    public static void Show(UiLoader flag, string shortName)
    {
        ArgumentNullException.ThrowIfNull(flag);
        var url = LangModuleConfig.GetCommonItemUrl((shortName ?? string.Empty).ToLowerInvariant());
        if (url != null)
        {
            flag.Url = url;
            return;
        }

        flag.Url = null;
        flag.Texture = For(shortName ?? string.Empty);
    }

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
