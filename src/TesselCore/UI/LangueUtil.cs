using TesselCore.Core;

namespace TesselCore.UI;

/// <summary>Picks a language file from the device language: the whole code, its first two parts, its prefix, the fallback.</summary>
public static class LangueUtil
{
    /// <summary>The device language as the active channel reports it; the game fills the slot at registration.</summary>
    public static Func<string?>? DeviceLanguageSource { get; set; }

    /// <summary>The device language with "-" turned into "_", cut before its first "_"; the game may fill the slot.</summary>
    public static Func<string?>? LanguagePrefixSource { get; set; }

    public static string GetDeviceLanguage() => DeviceLanguageSource?.Invoke() ?? EngineSettings.DeviceLanguage ?? string.Empty;

    /// <summary>The device language up to its first "_" (all of it when it has none).</summary>
    public static string GetLangue()
    {
        var language = GetDeviceLanguage();
        var cut = language.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? language : language[..cut];
    }

    public static string GetLanguagePrefix()
    {
        if (LanguagePrefixSource?.Invoke() is { } prefix)
        {
            return prefix;
        }

        var language = GetDeviceLanguage().Replace('-', '_');
        var cut = language.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? language : language[..cut];
    }

    public static string GetBestLangue(IReadOnlyList<string> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var device = GetDeviceLanguage();
        if (Match(device, list) is { } whole)
        {
            return whole;
        }

        var parts = device.Split('_');
        if (parts.Length > 2 && Match(parts[0] + "_" + parts[1], list) is { } two)
        {
            return two;
        }

        return Match(GetLanguagePrefix(), list) ?? Match(EngineSettings.FallbackLanguage, list) ?? EngineSettings.FallbackLanguage;
    }

    public static string? Match(string? code, IReadOnlyList<string> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var c = (code ?? string.Empty).Replace('-', '_');
        if (Contains(list, c))
        {
            LogUtil.LogFormat("[LangueUtil]GetLangue Success: {0}", c);
            return c;
        }

        if (Contains(list, "@" + c))
        {
            LogUtil.LogFormat("[LangueUtil]GetLangue Success: {0}", "@" + c);
            return "@" + c;
        }

        LogUtil.LogFormat("[LangueUtil]GetLangue Failed: {0}", c);
        return null;
    }

    private static bool Contains(IReadOnlyList<string> list, string code)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (string.Equals(list[i], code, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
