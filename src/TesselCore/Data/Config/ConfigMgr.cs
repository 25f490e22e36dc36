using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace TesselCore.Data.Config;

/// <summary>
/// Registry of the configuration tables and driver of their two loading passes: the Local pass inside
/// <see cref="Init"/>, the Client pass when the launch calls <see cref="ParseClient"/>. Each pass ends, announced
/// by its application message, when every table of it has reported completion.
/// </summary>
public sealed class ConfigMgr : Singleton<ConfigMgr>
{
    private OrderedDictionary<string, IVOModel>? configModels = new(StringComparer.Ordinal);
    private readonly List<IVOModel> localModels = new();
    private readonly List<IVOModel> clientModels = new();
    private int localParsedCount;
    private int clientParsedCount;

    public bool IsLocalParseStarted { get; set; }

    public bool IsClientParseStarted { get; set; }

    /// <summary>True once the downloaded (Client) tables have been read in this run.</summary>
    public bool IsClientParseEnded { get; private set; }

    /// <summary>The registered tables in registration order.</summary>
    public IEnumerable<KeyValuePair<string, IVOModel>> ConfigModels => (IEnumerable<KeyValuePair<string, IVOModel>>?)configModels ?? [];

    /// <summary>Adds a table under its name; a name already present keeps its first table.</summary>
    public void AddConfigModel(string name, IVOModel model)
    {
        configModels ??= new OrderedDictionary<string, IVOModel>(StringComparer.Ordinal);
        configModels.TryAdd(name, model);
    }

    /// <summary>What the Client pass reads each table into: its typed rows, and the raw rows of every table.</summary>
    public List<Type> ClientRowTypes()
    {
        var rowTypes = new List<Type> { typeof(List<Dictionary<string, object?>>) };
        foreach (var model in ConfigModels)
        {
            if (model.Value is AbstractVOModel typed && !typed.IsLocal())
            {
                rowTypes.Add(typeof(List<>).MakeGenericType(typed.RowType));
            }
        }

        return rowTypes;
    }

    public override void Init()
    {
        base.Init();
        ParseLocal();
        if (EngineSettings.ParseConfigAtInit)
        {
            ParseClient();
        }
    }

    public void ParseLocal()
    {
        IsLocalParseStarted = true;
        Collect(localModels, local: true);
        LogUtil.LogFormat("[ConfigMgr]Local Config Total Count:{0}", localModels.Count);
        if (localModels.Count == 0)
        {
            OnLocalParseEnd();
            return;
        }

        // The list is complete before the first table starts, so the total the completions meet is fixed.
        foreach (var model in localModels.ToArray())
        {
            model.Init();
        }
    }

    /// <summary>Starts the Client pass; the launch's configuration stage calls it and waits for its message.</summary>
    public void ParseClient()
    {
        IsClientParseStarted = true;
        IsClientParseEnded = false;
        Collect(clientModels, local: false);
        LogUtil.LogFormat(
            "[ConfigMgr]ClientConfigInternalVersion: {0} | ClientConfigServerVersion: {1}",
            EngineSettings.BuildStamp,
            EngineSettings.ParseConfigAtInit ? GetLocalHashConfigName() : EngineSettings.ServerConfigFileName);
        LogUtil.LogFormat("[ConfigMgr]Client Config Total Count:{0}", clientModels.Count);
        if (clientModels.Count == 0)
        {
            OnClientParseEnd();
            return;
        }

        foreach (var model in clientModels.ToArray())
        {
            model.Init();
        }
    }

    public void OnLocalTableParsed()
    {
        localParsedCount++;
        if (localParsedCount == localModels.Count)
        {
            OnLocalParseEnd();
        }
    }

    public void OnClientTableParsed()
    {
        clientParsedCount++;
        if (clientParsedCount == clientModels.Count)
        {
            OnClientParseEnd();
        }
    }

    /// <summary>"W" and the stored hash of the downloaded configuration, or null when none is stored.</summary>
    public static string? GetLocalHashConfigName()
    {
        const string key = FrameworkPrefsKeys.LoginCtrlWssServerConfigLocalHash;
        if (!PrefsUtil.HasKey(key))
        {
            return null;
        }

        var hash = PrefsUtil.ReadString(key);
        return string.IsNullOrEmpty(hash) ? null : StoragePaths.ConfigFilePrefix + hash;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (configModels != null)
        {
            foreach (var model in configModels.Values)
            {
                model.Dispose();
            }

            configModels.Clear();
            configModels = null;
        }
    }

    private void Collect(List<IVOModel> into, bool local)
    {
        if (configModels == null)
        {
            return;
        }

        foreach (var model in configModels.Values)
        {
            if ((model.GetIdentifyType() == IdentifyType.Local) == local)
            {
                into.Add(model);
            }
        }
    }

    private void OnLocalParseEnd()
    {
        foreach (var model in localModels)
        {
            model.ReleaseAsset();
        }

        JsonConfigParser.LogAndClearLocalCache();
        LogUtil.Log("[ConfigMgr]Local Config Parse End");
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.LocalConfigParseEnd);
    }

    private void OnClientParseEnd()
    {
        foreach (var model in clientModels)
        {
            model.ReleaseAsset();
        }

        JsonConfigParser.LogAndClearClientCache();
        LogUtil.Log("[ConfigMgr]Client Config Parse End");
        IsClientParseEnded = true;
        ModuleMgr.In(Services).AllModuleReadData();
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.ClientConfigParseEnd);
    }
}
