using Engine.Host;
using Newtonsoft.Json.Linq;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Net;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// Offline play on a weak network: keeps the last login reply and the server's and the client's copies of the
/// player record, completes a login from them when the server cannot be reached, and uploads the client's changes
/// as a difference once it can. Every operation is off while the weak-network switch is off.
/// </summary>
public sealed class WeakNetworkCtrl : CtrlBase, IWeakNetwork
{
    private C2S_preferences? uploadMessage;
    private JsonMemberTexts lastServerPreferences = JsonMemberTexts.Empty;
    private bool blocked;
    private int holdCount;

    private HostContext? registeredIn;

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static WeakNetworkCtrl? Instance => HostContext.Current.Find<WeakNetworkCtrl>();

    public bool IsInWeakNetworkMode { get; private set; }

    public bool IsWeakNetworkAvailable { get; private set; }

    private static bool SwitchOn => FrameAppConfig.WeakNetworkMode;

    public override void OnInit()
    {
        registeredIn = Services;
        registeredIn.Put(HostSlot<WeakNetworkCtrl>.Index, this);
        registeredIn.Put(HostSlot<IWeakNetwork>.Index, this);
        uploadMessage = new C2S_preferences { data = new Dictionary<string, JToken?>() };
    }

    public override void OnDispose()
    {
        registeredIn?.Release(HostSlot<WeakNetworkCtrl>.Index, this);
        registeredIn?.Release(HostSlot<IWeakNetwork>.Index, this);
        registeredIn = null;
    }

    public override void AddListener() => subs.On(ctrlDispatcher, CtrlMsg.NetworkErrorShown, OnNetworkErrorShown);

    public void SetWeakNetworkMode(bool on)
    {
        IsInWeakNetworkMode = on;
        LogUtil.Log("[WeakNetworkCtrl]IsInWeakNetworkMode: " + (on ? "True" : "False"));
    }

    public void SaveLoginReplyCache(S2C_reg_login reply)
    {
        if (SwitchOn)
        {
            LoginLocalCache.SaveS2CLoginMsgLocalCache(reply);
        }
    }

    /// <summary>Settles which copy of the player record the login goes on with: the one with the higher data version, the client's on a tie.</summary>
    public void MergePreferences(S2C_reg_login reply)
    {
        if (!SwitchOn || reply.data == null)
        {
            return;
        }

        var server = reply.data.preferences ?? new Preferences();
        KeepServerCopy(server);
        if (!LoginLocalCache.HasLocalPreferencesCache() || LoginLocalCache.ReadLocalPreferencesCache() is not { } client)
        {
            LogUtil.Log("[WeakNetworkCtrl]没有本地缓存Preferences, 使用服务器的Preferences为最新");
            reply.data.preferences = server;
            LoginLocalCache.SaveLocalPreferencesCache(server);
            return;
        }

        LogUtil.LogFormat("[WeakNetworkCtrl]ServerPreferences.data_ver: {0} | ClientCachePreferences.data_ver: {1}", server.data_ver, client.data_ver);
        if (client.data_ver < server.data_ver)
        {
            LogUtil.Log("[WeakNetworkCtrl]使用服务器的Preferences为最新");
            reply.data.preferences = server;
            LoginLocalCache.SaveLocalPreferencesCache(server);
            return;
        }

        LogUtil.Log("[WeakNetworkCtrl]使用客户端的Preferences为最新");
        reply.data.preferences = client;
        SyncPreferences(client);
    }

    public S2C_reg_login? GetCachedLoginReply()
    {
        if (!SwitchOn)
        {
            return null;
        }

        var reply = LoginLocalCache.ReadS2CLoginMsgLocalCache();
        if (reply?.data != null)
        {
            reply.data.preferences = LoginLocalCache.ReadServerPreferencesCache();
        }

        return reply;
    }

    public bool CanOfflineLogin() => SwitchOn && !NetReadyState.CanSend && CachesUsable();

    public bool CheckWeakNetworkAvailable()
    {
        IsWeakNetworkAvailable = false;
        if (!SwitchOn)
        {
            return false;
        }

        IsWeakNetworkAvailable = CachesUsable();
        return IsWeakNetworkAvailable;
    }

    public void LoginWeakNetwork() => Services.Find<LoginCtrl>()?.LoginWeakNetwork();

    public bool IsWeakNetworkModeBlocked() => !SwitchOn || blocked || !IsWeakNetworkAvailable;

    public void BeginWeakNetworkHold()
    {
        holdCount++;
        if (holdCount < 1)
        {
            return;
        }

        blocked = true;
        if (!NetReadyState.CanSend)
        {
            uiCtrlDispatcher?.Dispatch(UICtrlMsg.NetworkLostReconnect, null);
            Reconnect();
        }
    }

    public void EndWeakNetworkHold()
    {
        holdCount--;
        if (holdCount <= 0)
        {
            holdCount = 0;
            blocked = false;
        }
    }

    /// <summary>Whether the network cannot send; with the switch on it also opens the error screen or reconnects.</summary>
    public bool CheckNetworkLost()
    {
        var lost = !NetReadyState.CanSend;
        if (!SwitchOn || !lost)
        {
            return lost;
        }

        var model = moduleMgr?.GetModel<NetworkErrorModel>();
        if (model == null || !model.SkipErrorScreen)
        {
            ctrlDispatcher?.Dispatch(CtrlMsg.ShowNetworkError, null);
        }
        else if (model.AutoReconnect)
        {
            Reconnect();
        }

        return lost;
    }

    public void SaveAndSyncPreferences()
    {
        var current = GameTaskDataMgr.In(Services).Preferences;
        LoginLocalCache.SaveLocalPreferencesCache(current);
        SyncPreferences(current);
    }

    public void SyncPreferences(Preferences record)
    {
        var texts = JsonUtil.ToMemberTexts(record) ?? JsonMemberTexts.Empty;
        if (UploadPreferencesDiff(lastServerPreferences, texts))
        {
            LogUtil.Log("[WeakNetworkCtrl]更新服务器的Preferences");
            LoginLocalCache.SaveServerPreferencesCache(record);
            lastServerPreferences = texts;
        }
    }

    /// <summary>Sends the top-level members whose JSON differs from the base; true when nothing differs or the send went out.</summary>
    public bool UploadPreferencesDiff(JsonMemberTexts baseTexts, JsonMemberTexts current)
    {
        if (!NetReadyState.CanSend || uploadMessage?.data == null)
        {
            return false;
        }

        return CollectChanges(baseTexts, current, uploadMessage.data) == 0 || WSNetMgr.In(Services).Send(uploadMessage);
    }

    /// <summary>
    /// Fills <paramref name="changes"/> with the top-level members whose JSON differs from the base (or that the base
    /// lacks); only those are read back into token trees. Returns how many there are.
    /// </summary>
    public static int CollectChanges(JsonMemberTexts baseTexts, JsonMemberTexts current, Dictionary<string, JToken?> changes)
    {
        ArgumentNullException.ThrowIfNull(baseTexts);
        ArgumentNullException.ThrowIfNull(current);
        ArgumentNullException.ThrowIfNull(changes);
        changes.Clear();
        for (var i = 0; i < current.Count; i++)
        {
            if (!current.SameAs(baseTexts, i))
            {
                changes[current.NameAt(i)] = JsonUtil.ParseJsonToken(current.ValueAt(i).ToString());
            }
        }

        return changes.Count;
    }

    public void Reconnect() => Services.Find<LoginCtrl>()?.ConnectLogin();

    private void OnNetworkErrorShown(bool shown)
    {
        if (shown && !NetReadyState.CanSend)
        {
            Reconnect();
        }
    }

    private void KeepServerCopy(Preferences server)
    {
        LoginLocalCache.SaveServerPreferencesCache(server);
        lastServerPreferences = JsonUtil.ToMemberTexts(server) ?? JsonMemberTexts.Empty;
    }

    // Offline play needs every cache and each of them readable; an unreadable client configuration rules it out.
    private bool CachesUsable()
    {
        if (IsInWeakNetworkMode)
        {
            return true;
        }

        var wss = WSNetMgr.In(Services).IsUseWss;
        var configHeld = wss ? LoginWssConfig.HasLocalConfig() : LoginObsoleteConfig.HasLocalConfig();
        if (configHeld && !(wss ? LoginWssConfig.TryLoadLocalConfig() : LoginObsoleteConfig.TryLoadLocalConfig()))
        {
            return false;
        }

        return LoginLocalCache.HasOperationConfigCache() && LoginLocalCache.HasS2CLoginMsgLocalCache()
            && LoginLocalCache.HasServerPreferencesCache() && LoginLocalCache.HasLocalPreferencesCache()
            && LoginLocalCache.IsOperationConfigCacheValid() && LoginLocalCache.IsS2CLoginMsgLocalCacheValid()
            && LoginLocalCache.IsServerPreferencesCacheValid() && LoginLocalCache.IsLocalPreferencesCacheValid();
    }
}
