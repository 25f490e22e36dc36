using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Data.Config;
using TesselCore.Net;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Channel;
using ZizuzirUru.Tests.Config;
using ZizuzirUru.Tests.Main;
using ZizuzirUru.Tests.UICommon;

namespace ZizuzirUru.Tests.Gameplay;

/// <summary>
/// The started UI, the committed tables, a recording phone bridge behind a started channel manager, a fresh player
/// record and player info with the gifts switch on; every UI-controller message posted is recorded.
/// </summary>
public sealed class RewardRoadFixture : IDisposable
{
    private readonly ConfigLoad load;

    public RewardRoadFixture()
    {
        UI = new UICommonFixture();
        load = new ConfigLoad().Run();
        ChannelFacade.Init(Bridge);
        ChannelMgr.Instance.Init();
        ChannelMgr.Instance.StartUp();
        Info = new InfoModel { basic = new Basic { gifts_switch = true, SPEC_COIN = new SPEC_COIN_Basic() } };
        ModuleMgr.Instance.RegisterModel("InfoModel", Info);
        WSNetDispatcher.Instance?.ToString();
        Store.Link = Link;
        Store.Init();
        Store.StartUp();
        Store.LoadFromLogin(new S2C_reg_login_data());

        // The wallet a screen shows adds the drop cash not yet reported; each test starts with none.
        Store.Wallet.SetPending(0f);
    }

    public GameTaskDataMgr Store => GameTaskDataMgr.Instance;

    public RecordingLink Link { get; } = new();

    /// <summary>Hands a server message to the listeners as if it had arrived, and delivers it.</summary>
    public void Receive(BaseS2CJsonProto message)
    {
        WSNetMgr.Instance.DispatchLocal(message);
        Engine.Host.RunFrames(2);
    }

    public UICommonFixture UI { get; }

    public ChannelFixture Engine => UI.Channel;

    public RecordingChannel Bridge { get; } = new();

    public InfoModel Info { get; }

    public Preferences Prefs => GameTaskDataMgr.Instance.Preferences;

    public bool GiftsOn
    {
        set => Info.basic!.gifts_switch = value;
    }

    /// <summary>The player-data members the action leaves marked for saving: what the next flush after it carries.</summary>
    public List<string> MarkedBy(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Store.SyncPreferences();
        var before = Link.Sent.Count;
        action();
        Store.SyncPreferences();
        return [.. Link.Json.Skip(before).Where((_, i) => Link.Sent[before + i] is C2S_preferences)
            .SelectMany(json => ((Newtonsoft.Json.Linq.JObject)TesselCore.Data.JsonUtil.ParseJsonObject(json)["data"]!).Properties())
            .Select(p => p.Name).Where(n => n != "data_ver").Distinct()];
    }

    /// <summary>Records every payload posted with the id on the UI-controller dispatcher.</summary>
    public List<object?> Record(uint id)
    {
        var seen = new List<object?>();
        UICtrlMsgDispatcher.Instance.AddListener(id, seen.Add);
        return seen;
    }

    /// <summary>Registers a controller under its name and initialises it as the module registry would.</summary>
    public static T Start<T>(string name, T ctrl)
        where T : CtrlBase
    {
        if (ctrl is TesselCore.Core.UICtrlBase ui)
        {
            ModuleMgr.Instance.RegisterUICtrl(name, ui);
        }
        else
        {
            ModuleMgr.Instance.RegisterCtrl(name, ctrl);
        }

        ctrl.Init();
        return ctrl;
    }

    /// <summary>Replaces the rows of one table, as a downloaded configuration would.</summary>
    public static void Fill(string table, string rows) => Fill(ConfigMgr.Instance.ConfigModels.Single(m => m.Key == table).Value, table, rows);

    /// <summary>Replaces the rows of one table object, such as the one a second host owns.</summary>
    public static void Fill(IVOModel model, string table, string rows)
    {
        ArgumentNullException.ThrowIfNull(model);
        JsonConfigParser.SetCache(false, ConfigCache.FromJson("fixture", "{\"" + table + "\":" + rows + "}"));
        try
        {
            model.Init();
        }
        finally
        {
            JsonConfigParser.SetCache(false, null);
        }
    }

    /// <summary>Replaces one setting of a key/value table.</summary>
    public static void Setting(string table, string key, string type, string value) =>
        Fill(table, "[{\"id\":1,\"staticKey\":\"" + key + "\",\"staticType\":\"" + type + "\",\"staticValue\":" + value + "}]");

    /// <summary>Ends the running rewarded video: watched to the end, or closed early.</summary>
    public void FinishVideo(bool watched)
    {
        if (watched)
        {
            ChannelFacade.GetCallBackApi()!.onVideoAdRewarded("net");
        }

        ChannelFacade.GetCallBackApi()!.onVideoAdClosed("net");
        Engine.Host.RunFrames(1);
    }

    public void Dispose()
    {
        ChannelMgr.Instance.Dispose();
        Store.Dispose();
        WSNetMgr.ExistingInstance?.Dispose();
        load.Dispose();
        UI.Dispose();
    }
}
