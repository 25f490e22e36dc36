using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace ZizuzirUru.Desktop;

/// <summary>
/// Which game server the desktop game talks to: the <c>--server</c> option, else the environment variable, else
/// the <c>server</c> entry of the settings file beside the executable. None of them means the embedded server.
/// </summary>
public static class ServerSetting
{
    public const string EnvironmentVariable = "ZIZUZIRURU_SERVER";
    public const string SettingsFileName = "game.settings.json";
    public const string SettingsKey = "server";

    public static bool IsSocketUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == "ws" || uri.Scheme == "wss")
        && !string.IsNullOrEmpty(uri.Host);

    /// <summary>The configured address or null for the embedded server; an error text when the setting is not a socket address.</summary>
    public static string? Resolve(string? option, Func<string, string?> environment, string settingsPath, out string? error)
    {
        error = null;
        var value = option;
        var source = "--server";
        if (string.IsNullOrWhiteSpace(value))
        {
            value = environment(EnvironmentVariable);
            source = EnvironmentVariable;
        }

        if (string.IsNullOrWhiteSpace(value))
        {
            value = ReadFile(settingsPath, out error);
            source = SettingsFileName;
        }

        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        if (!IsSocketUrl(value))
        {
            error = source + " must be a ws:// or wss:// address";
            return null;
        }

        return value;
    }

    private static string? ReadFile(string path, out string? error)
    {
        error = null;
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return JObject.Parse(File.ReadAllText(path)).Value<string>(SettingsKey);
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidCastException)
        {
            error = SettingsFileName + " is not readable: " + e.Message;
            return null;
        }
    }
}
