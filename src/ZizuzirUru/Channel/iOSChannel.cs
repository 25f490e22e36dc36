/*
 * Forwards the game's platform calls to one IIOSChannelApi, chosen when the bridge is constructed.
 * Plain queries return the native answer, and most commands write a log line before the native
 * call. The readiness checks and GetAppName call first, because their log line carries the answer.
 * Two values are changed on the way: a development package name and the view id of a rewarded
 * video.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;

namespace ZizuzirUru.Channel;

/// <summary>
/// The bridge of the iOS app: a subset of the operations calls the native functions unchanged; the rest keeps
/// the base behaviour. Native calls are made directly, without catching.
/// </summary>
public class iOSChannel : BaseChannel
{
    private readonly IIOSChannelApi native;

    /// <summary>
    /// Passing null leaves the choice to DefaultNative and then to the throwing implementation.
    /// </summary>
    public iOSChannel()
        : this(null)
    {
    }

    /// <summary>
    /// The choice is made once, so DefaultNative must be set before the bridge is made; a later
    /// change does not reach an existing bridge.
    /// </summary>
    public iOSChannel(IIOSChannelApi? native) => this.native = native ?? DefaultNative ?? new MissingIOSChannelApi();

    /// <summary>The native functions a bridge made without its own gets; an iOS build binds them, none here.</summary>
    public static IIOSChannelApi? DefaultNative { get; set; }

    public override void InitChannelDefine() => channelDefine = "iOS";

    /// <summary>
    /// Asks the native side on each call, whereas DesktopChannel keeps its first answer.
    /// </summary>
    public override string? GetLanguage() => native.lang();

    public override string? GetDeviceMaker() => native.dev_fac();

    public override int GetSdkInt() => native.sdk_int();

    public override string? GetDeviceModel() => native.dev_model();

    public override bool IsRooted() => native.isRoot();

    public override bool IsProxy() => native.isProxy();

    public override bool IsVpn() => native.isVPN();

    public override string? GetPackageName()
    {
        var pg = native.pg();
        // "game.dev" gives the configured package id, while "game", "game.DEV" and null come back
        // as they are, since the comparison respects case.
        return pg != null && pg.EndsWith(".dev", StringComparison.Ordinal) ? FrameAppConfig.PackageId : pg;
    }

    public override int GetVersionCode() => native.ver_code();

    public override string? GetVersionName() => native.ver();

    public override string? GetOsVersion() => native.os_ver();

    public override string? GetChannel() => native.channel();

    public override string? GetAid() => native.aid();

    public override string? GetUmid() => native.umid();

    public override string? GetIdfa() => native.idfa();

    public override string? GetIds() => native.ids();

    public override bool IsDebug() => native.debug();

    public override int GetBuildType() => native.buildType();

    public override string? GetNetworkType() => native.network();

    public override bool IsNetAvailable() => native.isNetworkAvailable();

    public override void SendUid(string? uid)
    {
        // Only the log gets the masked id; the native side needs the whole one.
        LogUtil.Log("[iOSChannel]发送UID: " + SensitiveDataMask.Mask(uid));
        native.sendUID(uid);
    }

    public override void NotifySceneReady()
    {
        LogUtil.Log("[iOSChannel]通知客户端场景已经初始化");
        native.directorInitSuccess();
    }

    public override string? GetAppName()
    {
        var name = native.getAppName();
        LogUtil.Log("[iOSChannel]getAppName: " + name);
        return name;
    }

    public override void HideSplash()
    {
        LogUtil.Log("[iOSChannel]隐藏闪屏");
        native.hideSplashPage();
    }

    public override void SendEmailFeedback(string? text)
    {
        // The player's text is passed on but kept out of the log.
        LogUtil.Log("[iOSChannel]feedback");
        native.feedback(text);
    }

    public override void RateApp()
    {
        LogUtil.Log("[iOSChannel]跳转商店App界面");
        native.rate();
    }

    public override void GoToGooglePlayUpdate(string? updateJson)
    {
        LogUtil.Log("[iOSChannel]updateApp");
        // The JSON goes over unparsed, unlike in DesktopChannel, which reads the url out of it.
        native.updateApp(updateJson);
    }

    public override void ShowMessageBox(string? text)
    {
        LogUtil.Log("[iOSChannel]toast");
        native.toast(text);
    }

    /// <summary>
    /// Returns nothing about the outcome; IsInterstitialReady asks for that with the same placement
    /// key.
    /// </summary>
    public override void LoadInterstitial(string? placementKey)
    {
        LogUtil.Log("[iOSChannel]缓存插屏广告 placementKey:" + placementKey);
        native.preLoadInterstitialAd(placementKey);
    }

    public override bool IsInterstitialReady(string? placementKey)
    {
        // Asked once and kept, so the logged and the returned answer agree even if loading
        // finishes in between.
        var ready = native.isPreLoadIntersititialAd(placementKey);
        LogUtil.LogFormat("[iOSChannel]是否缓存插屏广告完成 placementKey:{0} isPreLoad:{1}", placementKey, ready);
        return ready;
    }

    public override void ShowInterstitial(string? placementKey)
    {
        LogUtil.Log("[iOSChannel]显示插屏广告 placementKey:" + placementKey);
        native.showInterstitialAd(placementKey);
    }

    public override void LoadRewardedVideo(string? placementKey)
    {
        LogUtil.Log("[iOSChannel]缓存视频广告 placementKey:" + placementKey);
        native.preLoadVideoAd(placementKey);
    }

    public override bool IsRewardedVideoReady(string? placementKey)
    {
        // A single native call serves the log line and the result; if it throws, neither is
        // produced.
        var ready = native.isPreLoadVideoAdSuccess(placementKey);
        LogUtil.LogFormat("[iOSChannel]视频广告是否缓存成功 placementKey: {0} {1}", placementKey, ready);
        return ready;
    }

    /// <summary>The native side always gets view id 0.</summary>
    public override void ShowRewardedVideo(string? placementKey, int viewId)
    {
        LogUtil.Log("[iOSChannel]展示视频广告 placementKey:" + placementKey);
        native.showVideoAd(placementKey, 0);
    }

    public override void ShowBanner()
    {
        LogUtil.Log("[iOSChannel]显示底部横幅广告");
        native.showBannerAdView();
    }

    public override void HideBanner()
    {
        LogUtil.Log("[iOSChannel]隐藏底部横幅广告");
        native.hideBannerAdView();
    }

    public override void ShowCenterBanner()
    {
        LogUtil.Log("[iOSChannel]显示中部横幅广告");
        native.showCenterBannerAdView();
    }

    public override void HideCenterBanner()
    {
        LogUtil.Log("[iOSChannel]隐藏中部横幅广告");
        native.hideCenterBannerAdView();
    }

    public override void TrackEvent(string? key)
    {
        LogUtil.Log("[iOSChannel]onEvent key:" + key);
        native.onEvent(key);
    }

    public override void TrackEventWithValue(string? key, string? value)
    {
        // ForLog shapes only the logged text; the native side receives the value unchanged.
        LogUtil.Log("[iOSChannel]onEventParam key:" + key + " value:" + SensitiveDataMask.ForLog(key, value));
        native.onEventParam(key, value);
    }

    public override void TrackEventValue(string? key, int value, bool log)
    {
        // The flag governs the log line alone, and the event is sent either way. DesktopChannel
        // overrides the flag with true, because there the log is where analytics go.
        if (log)
        {
            // The invariant culture keeps the number's form in the log independent of the device's
            // language.
            LogUtil.Log("[iOSChannel]onEventValue key:" + key + " value:" + value.ToString(CultureInfo.InvariantCulture));
        }

        native.onEventValue(key, value);
    }

    public override void TrackLogin(string? id)
    {
        // The id is left out of the log line and goes only to the native call.
        LogUtil.Log("[iOSChannel]onProfileSignIn");
        native.onProfileSignIn(id);
    }
}
