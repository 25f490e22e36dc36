using Engine.Host;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data.Text;
using TesselCore.Net;

namespace TesselCore.Data.Config;

/// <summary>
/// Finds, reads, deciphers and parses the configuration file of one table load. The first table of a pass parses
/// the whole file into the cache of its kind; every later table of the pass takes its rows from that cache, which
/// the configuration manager drops at the pass's end. Every load is synchronous, and every failure still calls
/// back (with a cache that has no tables), so a pass always ends.
/// </summary>
public sealed class JsonConfigParser
{
    public const string LocalPathPrefix = "Data/Config/Local_";
    public const string ClientPathPrefix = "Data/Config/Client_";
    public const string DownloadedFileExtension = ".bytes";

    private static readonly Func<string, string?> DefaultReader = ReadPackagedText;

    private static ConfigCache? localCache;
    private static ConfigCache? clientCache;

    private readonly HostContext services;

    private readonly string builtInAssetPath;
    private readonly string configName;
    private readonly bool isLocal;
    private string assetPath;
    private Action<JsonConfigParser>? onConfigParser;

    /// <param name="services">The context of the host whose loader, connection and dispatcher the load goes through.</param>
    public JsonConfigParser(HostContext services, string assetPath, string configName, bool isLocal, Action<JsonConfigParser> onConfigParser)
    {
        ArgumentNullException.ThrowIfNull(services);
        this.services = services;
        builtInAssetPath = assetPath;
        this.assetPath = assetPath;
        this.configName = configName;
        this.isLocal = isLocal;
        this.onConfigParser = onConfigParser;
        Load();
    }

    /// <summary>The text of a packaged text asset through the shared asset loader (synchronously), or null when there is none.</summary>
    public static Func<string, string?> PackagedTextReader { get; set; } = DefaultReader;

    public string AssetPath => assetPath;

    public string ConfigName => configName;

    public bool IsLocal => isLocal;

    /// <summary>Hands a packaged file back to the resource manager by its path.</summary>
    public static void UnloadPackagedFile(HostContext context, string path) => ResMgr.In(context).UnloadAsset(path);

    // The hook has no owner; a parser on the default reader reads through its own host instead.
    private static string? ReadPackagedText(string path) => ReadPackagedText(HostContext.Current, path);

    private static string? ReadPackagedText(HostContext context, string path)
    {
        string? text = null;
        ResMgr.In(context).GetAssetLoader().LoadTextAsset(path, asset => text = asset?.Text, isSync: true);
        return text;
    }

    /// <summary>Installs (or with null, drops) the cache of a kind; tests start passes from a known file this way.</summary>
    public static void SetCache(bool isLocal, ConfigCache? cache)
    {
        if (isLocal)
        {
            localCache = cache;
        }
        else
        {
            clientCache = cache;
        }
    }

    public ConfigCache? GetCache() => isLocal ? localCache : clientCache;

    /// <summary>The rows of this parser's table mapped onto <typeparamref name="T"/>; null (logged and reported) on failure.</summary>
    public List<T>? GetRows<T>()
    {
        var cache = GetCache();
        try
        {
            var tables = cache?.Tables ?? throw new InvalidDataException("the configuration file holds no tables");
            var table = tables.TryGetValue(configName, out var text) ? text : throw new InvalidDataException("the configuration file has no table " + configName);
            var rows = JsonUtil.FromJsonValue<List<T>>(new CharMemoryReader(table)) ?? throw new InvalidDataException("the table is null");
            return rows.Exists(row => row is null) ? throw new InvalidDataException("a row of the table is null") : rows;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidCastException or ArgumentException or FormatException or OverflowException)
        {
            LogUtil.LogErrorFormat("[JsonConfigParser]ConfigPath: {0} ConfigName: {1} Error: {2}", cache?.AssetPath ?? assetPath, configName, e.Message);
            ReportParseError();
            return null;
        }
    }

    public void Dispose() => onConfigParser = null;

    private void ReportParseError()
    {
        WSNetMgr.In(services).SetNetState(NetState.ConfigParseError);
        AppMsgDispatcher.In(services).Dispatch(AppMsg.ConfigParseError, null);
    }

    public static void LogAndClearLocalCache()
    {
        LogCache(localCache, "[JsonConfigParser]LocalConfigJson AssetPath: {0}", "[JsonConfigParser]LocalConfigJson Raw Count: {0}");
        localCache = null;
    }

    public static void LogAndClearClientCache()
    {
        LogCache(clientCache, "[JsonConfigParser]ClientConfigJson AssetPath: {0}", "[JsonConfigParser]ClientConfigJson Raw Count: {0}");
        clientCache = null;
    }

    /// <summary>The downloaded client file of a name, in the folder of the connection kind; null without a name.</summary>
    public static string? GetDownloadedConfigPath(string? name) => GetDownloadedConfigPath(HostContext.Current, name);

    /// <summary>The downloaded client file of a name, in the folder of <paramref name="context"/>'s connection kind; null without a name.</summary>
    public static string? GetDownloadedConfigPath(HostContext context, string? name)
    {
        if (name == null)
        {
            return null;
        }

        var folder = WSNetMgr.In(context).IsUseWss ? StoragePaths.ServerConfigFolder : StoragePaths.ObsoleteConfigFolder;
        return folder + name + DownloadedFileExtension;
    }

    private static void LogCache(ConfigCache? cache, string pathLine, string countLine)
    {
        LogUtil.LogFormat(pathLine, cache?.AssetPath ?? string.Empty);
        LogUtil.LogFormat(countLine, cache?.Tables?.Count ?? 0);
    }

    private void Load()
    {
        if (isLocal)
        {
            LoadLocal();
        }
        else
        {
            LoadClient();
        }
    }

    private void LoadLocal()
    {
        if (localCache != null)
        {
            Notify();
            return;
        }

        LoadPackaged();
    }

    private void LoadClient()
    {
        if (clientCache != null)
        {
            Notify();
            return;
        }

        try
        {
            if (EngineSettings.ParseConfigAtInit)
            {
                if (!TryLoadDownloaded(ConfigMgr.GetLocalHashConfigName()))
                {
                    LoadPackaged();
                }
            }
            else if (EngineSettings.ServerConfigVersion == EngineSettings.BuildStamp)
            {
                LoadPackaged();
            }
            else if (!TryLoadDownloaded(EngineSettings.ServerConfigFileName))
            {
                Rollback();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LogUtil.LogError("[JsonConfigParser]EngineLoadConfig Exception: " + e.Message);
            Rollback();
        }
    }

    private bool TryLoadDownloaded(string? name)
    {
        var path = GetDownloadedConfigPath(services, name);
        if (path == null || !File.Exists(path))
        {
            return false;
        }

        assetPath = path;
        if (!Parse(File.ReadAllText(path), reportFailure: false))
        {
            // A broken download must not leave the game without tables: the packaged ones stand in.
            LogUtil.LogError("[JsonConfigParser]The downloaded configuration " + path + " does not read; the packaged one is used");
            LoadPackaged();
            return true;
        }

        Notify();
        return true;
    }

    private void Rollback()
    {
        if (EngineSettings.AllowRollbackConfig)
        {
            LogUtil.Log("[JsonConfigParser]Read Rollback Config");
            LoadPackaged();
            return;
        }

        // Nothing to read: the pass goes on with a file that holds no tables, so every table of it fails alone.
        LogUtil.LogError("[JsonConfigParser]Error: No Read Any Config!");
        SetCache(isLocal, new ConfigCache(assetPath));
        Notify();
    }

    private void LoadPackaged()
    {
        assetPath = builtInAssetPath;
        var reader = PackagedTextReader;
        OnTextAssetLoaded(ReferenceEquals(reader, DefaultReader) ? ReadPackagedText(services, assetPath) : reader(assetPath));
    }

    private void OnTextAssetLoaded(string? text) => ParseAndNotify(text);

    private void ParseAndNotify(string? text)
    {
        Parse(text);
        Notify();
    }

    /// <summary>Fills this kind's cache from the text; false (logged, and reported when asked) when it holds no tables.</summary>
    private bool Parse(string? text, bool reportFailure = true)
    {
        // Installed before deciphering, so a failed file is not read again by the later tables of the pass.
        var cache = new ConfigCache(assetPath);
        SetCache(isLocal, cache);
        try
        {
            if (string.IsNullOrEmpty(text))
            {
                throw new InvalidDataException("no such configuration file");
            }

            if (isLocal || assetPath == builtInAssetPath)
            {
                cache.Tables = ConfigFileSplitter.Split(JsonEncryptUtil.DecryptConfigText(assetPath, text.Trim(), string.Empty));
            }
            else
            {
                var tables = JsonEncryptUtil.ReadFormText<JObject>(assetPath, text, EngineSettings.ServerConfigVersion ?? string.Empty);
                cache.Tables = tables?.Properties().ToDictionary(p => p.Name, p => p.Value.ToString(Formatting.None).AsMemory(), StringComparer.Ordinal)
                    ?? throw new InvalidDataException("the configuration file does not read as tables");
            }

            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidCastException or ArgumentException or FormatException)
        {
            cache.Tables = null;
            LogUtil.LogErrorFormat("[JsonConfigParser]ConfigPath: {0} ConfigName: {1} Error: {2}", assetPath, configName, e.Message);
            if (reportFailure)
            {
                ReportParseError();
            }

            return false;
        }
    }

    private void Notify()
    {
        var callback = onConfigParser;
        onConfigParser = null;
        callback?.Invoke(this);
    }
}
