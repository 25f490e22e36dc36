/*
 * Stands in for the native iOS functions so that a test can check which of them a bridge calls, in
 * what order and with what arguments. Each function hands its own name and arguments to Record,
 * which adds one line of text to Calls. Functions with a result then answer null, 0 or false, so
 * the caller sees a device that reports nothing. The list grows until a test clears it, so calls
 * made while a bridge starts stay in front of the ones under test.
 */
using ZizuzirUru.Channel;

namespace ZizuzirUru.Tests.Channel;

/// <summary>Native iOS functions that record their name and arguments and give empty answers.</summary>
public sealed class FakeIOSChannelApi : IIOSChannelApi
{
    /// <summary>
    /// Keeps the lines in call order. A test may clear the list between steps but can't replace it,
    /// as the property has no setter.
    /// </summary>
    public List<string> Calls { get; } = new();

    public void init() => Record("init");

    public string? lang()
    {
        Record("lang");
        return null;
    }

    public string? dev_fac()
    {
        Record("dev_fac");
        return null;
    }

    public int sdk_int()
    {
        Record("sdk_int");
        return 0;
    }

    public string? dev_model()
    {
        Record("dev_model");
        return null;
    }

    public bool isRoot()
    {
        Record("isRoot");
        return false;
    }

    public bool isProxy()
    {
        Record("isProxy");
        return false;
    }

    public bool isVPN()
    {
        Record("isVPN");
        return false;
    }

    public string? pg()
    {
        Record("pg");
        return null;
    }

    public int ver_code()
    {
        Record("ver_code");
        return 0;
    }

    public string? ver()
    {
        Record("ver");
        return null;
    }

    public string? os_ver()
    {
        Record("os_ver");
        return null;
    }

    public string? channel()
    {
        Record("channel");
        return null;
    }

    public string? aid()
    {
        Record("aid");
        return null;
    }

    public string? umid()
    {
        Record("umid");
        return null;
    }

    public string? idfa()
    {
        Record("idfa");
        return null;
    }

    public string? ids()
    {
        Record("ids");
        return null;
    }

    public bool debug()
    {
        Record("debug");
        return false;
    }

    public int buildType()
    {
        Record("buildType");
        return 0;
    }

    public string? network()
    {
        Record("network");
        return null;
    }

    /// <summary>
    /// Answers false, so a caller that asks is told there is no network.
    /// </summary>
    public bool isNetworkAvailable()
    {
        Record("isNetworkAvailable");
        return false;
    }

    public void sendUID(string? uid) => Record("sendUID", uid);

    public void directorInitSuccess() => Record("directorInitSuccess");

    public string? getAppName()
    {
        Record("getAppName");
        return null;
    }

    public void hideSplashPage() => Record("hideSplashPage");

    public void feedback(string? mailBox) => Record("feedback", mailBox);

    public void rate() => Record("rate");

    public void updateApp(string? json) => Record("updateApp", json);

    public void toast(string? text) => Record("toast", text);

    public void preLoadInterstitialAd(string? placementKey) => Record("preLoadInterstitialAd", placementKey);

    /// <summary>
    /// The recorded text repeats this spelling of the name, so an expected line must use it too.
    /// </summary>
    public bool isPreLoadIntersititialAd(string? placementKey)
    {
        Record("isPreLoadIntersititialAd", placementKey);
        return false;
    }

    public void showInterstitialAd(string? placementKey) => Record("showInterstitialAd", placementKey);

    public void preLoadVideoAd(string? placementKey) => Record("preLoadVideoAd", placementKey);

    /// <summary>
    /// Answers false even after preLoadVideoAd was called with the same key, because the fake keeps
    /// no advert state.
    /// </summary>
    public bool isPreLoadVideoAdSuccess(string? placementKey)
    {
        Record("isPreLoadVideoAdSuccess", placementKey);
        return false;
    }

    public void showVideoAd(string? placementKey, int viewId) => Record("showVideoAd", placementKey, viewId);

    public void showBannerAdView() => Record("showBannerAdView");

    public void hideBannerAdView() => Record("hideBannerAdView");

    public void showCenterBannerAdView() => Record("showCenterBannerAdView");

    public void hideCenterBannerAdView() => Record("hideCenterBannerAdView");

    public void onEvent(string? key) => Record("onEvent", key);

    public void onEventParam(string? key, string? value) => Record("onEventParam", key, value);

    public void onEventValue(string? key, int value) => Record("onEventValue", key, value);

    public void onProfileSignIn(string? inviteCode) => Record("onProfileSignIn", inviteCode);

    /// <summary>
    /// Joins the arguments with a comma and a space, so key a and view 0 give "showVideoAd(a, 0)".
    /// A null argument becomes empty text: toast(null) reads "toast()", just like a call without
    /// arguments, and onEventParam(null, "v") reads "onEventParam(, v)".
    /// </summary>
    private void Record(string name, params object?[] args) => Calls.Add(name + "(" + string.Join(", ", args) + ")");
}
