/*
 * Fills the native slot of an iOSChannel that was given no implementation and found none in
 * DefaultNative. Such a bridge can be constructed, and fails only once an operation reaches a
 * native function. PlatformBridges does not build an iOSChannel while DefaultNative is null, so
 * this class serves code that makes the bridge itself.
 */
namespace ZizuzirUru.Channel;

/// <summary>The native iOS functions where no iOS binding is linked: every one raises not-implemented.</summary>
public sealed class MissingIOSChannelApi : IIOSChannelApi
{
    public void init() => throw Missing();

    public string? lang() => throw Missing();

    public string? dev_fac() => throw Missing();

    /// <summary>
    /// Members with a result throw too, so a made-up 0 cannot pass for a real SDK level.
    /// </summary>
    public int sdk_int() => throw Missing();

    public string? dev_model() => throw Missing();

    public bool isRoot() => throw Missing();

    public bool isProxy() => throw Missing();

    public bool isVPN() => throw Missing();

    public string? pg() => throw Missing();

    public int ver_code() => throw Missing();

    public string? ver() => throw Missing();

    public string? os_ver() => throw Missing();

    public string? channel() => throw Missing();

    public string? aid() => throw Missing();

    public string? umid() => throw Missing();

    public string? idfa() => throw Missing();

    public string? ids() => throw Missing();

    public bool debug() => throw Missing();

    public int buildType() => throw Missing();

    public string? network() => throw Missing();

    /// <summary>
    /// Throwing instead of returning false keeps a build without native functions from looking like
    /// a phone that is offline.
    /// </summary>
    public bool isNetworkAvailable() => throw Missing();

    /// <summary>
    /// iOSChannel logs before it calls this, so the log names the operation that then failed.
    /// </summary>
    public void sendUID(string? uid) => throw Missing();

    public void directorInitSuccess() => throw Missing();

    public string? getAppName() => throw Missing();

    public void hideSplashPage() => throw Missing();

    public void feedback(string? mailBox) => throw Missing();

    public void rate() => throw Missing();

    public void updateApp(string? json) => throw Missing();

    public void toast(string? text) => throw Missing();

    public void preLoadInterstitialAd(string? placementKey) => throw Missing();

    public bool isPreLoadIntersititialAd(string? placementKey) => throw Missing();

    public void showInterstitialAd(string? placementKey) => throw Missing();

    public void preLoadVideoAd(string? placementKey) => throw Missing();

    public bool isPreLoadVideoAdSuccess(string? placementKey) => throw Missing();

    public void showVideoAd(string? placementKey, int viewId) => throw Missing();

    public void showBannerAdView() => throw Missing();

    public void hideBannerAdView() => throw Missing();

    public void showCenterBannerAdView() => throw Missing();

    public void hideCenterBannerAdView() => throw Missing();

    public void onEvent(string? key) => throw Missing();

    public void onEventParam(string? key, string? value) => throw Missing();

    public void onEventValue(string? key, int value) => throw Missing();

    public void onProfileSignIn(string? inviteCode) => throw Missing();

    /// <summary>
    /// Only creates the exception. Each member throws it itself, so the stack trace begins at the
    /// native function that was called.
    /// </summary>
    private static NotImplementedException Missing() => new("the native iOS channel is not linked into this build");
}
