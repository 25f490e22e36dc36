/*
 * Declares the native calls that iOSChannel forwards to, so the same bridge can run over a bound
 * implementation or over MissingIOSChannelApi, which throws from every member.
 */
namespace ZizuzirUru.Channel;

/// <summary>The native functions of the iOS app the iOS bridge calls, named and typed as the native side declares them.</summary>
public interface IIOSChannelApi
{
    void init();

    string? lang();

    string? dev_fac();

    int sdk_int();

    string? dev_model();

    bool isRoot();

    bool isProxy();

    bool isVPN();

    /// <summary>
    /// iOSChannel swaps an answer ending in ".dev" for the configured package id and passes others
    /// through.
    /// </summary>
    string? pg();

    int ver_code();

    string? ver();

    string? os_ver();

    string? channel();

    string? aid();

    string? umid();

    string? idfa();

    string? ids();

    bool debug();

    int buildType();

    string? network();

    bool isNetworkAvailable();

    void sendUID(string? uid);

    void directorInitSuccess();

    string? getAppName();

    void hideSplashPage();

    void feedback(string? mailBox);

    void rate();

    void updateApp(string? json);

    void toast(string? text);

    void preLoadInterstitialAd(string? placementKey);

    bool isPreLoadIntersititialAd(string? placementKey);

    void showInterstitialAd(string? placementKey);

    void preLoadVideoAd(string? placementKey);

    bool isPreLoadVideoAdSuccess(string? placementKey);

    /// <summary>
    /// iOSChannel passes 0 as viewId, whatever its own caller gave.
    /// </summary>
    void showVideoAd(string? placementKey, int viewId);

    void showBannerAdView();

    void hideBannerAdView();

    void showCenterBannerAdView();

    void hideCenterBannerAdView();

    void onEvent(string? key);

    void onEventParam(string? key, string? value);

    /// <summary>
    /// iOSChannel calls this whether or not its caller asked for a log line.
    /// </summary>
    void onEventValue(string? key, int value);

    void onProfileSignIn(string? inviteCode);
}
