/*
 * Turns text callbacks named by the platform into events on ChannelDispatcher, where ChannelMgr
 * picks up the advert, login and sdk channel ones. A callback logs its line and hands the text to
 * Post; the network and share callbacks first read it as a flag with TryParseFlag, and a few
 * callbacks only log. InitCallBack records the channel name and, for the "Base" channel, arms the
 * polling in Update. A change found by polling enters through networkStatusChanged, so listeners
 * see the same events whether the platform or the poll noticed it.
 */
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Utils;

namespace ZizuzirUru.Channel;

/// <summary>
/// Receives the platform side's callbacks on "[Channel]" and posts each as a channel event. Callbacks may come
/// from any thread: they only log, parse and queue; listeners run on the main thread in a later frame.
/// </summary>
public sealed class ChannelCallBackApi : Behaviour
{
    /// <summary>
    /// Polling happens on frames 0, 15, 30 and so on, which spares a reachability query on each
    /// frame.
    /// </summary>
    public const int ReachabilityPollFrames = 15;

    /// <summary>
    /// Null means no polling: it is set only by InitCallBack for the "Base" channel, and Update
    /// tests it before anything else.
    /// </summary>
    private TypedValueEntry<NetworkReachability>? reachability;

    /// <summary>
    /// Null until InitCallBack has run.
    /// </summary>
    public string? channelDefine { get; private set; }

    public void InitCallBack(string channelName)
    {
        channelDefine = channelName;
        if (channelName != "Base")
        {
            return;
        }

        // Only the base bridge has no platform that reports network changes, so it polls the reachability.
        var current = NetworkUtil.GetReachability();
        reachability = new TypedValueEntry<NetworkReachability>(current, OnReachabilityChanged);
        reachability.SetValue(current);
    }

    protected override void Update()
    {
        if (reachability != null && Time.FrameCount % ReachabilityPollFrames == 0)
        {
            reachability.SetValue(NetworkUtil.GetReachability());
        }
    }

    /// <summary>
    /// Goes through the text callback on purpose, so parsing, logging and posting stay in one
    /// place. Any state other than NotReachable counts as connected and becomes "true".
    /// </summary>
    private void OnReachabilityChanged(NetworkReachability old, NetworkReachability now) =>
        networkStatusChanged(now != NetworkReachability.NotReachable ? "true" : "false");

    public void networkStatusChanged(string? text)
    {
        if (!TryParseFlag("networkStatusChanged", text, out var connected))
        {
            return;
        }

        LogUtil.Log(connected ? "[ChannelCB]响应网络连接状态变化:已连接" : "[ChannelCB]响应网络连接状态变化:已断开");
        // The text picks the event, while the payload is the bridge's own answer at the moment of
        // the callback, so the two can differ: "true" with no active channel posts
        // NetworkConnected with a false payload.
        var available = ChannelFacade.Channel?.IsNetAvailable() ?? false;
        Post(connected ? ChannelRawMsg.NetworkConnected : ChannelRawMsg.NetworkDisconnected, BoxedBool.Of(available));
    }

    public void onSdkChannel(string? text) => LogAndPost("[ChannelCB]响应SDK渠道回调 sdkChannel: ", text, ChannelRawMsg.SdkChannel);

    public void onAccountKitMobile(string? text)
    {
        // Only the log line is masked; listeners get the full text.
        LogUtil.Log("[ChannelCB]响应验证手机号 mobile: " + SensitiveDataMask.Mask(text));
        Post(ChannelRawMsg.AccountKitMobile, text);
    }

    public void onLoginBindToken(string? text)
    {
        // The full text is posted, because ChannelMgr.OnLoginBindToken has to parse it as JSON.
        LogUtil.Log("[ChannelCB]响应登入后绑定Token info: " + SensitiveDataMask.MaskText(text));
        Post(ChannelRawMsg.LoginBindToken, text);
    }

    public void onAndroidLifecycleListener(string? text)
    {
    }

    public void shareSuccess(string? text)
    {
        // A text that is no flag posts nothing, so a listener never mistakes bad input for a
        // failed share.
        if (!TryParseFlag("shareSuccess", text, out var success))
        {
            return;
        }

        LogUtil.Log(success ? "[ChannelCB]响应是否分享成功 isSuccess:True" : "[ChannelCB]响应是否分享成功 isSuccess:False");
        Post(ChannelRawMsg.ShareSuccess, BoxedBool.Of(success));
    }

    /// <summary>
    /// Logged in masked form and not posted, so no listener hears of a new token.
    /// </summary>
    public void onFirebaseToken(string? text) => LogUtil.Log("[ChannelCB]响应FirebaseToken s:" + SensitiveDataMask.Mask(text));

    public void updatePersonInfo(string? text) => LogUtil.Log("[ChannelCB]响应更新用户信息 s:" + SensitiveDataMask.MaskText(text));

    public void updateAppLists(string? text) => LogUtil.Log("[ChannelCB]响应更新应用列表 s:" + text);

    public void sendAdwords()
    {
        LogUtil.Log("[ChannelCB]响应发送Adwords");
        // Carries no payload: it is only a signal, and ChannelMgr.OnSendAdwords then fetches the
        // referrer from the bridge itself.
        Post(ChannelRawMsg.SendAdwords, null);
    }

    public void onInterstitialAdLoadStart(string? text) => LogAndPost("[ChannelCB]响应插屏广告开始加载 sdk:", text, ChannelRawMsg.InterstitialAdLoadStart);

    public void onInterstitialAdLoaded(string? text) => LogAndPost("[ChannelCB]响应插屏广告开始成功 sdk:", text, ChannelRawMsg.InterstitialAdLoaded);

    public void onInterstitialAdFailedToLoad(string? text) => LogAndPost("[ChannelCB]响应插屏广告加载失败 sdk:", text, ChannelRawMsg.InterstitialAdFailedToLoad);

    public void onInterstitialAdOpen(string? text) => LogAndPost("[ChannelCB]响应插屏广告展示 sdk:", text, ChannelRawMsg.InterstitialAdOpen);

    public void onInterstitialAdClick(string? text) => LogAndPost("[ChannelCB]响应插屏广告点击 sdk:", text, ChannelRawMsg.InterstitialAdClick);

    /// <summary>
    /// Of the interstitial events this is the one ChannelMgr listens to; it answers the caller
    /// waiting for the advert.
    /// </summary>
    public void onInterstitialAdClose(string? text) => LogAndPost("[ChannelCB]响应插屏广告结束 sdk:", text, ChannelRawMsg.InterstitialAdClose);

    public void onVideoAdLoadStart(string? text) => LogAndPost("[ChannelCB]响应视频广告开始加载 sdk:", text, ChannelRawMsg.VideoAdLoadStart);

    public void onVideoAdLoaded(string? text) => LogAndPost("[ChannelCB]响应视频广告加载成功 sdk:", text, ChannelRawMsg.VideoAdLoaded);

    /// <summary>
    /// Makes ChannelMgr answer a waiting video request with false and hide the loading UI.
    /// </summary>
    public void onVideoAdFaiToLoaded(string? text) => LogAndPost("[ChannelCB]响应视频广告加载失败 sdk:", text, ChannelRawMsg.VideoAdFailToLoad);

    public void onVideoAdOpen(string? text) => LogAndPost("[ChannelCB]响应开始播放视频广告 sdk:", text, ChannelRawMsg.VideoAdOpen);

    public void onVideoAdClick(string? text) => LogAndPost("[ChannelCB]响应点击了视频广告 sdk:", text, ChannelRawMsg.VideoAdClick);

    /// <summary>
    /// ChannelMgr pays out on this event, and not on onVideoAdClosed, which answers false to a
    /// request still waiting.
    /// </summary>
    public void onVideoAdRewarded(string? text) => LogAndPost("[ChannelCB]响应视频广告看完得到奖励 sdk:", text, ChannelRawMsg.VideoAdRewarded);

    public void onVideoAdClosed(string? text) => LogAndPost("[ChannelCB]响应视频广告关闭 sdk:", text, ChannelRawMsg.VideoAdClosed);

    public void onAdEvent(string? text) => Post(ChannelRawMsg.AdEvent, text);

    // The line is only built while logging is on, so a callback allocates nothing in a quiet build.
    private void LogAndPost(string line, string? text, MsgKey<string?> id)
    {
        if (LogUtil.IsEnableLog)
        {
            LogUtil.Log(line + text);
        }

        // Stays outside the log check, so the event goes out with logging off too. The typed key
        // ties this path to string payloads; Post takes a plain number, so its direct callers must
        // match payload and key themselves.
        Post(id, text);
    }

    // Without a dispatcher there is no listener either, so the event would be dropped anyway.
    private void Post(uint id, object? payload) => ChannelDispatcher.ExistingIn(Services)?.Dispatch(id, payload);

    /// <summary>
    /// bool.TryParse ignores case and surrounding white space: "True" and " false " pass, while
    /// "1", an empty text and null fail, log an error and leave the value false.
    /// </summary>
    private static bool TryParseFlag(string callback, string? text, out bool value)
    {
        if (bool.TryParse(text, out value))
        {
            return true;
        }

        LogUtil.LogError("[ChannelCB]" + callback + ": not a true or false text: " + text);
        return false;
    }
}
