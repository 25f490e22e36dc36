using TesselCore.Core;

namespace TesselCore.UI;

/// <summary>
/// Picks a language file from the device language: the whole code, its first two parts, its language and script,
/// its prefix, the fallback.
/// </summary>
public static class LangueUtil
{
    /// <summary>Codes a language is also known by: the old ISO codes the lists and phones still use.</summary>
    public static readonly IReadOnlyDictionary<string, string> OtherCodes = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["id"] = "in",
        ["he"] = "iw",
        ["yi"] = "ji",
        ["hi"] = "hi_IN",
    };

    /// <summary>The script a language is written in where its regions differ; the first region-less entry is the default.</summary>
    public static readonly IReadOnlyList<(string Language, string Region, string Script)> RegionScripts =
    [
        ("zh", "TW", "Hant"), ("zh", "HK", "Hant"), ("zh", "MO", "Hant"), ("zh", string.Empty, "Hans"),
    ];

    /// <summary>The list codes of a language in one script, in the order tried.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> ScriptCodes = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["zh_Hans"] = ["zh_CN", "zh_Hans", "zh_SG"],
        ["zh_Hant"] = ["zh", "zh_TW", "zh_Hant", "zh_HK"],
    };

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

        return MatchByScript(device, list) ?? Match(GetLanguagePrefix(), list)
            ?? Match(EngineSettings.FallbackLanguage, list) ?? EngineSettings.FallbackLanguage;
    }

    /// <summary>
    /// The list's code for the device language by its language and script: "zh_SG" and "zh_Hans" find Simplified
    /// Chinese, "zh_HK" Traditional, "id_ID" the list's "in"; null when the list has none.
    /// </summary>
    public static string? MatchByScript(string? device, IReadOnlyList<string> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var parts = (device ?? string.Empty).Replace('-', '_').Split('_', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }

        var language = parts[0].ToLowerInvariant();
        string? script = null, region = null;
        foreach (var part in parts.AsSpan(1))
        {
            if (part.Length == 4 && script == null)
            {
                script = char.ToUpperInvariant(part[0]) + part[1..].ToLowerInvariant();
            }
            else if (part.Length is 2 or 3 && region == null)
            {
                region = part.ToUpperInvariant();
            }
        }

        script ??= LikelyScript(language, region);
        if (script != null && ScriptCodes.TryGetValue(language + "_" + script, out var codes))
        {
            foreach (var code in codes)
            {
                if (Contains(list, code))
                {
                    LogUtil.LogFormat("[LangueUtil]GetLangue Success: {0}", code);
                    return code;
                }
            }
        }

        return OtherCodes.TryGetValue(language, out var other) ? Match(other, list) : null;
    }

    private static string? LikelyScript(string language, string? region)
    {
        string? fallback = null;
        foreach (var (lang, where, script) in RegionScripts)
        {
            if (lang != language)
            {
                continue;
            }

            if (where == region)
            {
                return script;
            }

            if (where.Length == 0)
            {
                fallback ??= script;
            }
        }

        return fallback;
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
