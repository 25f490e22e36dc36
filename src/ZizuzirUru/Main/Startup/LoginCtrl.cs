/*
 * Turns a server connection into a finished login. ConnectLogin opens the connection, OnConnected
 * sends the request, and OnLoginReply sorts the answer into delay, update prompt, error or
 * success. A success passes through LoginProcess, which stores the data and waits for the
 * configuration step, to LoginFinish, which announces the result. An offline login feeds a cached
 * reply into the same path. The shared loginCount and firstLoginFinished tell a first login from a
 * relogin, and isDelayLogin blocks new connections while a delay ordered by the server runs.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.Net;
using TesselCore.Platform;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Login;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// Logs the game in over the server connection: one <c>C2S_reg_login</c> per connection, and the reply's delay,
/// update, error or success. The first login of the process ends with CtrlMsg 3, later ones with CtrlMsg 6, an
/// offline login from the caches with CtrlMsg 14.
/// </summary>
public sealed class LoginCtrl : CtrlBase
{
    /// <summary>
    /// Compared with the whole error text of the reply, case included, so it must match what the
    /// server sends exactly.
    /// </summary>
    public const string MustDelayError = "RELOGIN MUST DELAY";
    public const string MustUpdateError = "MUST UPDATE";
    public const string ServerErrorTip = "Login server error!";

    private readonly Action<BaseS2CJsonProto> onLoginReply;
    /// <summary>
    /// The same delegate goes to AddTimer and RemoveTimer, so OnDispose names the very callback
    /// that StartDelay armed.
    /// </summary>
    private readonly Action onDelayLoginEnd;

    /// <summary>
    /// Set by StartDelay and cleared by OnDelayLoginEnd; ConnectLogin refuses to start in between.
    /// </summary>
    public bool isDelayLogin;
    /// <summary>
    /// Counts the replies accepted as a success, cached ones included; the new count is stamped on
    /// the reply as its sequenceNumber.
    /// </summary>
    public int loginCount;
    /// <summary>
    /// Set by LoginFinish when the reply numbered 1 completes online; until then OnLoginReply does
    /// not process a further success.
    /// </summary>
    public bool firstLoginFinished;
    /// <summary>
    /// True while an update prompt holds the login. MainScene reads it to keep its offline attempt
    /// from running behind the prompt, and LoginProcess clears it.
    /// </summary>
    public bool apkUpdatePending;

    public LoginCtrl()
    {
        onLoginReply = OnLoginReply;
        onDelayLoginEnd = OnDelayLoginEnd;
    }

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static LoginCtrl? Instance => HostContext.Current.Find<LoginCtrl>();

    public LoginModel? Model { get; private set; }

    public InfoModel? Info { get; private set; }

    /// <summary>The last login request built (sent, or answered from the caches offline).</summary>
    public C2S_reg_login? LastRequest { get; private set; }

    public override void OnInit()
    {
        // Registers this controller in the host context, where Instance and MainScene look it up.
        Services.Put(HostSlot<LoginCtrl>.Index, this);
        Model = moduleMgr?.GetModel<LoginModel>();
        Info = moduleMgr?.GetModel<InfoModel>();
    }

    public override void OnDispose()
    {
        // A delay still running would otherwise call ConnectLogin on a disposed controller.
        TimerUtil.GetSimpleTimer(Services).RemoveTimer(onDelayLoginEnd);
        Services.Release(HostSlot<LoginCtrl>.Index, this);
    }

    public override void AddNetListener() => subs.OnPriority(netDispatcher, "S2C_reg_login", onLoginReply);

    public void LoadLocalCache() => LoginLocalCache.CheckVersion();

    /// <summary>Starts a connection whose opening sends the login; true when a new attempt was started.</summary>
    public bool ConnectLogin()
    {
        if (isDelayLogin)
        {
            LogUtil.Log("[LoginCtrl]ConnectLogin Fail: Need DelayLogin");
            return false;
        }

        LogUtil.Log("[LoginCtrl]ConnectLogin");
        // Cleared before connecting, so the login counts as open until OnLoginReply sets it again.
        NetReadyState.SetLoginSucceed(false);
        var net = WSNetMgr.In(Services);
        var started = net.Connect(OnConnected);
        // The delay timer also starts when no new attempt was needed but the network or a
        // connection is there. The return value stays that of Connect, so such a case still gives
        // false.
        if (started || NetConst.IsNetAvailable || net.isConnected)
        {
            ChannelMgr.In(Services).StartEventTimer("networkavailable_connect_delay");
            return started;
        }

        // Reached only with no attempt, no network and no connection. In weak-network mode no
        // message goes out here, as MainScene's timer handles that case.
        if (!FrameAppConfig.WeakNetworkMode)
        {
            AppMsgDispatcher.In(Services).Dispatch(AppMsg.ConnectLoginStart);
        }

        return false;
    }

    public void OnConnected() => SendLogin(false);

    public void LoginWeakNetwork() => SendLogin(true);

    /// <summary>
    /// Builds the request the same way for both modes, then either answers it from the cache or
    /// sends it.
    /// </summary>
    public void SendLogin(bool offline)
    {
        var analytics = ChannelMgr.In(Services);
        analytics.LogEventValue("ws_best_url", WSNetMgr.In(Services).GetCurrentUrl());
        analytics.StopEventTimer("networkavailable_connect_delay", MainScene.StageTimerLimit, true);
        // The mode must be set before a reply is handled, because LoginProcess and LoginFinish
        // read it to choose the offline path.
        Services.Find<WeakNetworkCtrl>()?.SetWeakNetworkMode(offline);
        var message = new C2S_reg_login { data = new C2S_reg_login_data() };
        LoginRequestBuilder.Fill(Services, message.data);
        LoginLocalCache.ApplyOperationConfigHash(message.data);
        LastRequest = message;
        if (offline)
        {
            var cached = Services.Find<WeakNetworkCtrl>()?.GetCachedLoginReply();
            // Covers both a missing WeakNetworkCtrl and an empty cache; no login message follows,
            // so the caller's wait goes on.
            if (cached == null)
            {
                LogUtil.LogError("[LoginCtrl]no cached login reply for an offline login");
                return;
            }

            OnLoginReply(cached);
            return;
        }

        Services.Find<ReconnectCtrl>()?.ResetBackoff();
        // False while loginCount is 0, true from the first success on, so the second request of a
        // process carries true.
        message.data.relogin = loginCount > 0;
        var net = WSNetMgr.In(Services);
        // Set before sending, so that the state the reply brings comes after it and is not
        // overwritten.
        net.SetNetState(NetState.Logining);
        net.ImmediateSend(message);
    }

    public void OnLoginReply(BaseS2CJsonProto message)
    {
        if (message is not S2C_reg_login reply)
        {
            LogUtil.LogError("[LoginCtrl]OnLoginReply: not a login reply");
            return;
        }

        if (!string.IsNullOrEmpty(reply.err))
        {
            switch (reply.err)
            {
                case MustDelayError:
                    // A reply without data gives a delay of 0, which still runs through the timer.
                    StartDelay(reply.data?.must_delay ?? 0);
                    return;
                case MustUpdateError when EngineSettings.CheckAppUpdateOnLogin:
                    CheckApkUpdate(reply);
                    return;
                // With the update check switched off this error is not a failure: it leaves the
                // switch and the reply is handled as a success, provided it has data.
                case MustUpdateError:
                    break;
                default:
                    LogUtil.LogError("[LoginCtrl]Login Resp Error: " + reply.err);
                    AppFacade.ShowTips(ServerErrorTip);
                    return;
            }
        }

        // LoginProcess and ApplyLoginData use the data without a null check and rely on this
        // guard.
        if (reply.data == null)
        {
            LogUtil.LogError("[LoginCtrl]Login reply without data");
            return;
        }

        LogUtil.Log("[LoginCtrl]LoginSucceed");
        NetReadyState.SetLoginSucceed(true);
        WSNetMgr.In(Services).SetNetState(NetState.LoginSuccess);
        // The first success has previous 0 and gets sequenceNumber 1; the next has previous 1 and
        // gets 2.
        var previous = loginCount;
        loginCount = previous + 1;
        reply.sequenceNumber = loginCount;
        // A success that arrives while the first login is still held, by a prompt or a
        // configuration download, is counted but not processed. The held reply keeps its number 1
        // and finishes on its own.
        if (previous > 0 && !firstLoginFinished)
        {
            return;
        }

        // MainScene starts these timers once per launch, so only the first success stops them.
        if (previous == 0)
        {
            var analytics = ChannelMgr.In(Services);
            analytics.StopEventTimer("login_succeed", MainScene.LoginTimerLimit, true);
            if (ZizuzirUrulication.Instance?.IsNewInstall ?? false)
            {
                analytics.StopEventTimer("new_user_login_succeed", MainScene.LoginTimerLimit, true);
            }
        }

        // CheckApkUpdate returning true means the login is held; for the optional prompt,
        // LoginProcess then runs from its callback.
        if (!EngineSettings.CheckAppUpdateOnLogin || !CheckApkUpdate(reply))
        {
            LoginProcess(reply);
        }
    }

    /// <summary>Opens the forced prompt, or on the first login before the main screen the optional one; true when the login is held.</summary>
    public bool CheckApkUpdate(S2C_reg_login reply)
    {
        var update = reply.data?.update;
        if (update == null)
        {
            return false;
        }

        // No callback goes with the forced prompt, so this reply gets no further than here.
        if (update.must)
        {
            LogUtil.Log("[LoginCtrl]Must Need Update Apk");
            apkUpdatePending = true;
            UpdateEventHelper.ShowForcedUpdate(Services, update);
            return true;
        }

        // A relogin, numbered 2 or higher, or a main screen already shown lets the login go on
        // without the optional prompt.
        if (NetReadyState.isGameShown || reply.sequenceNumber != 1)
        {
            return false;
        }

        LogUtil.Log("[LoginCtrl]Need Update Apk");
        apkUpdatePending = true;
        UpdateEventHelper.ShowOptionalUpdate(Services, update, () => LoginProcess(reply));
        return true;
    }

    /// <summary>
    /// Needs a reply with data. The stores are filled before LoginProcessed goes out, so its
    /// listeners find the new values in Model and Info.
    /// </summary>
    public void LoginProcess(S2C_reg_login reply)
    {
        apkUpdatePending = false;
        var data = reply.data!;
        AppFacade.Account = new AccountInfo(data.uid ?? string.Empty);
        var weak = Services.Find<WeakNetworkCtrl>();
        weak?.SaveLoginReplyCache(reply);
        weak?.MergePreferences(reply);
        LoginLocalCache.SetLocalUid(data.uid);
        LoginLocalCache.UpdateOperationConfig(reply);
        ApplyLoginData(reply);
        ApplyChannelSettings(data);
        ctrlDispatcher?.Dispatch(CtrlMsg.LoginProcessed);
        // Offline there is no server configuration to fetch, so the login finishes at once. The
        // other branches hand LoginFinish over as a callback, which may run only after a download.
        if (weak?.IsInWeakNetworkMode ?? false)
        {
            LoginFinish(reply);
        }
        else if (WSNetMgr.In(Services).IsUseWss)
        {
            LoginWssConfig.OnLoginReply(reply, () => LoginFinish(reply));
        }
        else
        {
            LoginObsoleteConfig.CheckConfig(reply, () => LoginFinish(reply));
        }
    }

    public void ApplyLoginData(S2C_reg_login reply)
    {
        var data = reply.data!;
        Model?.Apply(data, (int)TimeMgr.In(Services).GetLocalTimestamp());

        if (Info != null)
        {
            Info.personal = data.personal;
        }

        Services.Find<InfoCtrl>()?.TakeLoginReply(reply);
    }

    public void LoginFinish(S2C_reg_login reply)
    {
        var weak = Services.Find<WeakNetworkCtrl>();
        if (weak != null && weak.CheckWeakNetworkAvailable())
        {
            LogUtil.Log("[LoginCtrl]Can Offline Mode");
        }

        // Offline logins leave here with their own message, so the platform login call and
        // firstLoginFinished belong to online logins only.
        if (weak?.IsInWeakNetworkMode ?? false)
        {
            LogUtil.Log("[LoginCtrl]WeakNetworkLogin");
            ctrlDispatcher?.Dispatch(CtrlMsg.WeakNetworkLoginDone);
            ChannelMgr.In(Services).LogFBEvent("fb_mobile_activate_app");
            return;
        }

        LogUtil.Log("[LoginCtrl]InvitedCode: " + SensitiveDataMask.ForLog("invite_code", reply.data?.invite_code));
        ChannelMgr.In(Services).OnSendAdwords();
        CoreSDKMgr.CoreSDK?.OnLoginSuccess(AppFacade.Account?.PlayerId, WSNetMgr.In(Services).GetCurrentUrl());
        ChannelMgr.In(Services).LogFBEvent("fb_mobile_activate_app");
        // The reply's own number decides, not loginCount: if a second success came during the
        // first one's download, loginCount is 2 but this reply is still 1 and counts as the first
        // login.
        if (reply.sequenceNumber == 1)
        {
            firstLoginFinished = true;
            ctrlDispatcher?.Dispatch(CtrlMsg.FirstLoginDone);
        }
        else
        {
            ctrlDispatcher?.Dispatch(CtrlMsg.ReloginDone, loginCount);
        }
    }

    public void OnDelayLoginEnd()
    {
        // Must be cleared first, or ConnectLogin would refuse the attempt.
        isDelayLogin = false;
        ConnectLogin();
        ctrlDispatcher?.Dispatch(CtrlMsg.LoginDelayOver);
    }

    private void StartDelay(double mustDelay)
    {
        LogUtil.Log("[LoginCtrl]Login Must Delay: " + mustDelay.ToString(System.Globalization.CultureInfo.InvariantCulture));
        isDelayLogin = true;
        WSNetMgr.In(Services).SetNetState(NetState.LoginFailed_MustDelay);
        // Rounds up to whole seconds, so 2.3 becomes 3; the message and the timer share that
        // value.
        var seconds = (int)Math.Ceiling((float)mustDelay);
        ctrlDispatcher?.Dispatch(CtrlMsg.LoginMustDelay, seconds);
        TimerUtil.GetSimpleTimer(Services).AddTimer(seconds, onDelayLoginEnd);
    }

    // Without an operation configuration (none sent, none cached) the platform settings are skipped.
    private static void ApplyChannelSettings(S2C_reg_login_data data)
    {
        var channel = ChannelFacade.Channel;
        channel?.SendUid(data.uid);
        channel?.TrackLogin(data.invite_code);
        var conf = data.conf;
        if (conf == null)
        {
            LogUtil.LogWarning("[LoginCtrl]Login reply without an operation configuration; platform settings skipped");
            return;
        }

        if (conf.client?.ad_limit is { } limit)
        {
            channel?.SetAdLimitConfig(JsonUtil.ToJson(limit));
        }

        // Matches only a present client section with a non-zero interval; a zero leaves the
        // platform's interval untouched.
        if (conf.client is { interstitial_time_interval: not 0 } client)
        {
            channel?.SetInterstitialInterval(client.interstitial_time_interval);
        }

        if (conf.ads is { } ads)
        {
            channel?.SetAdsConfig(JsonUtil.ToJson(ads));
        }

        if (conf.adjust_event is { } events)
        {
            channel?.SetTrackEventTokenMap(JsonUtil.ToJson(events));
        }
    }
}
