/*
 * Runs rewarded videos and interstitials for the game and keeps the default video loaded. A show
 * call stores the caller's callback as the pending one and asks the bridge to show the advert; the
 * result comes back later as a channel event, whose handler from Init answers and clears that
 * callback. After a video is rewarded or closed, RefreshVideoCache checks the default placement
 * and, if it is empty, wakes the refill timer, which retries until the video is ready. Init
 * subscribes the handlers, StartUp creates the timer and Dispose undoes both.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.Net;
using TesselCore.Utils;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Channel;

/// <summary>
/// The game's one manager of what goes through the channel bridge: adverts here; analytics, push and share in
/// the other half. Platform callbacks reach it through <see cref="ChannelDispatcher"/>, so every result and
/// message it gives runs on the main thread.
/// </summary>
public sealed partial class ChannelMgr : Singleton<ChannelMgr>
{
    /// <summary>
    /// The one placement that IsVideoCached and the refill timer follow; other placements are
    /// checked only when shown.
    /// </summary>
    public const string DefaultVideoPlacement = "RewardVideo_fs_mediation";
    public const string ClosePanelInterstitialPlacement = "Interstitial_fs_close";
    public const float VideoRefillInterval = 5f;
    public const float VideoLoadingWait = 5f;
    public const string VideoFailedText = "Watching video failed, Please try again.";
    public const string VideoLoadingText = "Watch video loading, Please try again.";

    /// <summary>The login identity read from the bridge's text, under the channel message's number (keyed beside its type).</summary>
    public static readonly MsgKey<FirebaseUserInfo> LoginIdentity = new(ChannelMsg.LoginBindToken);

    // The common event's one payload type; the card change in the balance replies sends the same.
    private readonly CommonMsgData watchInterstitialMsg = new(CtrlCommonMsg.WatchInterstitial, 1);
    private readonly CommonMsgData watchVideoMsg = new(CtrlCommonMsg.WatchVideo, 1);
    /// <summary>
    /// Holds the subscriptions made in Init, so Dispose can drop them with one Clear. A new handler
    /// should be added through it as well.
    /// </summary>
    private readonly Subscriptions subs = new();

    private Action<bool>? pendingInterstitial;
    /// <summary>
    /// At most one video request waits at a time; a newer one answers the older with false. While
    /// it is set, the refill tick does nothing.
    /// </summary>
    private Action<bool>? pendingVideo;
    /// <summary>
    /// Exists only between StartUp and Dispose, hence the null checks where it is used.
    /// </summary>
    private TimerHandle? videoRefillTimer;

    /// <summary>The debug console's switch: while on, and only outside release builds, videos pass unseen.</summary>
    public bool AdvertSkip { get; set; }

    /// <summary>
    /// Last known state, renewed by RefreshVideoCache and the refill tick only. ShowVideoAd asks
    /// the bridge instead, since its placement may be another one.
    /// </summary>
    public bool IsVideoCached { get; private set; }

    public bool IsVideoRefillActive => videoRefillTimer?.isRunning ?? false;

    public bool HasPendingVideo => pendingVideo != null;

    public bool HasPendingInterstitial => pendingInterstitial != null;

    /// <summary>
    /// Read anew on each use, because ChannelFacade can replace or clear its channel while this
    /// manager lives.
    /// </summary>
    private static BaseChannel? Bridge => ChannelFacade.Channel;

    public override void Init()
    {
        base.Init();
        var channel = ChannelDispatcher.In(Services);
        subs.On(channel, ChannelRawMsg.ReportError, OnReportError);
        subs.On(channel, ChannelRawMsg.SdkChannel, OnSdkChannel);
        subs.On(channel, ChannelRawMsg.LoginBindToken, OnLoginBindToken);
        subs.On(channel, ChannelRawMsg.SendAdwords, _ => OnSendAdwords());
        subs.On(channel, ChannelRawMsg.InterstitialAdClose, () => OnInterstitialAdClose());
        subs.On(channel, ChannelRawMsg.VideoAdLoadStart, Ignore);
        subs.On(channel, ChannelRawMsg.VideoAdLoaded, Ignore);
        subs.On(channel, ChannelRawMsg.VideoAdFailToLoad, () => OnVideoAdFailToLoad());
        // The video is on screen now, so the loading UI raised by ShowVideoAd has to go.
        subs.On(channel, ChannelRawMsg.VideoAdOpen, () => AppFacade.HideGameLoadingUI());
        subs.On(channel, ChannelRawMsg.VideoAdClick, Ignore);
        subs.On(channel, ChannelRawMsg.VideoAdRewarded, () => OnVideoAdRewarded());
        subs.On(channel, ChannelRawMsg.VideoAdClosed, () => OnVideoAdClosed());
        subs.On(channel, ChannelRawMsg.AdEvent, Ignore);
        subs.On(AppMsgDispatcher.In(Services), AppMsg.ShowMessageBox, OnShowMessageBox);
        subs.On(WSNetDispatcher.In(Services), "S2C_push", OnS2CPush);
    }

    public override void StartUp()
    {
        base.StartUp();
        videoRefillTimer = TimerUtil.GetTimer(Services).AddLoopTimer(VideoRefillInterval, OnVideoRefillTick);
        // Starts paused; RefreshVideoCache wakes it when the default video turns out to be
        // missing.
        videoRefillTimer.SetPause(true);
    }

    public override void Dispose()
    {
        base.Dispose();
        subs.Clear();
        videoRefillTimer?.Dispose();
        videoRefillTimer = null;
    }

    public void ShowVideoAd(Action<bool> callback) => ShowVideoAd(DefaultVideoPlacement, callback);

    /// <summary>Plays a rewarded video; the callback gets true once when the reward is earned, else false.</summary>
    public void ShowVideoAd(string placementKey, Action<bool> callback)
    {
        // Logged before any check, so it counts presses that end without a video too.
        LogEvent("video_sdk_touch_button");
        // The release check comes with the switch, so a switch left on cannot give out rewards in
        // a release build.
        if (!ChannelFacade.IsRelease && AdvertSkip)
        {
            LogUtil.Log("[ChannelMgr]ShowVideoAd: Is GM Pass Ads.");
            callback(true);
            return;
        }

        var bridge = Bridge;
        if (bridge == null || !bridge.IsRewardedVideoReady(placementKey))
        {
            // The video is asked for now so that a later press can succeed; this press is answered
            // false at once and leaves nothing pending.
            bridge?.LoadRewardedVideo(placementKey);
            AppFacade.ShowMessageBox(VideoLoadingText);
            callback(false);
            return;
        }

        AppFacade.ShowGameLoadingUITimed(VideoLoadingWait, () => AppFacade.ShowMessageBox(VideoFailedText));

        // A request still waiting is answered, so no caller is left hanging.
        var earlier = pendingVideo;
        // Replaced before the earlier callback runs, so a call back into this manager from there
        // cannot answer the earlier request twice. It must also be set before the bridge shows the
        // video, or a result could find nobody waiting.
        pendingVideo = callback;
        earlier?.Invoke(false);
        bridge.ShowRewardedVideo(placementKey, 0);
        var login = LoginModel.Find(Services);
        // Without a login the player cannot be told new or old, so no play event is logged; the
        // video is shown all the same.
        if (login != null)
        {
            LogEvent(login.isNewPlayer ? "new_user_video_ad_play" : "video_ad_play");
        }
    }

    public void PreloadVideoAd(string placementKey) => Bridge?.LoadRewardedVideo(placementKey);

    public void PreloadClosePanelInterstitial() => Bridge?.LoadInterstitial(ClosePanelInterstitialPlacement);

    public void ShowClosePanelInterstitialAd(Action<bool>? callback) => ShowInterstitialAd(ClosePanelInterstitialPlacement, callback);

    /// <summary>Shows an interstitial when the server's percentage and the cache allow; else answers false at once.</summary>
    public void ShowInterstitialAd(string placementKey, Action<bool>? callback)
    {
        var bridge = Bridge;
        if (bridge == null || !CanShowInterstitial() || !IsInterstitialCached())
        {
            // No load is requested here, unlike in ShowVideoAd; PreloadClosePanelInterstitial is
            // what fills the cache.
            callback?.Invoke(false);
            return;
        }

        var earlier = pendingInterstitial;
        // Same order as for videos: store the new callback, answer the earlier one, then show. A
        // null callback is allowed and simply leaves nothing pending.
        pendingInterstitial = callback;
        earlier?.Invoke(false);
        bridge.ShowInterstitial(placementKey);
        var login = LoginModel.Find(Services);
        if (login != null)
        {
            LogEvent(login.isNewPlayer ? "new_user_interstitial_ad_show" : "interstitial_ad_show");
        }
    }

    /// <summary>A draw against the login's interstitial percentage; passes when no login data says otherwise.</summary>
    public bool CanShowInterstitial()
    {
        var basic = LoginModel.Find(Services)?.regLoginData?.basic;
        if (basic == null)
        {
            return true;
        }

        // Turns the percentage into a fraction: an IDP of 25 gives 0.25.
        var probability = (float)(basic.IDP / 100.0);
        // Zero needs its own exit: the draw can be 0 and the test at the end is "less or equal",
        // so 0 percent could otherwise let an advert through.
        if (probability == 0f)
        {
            LogUtil.LogFormat("[ChannelMgr]CanShowInterstitial 不显示插屏 IDP:{0} probability:{1}", basic.IDP, probability);
            return false;
        }

        var r = MathUtil.RandomRangeFloat(0f, 1f);
        LogUtil.LogFormat("[ChannelMgr]CanShowInterstitial probability:{0} randomSeed:{1} 是否显示插屏{2}", probability, r, r < probability);
        // With a probability of 0.25 a draw of 0.2 shows the advert and 0.6 does not; at 1 each
        // draw from 0 to 1 passes.
        return r <= probability;
    }

    public bool IsInterstitialCached() => Bridge?.IsInterstitialReady(ClosePanelInterstitialPlacement) ?? false;

    private void OnVideoAdFailToLoad()
    {
        AnswerVideo(false);
        AppFacade.HideGameLoadingUI();
    }

    private void OnVideoAdRewarded()
    {
        // Answered first, which clears the request, so the close event that follows cannot turn
        // the reward into a false.
        AnswerVideo(true);
        RefreshVideoCache();
        AppFacade.HideGameLoadingUI();
        // Missing login data counts as not new here, so the completion is logged either way.
        LogEvent(LoginModel.Find(Services)?.isNewPlayer == true ? "new_user_video_ad_complete" : "video_ad_complete");
        CtrlMsgDispatcher.In(Services).Dispatch(CtrlMsg.CommonEvent, watchVideoMsg);
    }

    private void OnVideoAdClosed()
    {
        // After a reward nothing is pending and this does nothing; it gives false only when the
        // video was closed unrewarded. It relies on the reward event arriving before the close
        // event.
        AnswerVideo(false);
        RefreshVideoCache();
        AppFacade.HideGameLoadingUI();
    }

    private void OnInterstitialAdClose()
    {
        var callback = pendingInterstitial;
        // Cleared before the call, so the callback may itself request the next interstitial
        // without having it wiped. Closing is the event that answers true here.
        pendingInterstitial = null;
        callback?.Invoke(true);
        CtrlMsgDispatcher.In(Services).Dispatch(CtrlMsg.CommonEvent, watchInterstitialMsg);
    }

    /// <summary>
    /// Shared end of each video result. The field is emptied first, so one request gets one answer
    /// and the callback may start another video.
    /// </summary>
    private void AnswerVideo(bool rewarded)
    {
        var callback = pendingVideo;
        pendingVideo = null;
        callback?.Invoke(rewarded);
    }

    private void RefreshVideoCache()
    {
        IsVideoCached = Bridge?.IsRewardedVideoReady(DefaultVideoPlacement) ?? false;
        if (!IsVideoCached)
        {
            // The timer repeats the attempt, while the load below starts the first one now instead
            // of waiting for a tick.
            videoRefillTimer?.SetPause(false);
            Bridge?.LoadRewardedVideo(DefaultVideoPlacement);
        }
    }

    private void OnVideoRefillTick(TimerHandle handle)
    {
        // Leaves the loading alone while a request waits for its result; the timer keeps running
        // and looks again on the next tick.
        if (pendingVideo != null)
        {
            return;
        }

        if (!IsVideoCached)
        {
            // Checks before loading, since the load requested earlier may have finished since the
            // last tick. If it has, control falls through to the pause.
            IsVideoCached = Bridge?.IsRewardedVideoReady(DefaultVideoPlacement) ?? false;
            if (!IsVideoCached)
            {
                Bridge?.LoadRewardedVideo(DefaultVideoPlacement);
                return;
            }
        }

        // The default video is ready, so ticking stops until RefreshVideoCache finds it missing
        // again.
        handle.SetPause(true);
    }

    private static void Ignore(string? text)
    {
    }
}
