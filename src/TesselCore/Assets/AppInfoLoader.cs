/*
 * Fills the static AppInfo from a packaged JSON text asset. Init calls Load, which falls back to
 * the defaults when the asset is missing or empty and otherwise passes the text to Apply. Apply
 * writes the fields directly, with Required guarding the numeric and boolean ones.
 */
using Engine.Content;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TesselCore.Core;
using TesselCore.Data;

namespace TesselCore.Assets;

/// <summary>Reads the packaged application information once, early in the launch.</summary>
public static class AppInfoLoader
{
    public const string ResourcePath = "Preset/VersionMgr/AppInfo";

    public static void Init() => Load();

    public static void Load()
    {
        var text = Resources.Exists<TextAsset>(ResourcePath) ? Resources.Load<TextAsset>(ResourcePath)?.Text : null;
        if (string.IsNullOrEmpty(text))
        {
            AppInfo.SetDefaults();
            return;
        }

        Apply(text);
    }

    /// <summary>Fills the record from JSON text in key order; a field that fails stops the read there.</summary>
    public static bool Apply(string text)
    {
        try
        {
            var json = JsonUtil.ParseJsonObject(text);
            // The string fields are optional: an absent key gives null and the read goes on.
            AppInfo.AppName = json.Value<string>("AppName");
            // The cast accepts integers that AppChannelType does not name.
            AppInfo.ChannelType = (AppChannelType)Required(json, "ChannelType", JTokenType.Integer).Value<int>();
            AppInfo.ChannelName = json.Value<string>("ChannelName");
            AppInfo.IsRelease = Required(json, "IsRelease", JTokenType.Boolean).Value<bool>();
            AppInfo.AppVersion = json.Value<string>("AppVersion");
            AppInfo.BundleVersionCode = Required(json, "BundleVersionCode", JTokenType.Integer).Value<long>();
        }
        catch (Exception e) when (e is JsonException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            // Fields set before the failure keep their new values and later ones their old: a bad
            // IsRelease comes after AppName, ChannelType and ChannelName have changed.
            LogUtil.LogError("[AppInfo]AppInfo unreadable: " + e.Message);
            return false;
        }

        LogUtil.LogFormat("[AppInfo]AppInfo:\n{0}", text);
        return true;
    }

    /// <summary>
    /// The token type must match exactly, so the string "1" is refused where an integer is wanted.
    /// The FormatException is caught in Apply.
    /// </summary>
    private static JToken Required(JObject json, string key, JTokenType type)
    {
        var token = json[key];
        if (token == null || token.Type != type)
        {
            throw new FormatException("\"" + key + "\" is missing or not a " + type);
        }

        return token;
    }
}
