/*
 * Checks the iOS and Android bridges against fake native sides: which native function each bridge
 * method reaches, what it logs and what is left to the base classes. The channel tests go through
 * StartIOS, which installs a bridge over a recording fake, while the core SDK tests build their
 * bridge directly and read the log lines that the fixture collects. Facades, platform and default
 * native objects are static, so the fixture is disposed after each test and FakeIOSInit resets the
 * defaults it sets.
 */
using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Platform;
using ZizuzirUru.Channel;

namespace ZizuzirUru.Tests.Channel;

public sealed class PhoneBridgeTests : IDisposable
{
    private readonly ChannelFixture fx = new();
    private readonly FakeIOSChannelApi ios = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Installs the bridge through the facade, then clears the record so that calls made during
    /// Init don't appear in a test's expected list.
    /// </summary>
    private iOSChannel StartIOS()
    {
        ChannelFacade.Init(new iOSChannel(ios));
        ios.Calls.Clear();
        return (iOSChannel)ChannelFacade.Channel!;
    }

    [Fact]
    public void The_IOS_bridge_shows_videos_with_view_id_zero_rates_natively_and_uses_the_ad_view_names()
    {
        var channel = StartIOS();
        // View id 7 goes in, but the expected native call carries 0.
        channel.ShowRewardedVideo("RewardVideo_fs_mediation", 7);
        channel.RateApp();
        channel.ShowCenterBanner();
        channel.HideCenterBanner();
        // The third argument has no place in the native call, which takes just the key and the
        // value.
        channel.TrackEventValue("k", 3, false);

        Assert.Equal(
            new[] { "showVideoAd(RewardVideo_fs_mediation, 0)", "rate()", "showCenterBannerAdView()", "hideCenterBannerAdView()", "onEventValue(k, 3)" },
            ios.Calls);
        Assert.Equal("iOS", ChannelFacade.GetChannelName());
    }

    [Fact]
    public void The_IOS_bridge_keeps_the_base_for_what_is_not_native()
    {
        var channel = StartIOS();
        var got = new List<object?>();
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.ShareSuccess, got.Add);

        channel.Share("{}");
        Assert.Equal(string.Empty, channel.GetImsi());
        // Runs one host frame before the listener is checked. Sharing must report success with the
        // value true although no native function was called.
        fx.Host.RunFrames(1);

        Assert.Empty(ios.Calls);
        Assert.Equal(new object?[] { true }, got);
    }

    [Fact]
    public void Without_the_native_library_an_IOS_call_raises_not_implemented()
    {
        // Built without a native object, so this relies on iOSChannel.DefaultNative being null.
        // FakeIOSInit puts it back to null for that reason.
        var channel = new iOSChannel();

        Assert.Throws<NotImplementedException>(() => channel.GetLanguage());
    }

    [Fact]
    public void The_IOS_platform_gets_the_IOS_bridges()
    {
        Application.Platform = RuntimePlatform.IOS;
        FakeIOSInit();

        // By now the default native objects are null again, so the bridges must have been chosen
        // during Init itself.
        Assert.IsType<iOSChannel>(ChannelFacade.Channel);
        Assert.IsType<IOSCoreSDK>(CoreSDKMgr.CoreSDK);
        Assert.Equal(PlatformType.iOS, PlatformOSMgr.GetPlatformType());
    }

    [Fact]
    public void Without_native_functions_the_IOS_platform_runs_on_the_base_and_says_so()
    {
        Application.Platform = RuntimePlatform.IOS;
        PlatformBridges.Init();

        // Compares exact types, since a check for "is a BaseChannel" would also accept the iOS
        // bridge, which derives from it.
        Assert.Equal(typeof(BaseChannel), ChannelFacade.Channel!.GetType());
        Assert.Equal(typeof(CoreSDKBase), CoreSDKMgr.CoreSDK!.GetType());
        Assert.Equal(PlatformType.iOS, PlatformOSMgr.GetPlatformType());
    }

    [Fact]
    public void The_Android_core_SDK_calls_plain_static_names_on_its_class_and_logs_after_each_call()
    {
        Application.Platform = RuntimePlatform.Android;
        var java = new FakeJava();
        var sdk = new AndroidCoreSDK(java);
        CoreSDKMgr.Init(sdk);

        sdk.OnLoginSuccess("u1", "wss://x");
        sdk.LogAd("admob", "reward", "ad-77", "name", "show", 0.25);
        sdk.LogUserEvent("e", 1);
        sdk.LogNormalForJson("n", "{}");

        Assert.Equal(
            new[] { "init()", "onLoginSuccess(String:u1, String:wss://x)", "logAd(String:admob, String:reward, String:ad-77, String:name, String:show, Double:0.25)", "logUserEvent(String:e, Int:1)", "logNormalForJson(String:n, String:{})" },
            java.MethodCalls());
        // Skips the first call, the class lookup, because it is recorded with an empty target. The
        // rest must aim at the class handle itself and not at an object read from a field.
        Assert.All(java.Calls.Skip(1), c => Assert.Equal("class " + AndroidCoreSDK.JavaClassName, c.Target));
        Assert.Equal("Android", sdk.GetCallBackApi()!.channelDefine);
        // The advert id ad-77 reaches Java but is missing from this log line.
        Assert.Contains("[AndroidCoreSDK]logAd sdk:admob type:reward name:name eventname:show revenue:0.25", fx.Infos);
    }

    [Fact]
    public void The_core_SDK_logs_five_of_the_six_advert_values()
    {
        var sdk = new CoreSDKBase();
        sdk.LogAd("admob", "reward", "secret-id", "n", "show", 1.5);

        // Requires exactly one line, and that line has no trace of the id "secret-id".
        var line = Assert.Single(fx.Infos);
        Assert.Equal("[BaseCoreSDK]logAd sdk:admob type:reward name:n eventname:show revenue:1.5", line);
    }

    [Fact]
    public void Off_Android_each_core_SDK_call_logs_one_error_and_its_normal_line()
    {
        var sdk = new AndroidCoreSDK(new FakeJava());
        CoreSDKMgr.Init(sdk);
        // Drops what Init logged, so that the single error counted below comes from LogNormal
        // alone.
        fx.ClearLog();

        sdk.LogNormal("newbyear_loss", "lc_game_main");

        // Matches just the start of the line, as the rest is the text of the exception. The
        // failure is caught and logged, so the normal line still follows it.
        Assert.Single(fx.Errors, e => e.StartsWith("[AndroidCoreSDK]CallVoidStaticApi Exception: ", StringComparison.Ordinal));
        Assert.Contains("[AndroidCoreSDK]logNormal name:newbyear_loss value:lc_game_main", fx.Infos);
    }

    [Fact]
    public void The_IOS_core_SDK_calls_the_native_function_then_logs_with_its_tag()
    {
        var sdk = new IOSCoreSDK();

        Assert.Throws<NotImplementedException>(() => sdk.LogUserStatus("a", "b"));
        // The native call comes before the logging, so when it throws, the log line is never
        // written.
        Assert.Empty(fx.Infos);
    }

    /// <summary>
    /// Lends fake native objects to the platform start and takes them back even if Init throws.
    /// Without the finally block, a later test that expects no native library would find these
    /// fakes.
    /// </summary>
    private void FakeIOSInit()
    {
        iOSChannel.DefaultNative = ios;
        IOSCoreSDK.DefaultNative = new SilentCoreSDKApi();
        try
        {
            PlatformBridges.Init();
        }
        finally
        {
            iOSChannel.DefaultNative = null;
            IOSCoreSDK.DefaultNative = null;
        }
    }

    /// <summary>
    /// Accepts the core SDK calls and does nothing, so the start can run without the
    /// NotImplementedException that a missing library raises.
    /// </summary>
    private sealed class SilentCoreSDKApi : IIOSCoreSDKApi
    {
        public void onLoginSuccess(string? uid, string? url)
        {
        }

        public void logAd(string? sdk, string? type, string? id, string? name, string? eventname, double revenue)
        {
        }

        public void logUserEvent(string? name, int times)
        {
        }

        public void logUserStatus(string? name, string? value)
        {
        }

        public void logNormal(string? name, string? value)
        {
        }

        public void logNormalForJson(string? name, string? mapJsonStr)
        {
        }
    }
}
