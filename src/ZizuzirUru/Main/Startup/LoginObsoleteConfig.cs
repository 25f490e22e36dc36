using System.Net;
using System.Text.RegularExpressions;
using Engine.Content;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.Net;
using TesselCore.Utils;
using ZizuzirUru.Channel;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// Downloads the remote game configuration the login reply names (connections without secure addresses) and keeps
/// the downloaded file. Two tries per process, then the login goes on with what the device holds and one more try
/// runs in the background.
/// </summary>
public static partial class LoginObsoleteConfig
{
    public const string ConfigLocalUrlKey = "LoginCtrl_configLocalUrl";
    public const int AttemptLimit = 2;
    public const int DownloadTimeout = 5;
    public const int BackgroundTimeout = 10;
    public const float BackgroundDelay = 10f;
    public const string FileExtension = ".bytes";

    private static Action? continuation;
    private static string? currentUrl;
    private static int attempts;

    public static int Attempts => attempts;

    public static string GetLocalConfigUrl() => PrefsUtil.ReadString(ConfigLocalUrlKey);

    public static bool HasLocalConfig()
    {
        var folder = StoragePaths.ObsoleteConfigFolder;
        return Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any() && PrefsUtil.HasKey(ConfigLocalUrlKey);
    }

    public static bool TryLoadLocalConfig()
    {
        var url = GetLocalConfigUrl();
        var path = string.IsNullOrEmpty(url) ? null : PathFor(NameOf(url));
        if (path == null || !File.Exists(path))
        {
            return false;
        }

        try
        {
            return JsonEncryptUtil.ReadFormLocalFile<object>(path, url) != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The configuration's name: the URL's last segment without ".json".</summary>
    public static string NameOf(string url)
    {
        var slash = url.LastIndexOf('/');
        var last = slash >= 0 ? url[(slash + 1)..] : url;
        return last.Replace(".json", string.Empty, StringComparison.Ordinal);
    }

    /// <summary>The file of a configuration name inside the folder; null for a name that is not a plain file name.</summary>
    public static string? PathFor(string name) =>
        SafeName().IsMatch(name) && !name.Contains("..", StringComparison.Ordinal)
            ? ContentPath.Resolve(StoragePaths.ObsoleteConfigFolder, name + FileExtension)
            : null;

    /// <summary>Plain http only to this machine; anything leaving it must be https.</summary>
    public static bool IsAllowedUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host))
        {
            return false;
        }

        if (uri.Scheme == Uri.UriSchemeHttps)
        {
            return true;
        }

        return uri.Scheme == Uri.UriSchemeHttp && (uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip)));
    }

    public static void CheckConfig(S2C_reg_login reply, Action? next)
    {
        continuation = next;
        var url = reply.data?.game_settings_url;
        if (string.IsNullOrEmpty(url))
        {
            LogUtil.Log("[LoginObsoleteConfig]Login to the server and cancel the offline login");
            Continue();
            return;
        }

        currentUrl = url;
        var stored = GetLocalConfigUrl();
        var name = NameOf(url);
        EngineSettings.ServerConfigVersion = name;
        EngineSettings.ServerConfigFileName = name;
        if (name == EngineSettings.LocalConfigVersion)
        {
            Continue();
            return;
        }

        if (!string.IsNullOrEmpty(stored) && stored == url)
        {
            LogUtil.Log("[LoginObsoleteConfig]Curr LocalConfigUrl: " + stored);
            var path = PathFor(name);
            if (path != null && File.Exists(path))
            {
                if (TryLoadLocalConfig())
                {
                    Continue();
                    return;
                }

                // A kept file that no longer reads is never used again: it goes, and a fresh copy is fetched.
                LogUtil.LogError("[LoginObsoleteConfig]The kept configuration " + path + " does not read; it is dropped and downloaded again");
                DropLocalConfig();
            }
        }

        Download();
    }

    /// <summary>True when the bytes read as the configuration the tables load from (deciphered and parsed).</summary>
    public static bool IsReadableConfig(string url, byte[]? bytes)
    {
        if (bytes is not { Length: > 0 })
        {
            return false;
        }

        try
        {
            var text = System.Text.Encoding.UTF8.GetString(bytes);
            return JsonEncryptUtil.ReadFormText<Dictionary<string, object?>>(url, text, url) is { Count: > 0 };
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidDataException or System.Security.Cryptography.CryptographicException)
        {
            LogUtil.LogError("[LoginObsoleteConfig]The downloaded configuration does not read: " + e.Message);
            return false;
        }
    }

    public static void OnDownUpdateConfig(bool isError, HttpDownloadHandler? download)
    {
        var analytics = ChannelMgr.Instance;
        if (!isError && download != null && IsReadableConfig(currentUrl!, download.data) && SaveConfig(currentUrl!, download.data))
        {
            analytics.StopEventTimer("game_settings_url_success", MainScene.StageTimerLimit, true);
            analytics.CancelEventTimer("game_settings_url_fail");
            LogUtil.Log("[LoginObsoleteConfig]Update Config Succeed");
            Continue();
            return;
        }

        analytics.CancelEventTimer("game_settings_url_success");
        analytics.StopEventTimer("game_settings_url_fail", MainScene.StageTimerLimit, true);
        if (attempts < AttemptLimit)
        {
            Download();
            return;
        }

        // Whether or not the network is up, the login goes on with the configuration the device already holds.
        LogUtil.Log("[LoginObsoleteConfig]Update Config Failed");
        UseHeldConfig();
        var url = currentUrl;
        Continue();
        if (url != null)
        {
            TimerUtil.GetSimpleTimer().AddTimer(BackgroundDelay, () => Fetch(url, BackgroundTimeout, OnBackgroundDownload));
        }
    }

    /// <summary>Writes the downloaded bytes as the only file of the folder; false when the name or the disk refuses.</summary>
    public static bool SaveConfig(string url, byte[] bytes)
    {
        var path = PathFor(NameOf(url));
        if (path == null)
        {
            LogUtil.LogError("[LoginObsoleteConfig]refused the configuration name of " + url);
            return false;
        }

        try
        {
            PathUtil.RecreateFolder(StoragePaths.ObsoleteConfigFolder);
            AtomicFileUtil.WriteAllBytes(path, bytes);
            PrefsUtil.WriteString(ConfigLocalUrlKey, url);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError("[LoginObsoleteConfig]SaveConfig: " + e.Message);
            return false;
        }
    }

    public static void OnBackgroundDownload(bool isError, HttpDownloadHandler? download)
    {
        if (!isError && download != null && currentUrl != null && IsReadableConfig(currentUrl, download.data) && SaveConfig(currentUrl, download.data))
        {
            LogUtil.Log("[LoginObsoleteConfig]Save Update Config Succeed");
        }
    }

    /// <summary>
    /// After the last try failed the tables read what the device holds: the earlier download while it still
    /// reads, else the packaged configuration, never a name with no file behind it.
    /// </summary>
    private static void UseHeldConfig()
    {
        var stored = GetLocalConfigUrl();
        var name = !string.IsNullOrEmpty(stored) && TryLoadLocalConfig() ? NameOf(stored) : EngineSettings.LocalConfigVersion;
        EngineSettings.ServerConfigVersion = name;
        EngineSettings.ServerConfigFileName = name;
    }

    private static void DropLocalConfig()
    {
        try
        {
            PathUtil.RecreateFolder(StoragePaths.ObsoleteConfigFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError("[LoginObsoleteConfig]could not drop the kept configuration: " + e.Message);
        }

        PrefsUtil.DeleteKey(ConfigLocalUrlKey);
    }

    /// <summary>Forgets the attempts of this process (a fresh process starts at none).</summary>
    public static void ResetForNewRun()
    {
        attempts = 0;
        continuation = null;
        currentUrl = null;
    }

    private static void Download()
    {
        AppMsgDispatcher.Instance.Dispatch(AppMsg.ConfigDownloadStart, null);
        attempts++;
        var analytics = ChannelMgr.Instance;
        analytics.LogEventValue("game_settings_url_request", attempts.ToString(System.Globalization.CultureInfo.InvariantCulture));
        analytics.StartEventTimer("game_settings_url_success");
        analytics.StartEventTimer("game_settings_url_fail");
        LogUtil.Log("[LoginObsoleteConfig]SendDownConfig: " + currentUrl);
        Fetch(currentUrl!, DownloadTimeout, OnDownUpdateConfig);
    }

    private static void Fetch(string url, int timeout, Action<bool, HttpDownloadHandler?> done)
    {
        var name = NameOf(url);
        if (!IsAllowedUrl(url) || PathFor(name) == null)
        {
            LogUtil.LogError("[LoginObsoleteConfig]refused the configuration address " + url);
            done(true, null);
            return;
        }

        var http = HttpMgr.Instance;
        if (http == null)
        {
            done(true, null);
            return;
        }

        http.Send(url, (error, handler) => done(error, handler), timeout);
    }

    private static void Continue()
    {
        var next = continuation;
        continuation = null;
        next?.Invoke();
    }

    [GeneratedRegex("^[A-Za-z0-9._-]+$")]
    private static partial Regex SafeName();
}
