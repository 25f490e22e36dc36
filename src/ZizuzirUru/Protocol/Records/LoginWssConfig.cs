using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;

namespace ZizuzirUru.Protocol.Records;

/// <summary>
/// The game configuration the server ships inside the login reply over secure WebSocket: tells the server which
/// one the client holds, stores a new one under its hash, and lets the offline login find the stored one.
/// The hash is the server's name for its configuration and becomes part of a file name, so only a plain token is
/// accepted; a new configuration replaces the old one only once it has been inflated, parsed as a non-empty
/// object, deciphered as written, and written in full.
/// </summary>
public static partial class LoginWssConfig
{
    public const string LocalHashKey = "LoginCtrl_wssGameConfigLocalHash";
    public const string NoBuiltInVersion = "00000000000000";
    public const string FileExtension = ".bytes";

    /// <summary>Full path of the configuration file in use, when one was looked at.</summary>
    public static string? CurrentPath { get; private set; }

    public static bool IsSafeHash(string? hash) => hash is not null && SafeHash().IsMatch(hash);

    public static string PathFor(string hash) => StoragePaths.ServerConfigFolder + StoragePaths.ConfigFilePrefix + hash + FileExtension;

    /// <summary>Puts the hash of the configuration the client holds into the login request.</summary>
    public static void ApplyLocalConfigHash(C2S_reg_login_data data)
    {
        var info = data.game_settings_info ??= new GameSettingsReqInfo { zip = true, hash = string.Empty };
        var stored = StoredHash();
        if (!string.IsNullOrEmpty(stored))
        {
            var path = PathFor(stored);
            CurrentPath = path;
            if (File.Exists(path))
            {
                try
                {
                    if (JsonEncryptUtil.ReadFormLocalFile<JToken>(path, stored) is not null)
                    {
                        Use(stored);
                        info.hash = stored;
                        LogUtil.Log("[LoginWssConfig]Curr WssServerConfigVersion: " + stored);
                        return;
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
                {
                    info.hash = null;
                }
            }
        }

        var version = EngineSettings.LocalConfigVersion;
        if (!string.IsNullOrEmpty(version) && version != NoBuiltInVersion)
        {
            Use(version);
            info.hash = version;
            LogUtil.Log("[LoginWssConfig]Curr ConfigInternalVersion: " + version);
        }
    }

    /// <summary>Takes the configuration that came with the login reply, then runs the continuation.</summary>
    public static void OnLoginReply(S2C_reg_login reply, Action? continuation)
    {
        var info = reply.data?.game_settings_info;
        if (info is null)
        {
            LogUtil.Log("[LoginWssConfig]Login to the server and cancel the offline login");
            continuation?.Invoke();
            return;
        }

        LogUtil.LogFormat("[LoginWssConfig]Server WssGameConfig Curr_Ver: {0} | Latest_Ver: {1}", info.cur_ver, info.latest_ver);
        LogUtil.Log("[LoginWssConfig]Server WssGameConfig Hash: " + info.hash);
        if (!string.IsNullOrEmpty(info.zip))
        {
            SaveServerConfig(info);
        }

        continuation?.Invoke();
    }

    /// <summary>
    /// Stores a configuration from the server; false (logged) when its hash is not a plain token or its text does
    /// not inflate, is not a non-empty JSON object, does not decipher as it was enciphered, or does not write. The
    /// hash is the server's name for the configuration (a digest, a version stamp): only its use as a file name is
    /// checked. Then the configuration held before stays in
    /// force and the next login, still sending the old hash, is offered the new one again.
    /// </summary>
    public static bool SaveServerConfig(GameSettingsInfo info)
    {
        var hash = info.hash;
        if (!IsSafeHash(hash))
        {
            LogUtil.LogError("[LoginWssConfig]Refused server config: its hash is not a plain token");
            return false;
        }

        byte[]? inflated;
        try
        {
            inflated = info.zip is null ? null : CompressUtil.Decompress(Convert.FromBase64String(info.zip));
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            LogUtil.LogError("[LoginWssConfig]Refused server config W" + hash + ": " + e.Message);
            return false;
        }

        if (inflated is not { Length: > 0 })
        {
            LogUtil.LogError("[LoginWssConfig]Refused server config W" + hash + ": it does not inflate");
            return false;
        }

        var text = CompressUtil.BytesToText(inflated);
        if (!IsConfigObject(text))
        {
            LogUtil.LogError("[LoginWssConfig]Refused server config W" + hash + ": its text is not a configuration object");
            return false;
        }

        var folder = StoragePaths.ServerConfigFolder;
        var path = PathFor(hash!);
        var cipher = JsonEncryptUtil.FileTextCipher;
        var stored = cipher.EncryptFileText(path, text, hash!);
        if (!IsConfigObject(cipher.DecryptFileText(path, stored, hash!)))
        {
            LogUtil.LogError("[LoginWssConfig]Refused server config W" + hash + ": it does not decipher as it was written");
            return false;
        }

        try
        {
            Directory.CreateDirectory(folder);
            AtomicFileUtil.WriteAllText(path, stored);
            foreach (var other in Directory.GetFiles(folder))
            {
                if (!string.Equals(Path.GetFullPath(other), Path.GetFullPath(path), StringComparison.Ordinal))
                {
                    File.Delete(other);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError("[LoginWssConfig]Server config W" + hash + " not stored: " + e.Message);
            return false;
        }

        CurrentPath = path;
        Use(hash!);
        PrefsUtil.WriteString(LocalHashKey, hash!);
        LogUtil.Log("[LoginWssConfig]Update WssServerConfig Succeed: " + StoragePaths.ConfigFilePrefix + hash);
        return true;
    }

    public static bool HasLocalConfig() =>
        Directory.Exists(StoragePaths.ServerConfigFolder) && PrefsUtil.HasKey(LocalHashKey) &&
        Directory.EnumerateFiles(StoragePaths.ServerConfigFolder).Any();

    public static bool TryLoadLocalConfig()
    {
        var stored = StoredHash();
        if (string.IsNullOrEmpty(stored) || !File.Exists(PathFor(stored)))
        {
            return false;
        }

        try
        {
            return JsonEncryptUtil.ReadFormLocalFile<JToken>(PathFor(stored), stored) is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            return false;
        }
    }

    public static string? GetLocalConfigName()
    {
        var stored = StoredHash();
        return string.IsNullOrEmpty(stored) ? null : StoragePaths.ConfigFilePrefix + stored;
    }

    private static string? StoredHash()
    {
        if (!PrefsUtil.HasKey(LocalHashKey))
        {
            return null;
        }

        var stored = PrefsUtil.ReadString(LocalHashKey);
        return IsSafeHash(stored) ? stored : null;
    }

    private static bool IsConfigObject(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        try
        {
            return JToken.Parse(text) is JObject { HasValues: true };
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
    }

    private static void Use(string hash)
    {
        EngineSettings.ServerConfigVersion = hash;
        EngineSettings.ServerConfigFileName = StoragePaths.ConfigFilePrefix + hash;
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}\\z")]
    private static partial Regex SafeHash();
}
