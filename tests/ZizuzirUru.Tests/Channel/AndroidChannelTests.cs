/*
 * Checks that AndroidChannel turns each operation into the right Java call, and what it answers
 * when Java fails or is not there. FakeJava stands in for the Java side: it records calls in
 * Calls, replies from Answers and throws for names in Throwing, all keyed by the prefixed method
 * name. The constructor sets the platform and the prefix, Start() installs the channel through
 * ChannelFacade, and each test then looks at the recorded calls or the fixture's log. Dispose puts
 * the static settings back.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Platform;
using ZizuzirUru.Channel;

namespace ZizuzirUru.Tests.Channel;

public sealed class AndroidChannelTests : IDisposable
{
    private readonly ChannelFixture fx = new();
    private readonly FakeJava java = new();
    /// <summary>
    /// Field initializers run before the constructor body, so these two hold the values from before
    /// the test changes them.
    /// </summary>
    private readonly string? prefix = FrameAppConfig.JavaPrefix;
    private readonly string? packageId = FrameAppConfig.PackageId;

    public AndroidChannelTests()
    {
        // The platform has to be Android before the channel is initialised; with Desktop no Java
        // object is opened.
        Application.Platform = RuntimePlatform.Android;
        FrameAppConfig.JavaPrefix = "corvane";
        FrameAppConfig.PackageId = "com.brambleworks.corvane";
        FrameAppConfig.QueryJavaBuildInfo = true;
    }

    public void Dispose()
    {
        FrameAppConfig.JavaPrefix = prefix;
        FrameAppConfig.PackageId = packageId;
        FrameAppConfig.QueryJavaBuildInfo = true;
        // One test points this setting at another class, and it is static, so it goes back to the
        // default player class here.
        EngineSettings.JavaPlayerClass = JavaInterop.PlayerClassName;
        fx.Dispose();
    }

    /// <summary>
    /// Initialising makes Java calls and log lines of its own. Both are cleared here so that a test
    /// counts nothing but what it caused itself; a test about the initialising calls must call
    /// ChannelFacade.Init directly.
    /// </summary>
    private AndroidChannel Start()
    {
        ChannelFacade.Init(new AndroidChannel(java));
        java.Calls.Clear();
        fx.ClearLog();
        return (AndroidChannel)ChannelFacade.Channel!;
    }

    /// <summary>
    /// Each entry holds a label, the operation, and the expected calls written as name(Type:value,
    /// ...). A | separates several calls in order, as for RateApp, which asks for the package name
    /// before it opens the store. The types matter because Java picks its overload by them: 40L
    /// must arrive as Long, 128 as Int.
    /// </summary>
    public static TheoryData<string, Action<AndroidChannel>, string> VoidOperations => new()
    {
        { "ShowRewardedVideo", c => c.ShowRewardedVideo("RewardVideo_fs_mediation", 7), "corvane_showVideoAd(String:RewardVideo_fs_mediation)" },
        { "ShowInterstitial", c => c.ShowInterstitial("Interstitial_fs_close"), "corvane_showInterstitialAd(String:Interstitial_fs_close)" },
        { "CopyToClipboard", c => c.CopyToClipboard("ABC", "copied"), "corvane_copy(String:ABC, String:copied)" },
        { "SetInterstitialInterval", c => c.SetInterstitialInterval(30), "corvane_setIntstitlAdInterval(Int:30)" },
        { "TrackEventValue", c => c.TrackEventValue("loading_time", 1200, false), "corvane_onEventValue(String:loading_time, Int:1200)" },
        { "TrackEventWithValue", c => c.TrackEventWithValue("k", "v"), "corvane_onEventParam(String:k, String:v)" },
        { "TrackPlayerLevel", c => c.TrackPlayerLevel(4), "corvane_setPlayerLevel(Int:4)" },
        { "TrackFacebookEventNumber", c => c.TrackFacebookEvent("k", 2.5), "corvane_onFBEvent(String:k, Double:2.5)" },
        { "TrackFacebookEventSum", c => c.TrackFacebookEvent("k", 1.5, "{}"), "corvane_onFBEvent(String:k, Double:1.5, String:{})" },
        { "Vibrate", c => c.Vibrate(40L, 128), "corvane_vibrate(Long:40, Int:128)" },
        { "CancelVibrate", c => c.CancelVibrate(), "corvane_virateCancel()" },
        { "OpenStorePage", c => c.OpenStorePage("a.b"), "corvane_openAppInGooglePlayByPg(String:a.b)" },
        { "OpenUrl", c => c.OpenUrl("https://example.com/"), "corvane_openWebPage(String:https://example.com/)" },
        { "ShowCenterBanner", c => c.ShowCenterBanner(), "corvane_showCenterBannerAd()" },
        { "ReportError", c => c.ReportError("boom"), "corvane_reportError(String:boom)" },
        { "SetAdsConfig", c => c.SetAdsConfig("{\"a\":1}"), "corvane_setAdConfig(String:{\"a\":1})" },
        { "RateApp", c => c.RateApp(), "corvane_pg()|corvane_openAppInGooglePlayByPg(String:)" },
    };

    [Theory]
    [MemberData(nameof(VoidOperations))]
    public void Each_operation_calls_its_prefixed_Java_method_with_typed_arguments_in_order(string operation, Action<AndroidChannel> call, string expected)
    {
        var channel = Start();
        call(channel);

        Assert.Equal(expected.Split('|'), java.MethodCalls());
        // Every call must go to the object from the currentActivity field, not to a static class.
        Assert.All(java.Calls, c => Assert.Equal("field currentActivity", c.Target));
        // The label is there to tell the cases apart in the test output; this line merely makes
        // use of the parameter.
        Assert.False(string.IsNullOrEmpty(operation));
    }

    [Fact]
    public void Results_come_back_converted_and_a_failed_call_gives_the_error_line_and_a_neutral_answer()
    {
        var channel = Start();
        java.Answers["corvane_lang"] = "pt_BR";
        java.Answers["corvane_sdk_int"] = 30;
        java.Answers["corvane_isNetworkAvailable"] = true;

        Assert.Equal("pt_BR", channel.GetLanguage());
        Assert.Equal(30, channel.GetSdkInt());
        Assert.True(channel.IsNetAvailable());

        // From here on the same methods throw, so the earlier good answers must not be handed out
        // again. Each getter falls back to a neutral value: null, 0 or false.
        java.Throwing.UnionWith(["corvane_lang", "corvane_sdk_int", "corvane_isNetworkAvailable", "corvane_share"]);
        Assert.Null(channel.GetLanguage());
        Assert.Equal(0, channel.GetSdkInt());
        Assert.False(channel.IsNetAvailable());
        channel.Share("{}");

        // Calls with a result and calls without one log under different names: three getters
        // failed, and Share is the one void call.
        Assert.Equal(3, fx.Errors.Count(e => e.StartsWith("[AndroidChannel]CallReturnApi Exception: ", StringComparison.Ordinal)));
        Assert.Single(fx.Errors, e => e.StartsWith("[AndroidChannel]CallVoidApi Exception: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_method_name_is_built_once_and_taken_from_the_cache_after()
    {
        var channel = Start();
        // Initialising may already have built some names, so the test compares with the count at
        // this point instead of a fixed number. Three TrackEvent calls may add just one.
        var before = channel.MethodNameBuilds;
        channel.TrackEvent("a");
        channel.TrackEvent("b");
        channel.TrackEvent("c");

        Assert.Equal(before + 1, channel.MethodNameBuilds);
        Assert.Equal("corvane_onEvent", channel.GetMethodName("onEvent"));
    }

    /// <summary>
    /// The ending has to be exactly .dev. "a.b.dev" is replaced by the configured package id, while
    /// "a.b.develop" merely begins its last part that way and is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData("a.b.dev", "com.brambleworks.corvane")]
    [InlineData("a.b.develop", "a.b.develop")]
    [InlineData("a.b", "a.b")]
    public void A_development_package_id_stands_for_the_configured_one(string javaAnswer, string expected)
    {
        var channel = Start();
        java.Answers["corvane_pg"] = javaAnswer;

        Assert.Equal(expected, channel.GetPackageName());
    }

    /// <summary>
    /// Level 22 must neither call the Java cipher nor return its answer, and level 23 must do both,
    /// which pins the limit on each side.
    /// </summary>
    [Theory]
    [InlineData(22, false)]
    [InlineData(23, true)]
    public void File_texts_are_enciphered_by_Java_only_from_level_twenty_three(int sdk, bool viaJava)
    {
        var channel = Start();
        java.Answers["corvane_sdk_int"] = sdk;
        java.Answers["corvane_encryptedString"] = "JAVA";

        var text = channel.EncryptFileText("p", "{}", "k");

        Assert.Equal(viaJava, java.MethodCalls().Contains("corvane_encryptedString(String:p, String:{}, String:k)"));
        Assert.Equal(viaJava, text == "JAVA");
    }

    /// <summary>
    /// A null from the cipher means failure, and the file writer must turn it into an IOException
    /// before it touches the target. Otherwise a failed save would destroy the last good cache
    /// file.
    /// </summary>
    [Fact]
    public void A_Java_cipher_failure_gives_null_and_the_cache_file_is_not_overwritten()
    {
        var channel = Start();
        java.Answers["corvane_sdk_int"] = 23;
        java.Throwing.Add("corvane_encryptedString");

        Assert.Null(channel.EncryptFileText("p", "{}", "k"));
        var path = Path.Combine(fx.DataDir, "cache.bytes");
        File.WriteAllText(path, "previous");
        // JsonEncryptUtil is not given the channel here; it reaches it as the file cipher that
        // ChannelFacade.Init installed.
        Assert.Throws<IOException>(() => TesselCore.Data.JsonEncryptUtil.WriteToLocalFile(path, "{}", "k"));
        Assert.Equal("previous", File.ReadAllText(path));
    }

    [Fact]
    public void Empty_advert_settings_make_no_Java_call()
    {
        var channel = Start();
        // Both an empty text and null count as no settings and stop before Java; the skip is
        // logged as information, not as an error.
        channel.SetAdsConfig("");
        channel.SetAdLimitConfig(null);

        Assert.Empty(java.MethodCalls());
        Assert.Contains("[AndroidChannel]设置广告配置 配置为空", fx.Infos);
    }

    [Fact]
    public void Build_facts_are_answered_locally_when_the_build_info_switch_is_off()
    {
        var channel = Start();
        // The switch is turned off after Start(), so this also shows that it is read on each call
        // and not remembered from initialising.
        FrameAppConfig.QueryJavaBuildInfo = false;

        Assert.Equal(string.Empty, channel.GetHash());
        Assert.True(channel.IsDebug());
        Assert.Equal(1, channel.GetBuildType());
        Assert.Empty(java.MethodCalls());
    }

    [Fact]
    public void Another_class_than_the_player_is_opened_through_its_instance_and_initialised()
    {
        EngineSettings.JavaPlayerClass = "com.brambleworks.corvane.Bridge";
        // Start() is not used because it would clear the very calls this test looks at.
        ChannelFacade.Init(new AndroidChannel(java));

        Assert.Contains(java.Calls, c => c.Method == "GetStaticObjectField" && (string?)c.Args[0].Value == "Instance");
        // init() must be the first method called on the instance, before any other operation
        // reaches it.
        Assert.Equal("init()", java.MethodCalls()[0]);
        Assert.Equal("field Instance", java.Calls.Last(c => c.Method == "init").Target);
    }

    [Fact]
    public void Off_Android_no_Java_object_is_opened_and_every_call_fails_with_its_error_line()
    {
        // This must come before Start(), since the choice whether to open a Java object is made
        // while initialising.
        Application.Platform = RuntimePlatform.Desktop;
        var channel = Start();

        Assert.Null(channel.JavaObject);
        Assert.False(channel.IsNetAvailable());
        channel.HideSplash();
        Assert.Empty(java.Calls);
        // One error comes from IsNetAvailable and one from HideSplash: a missing Java object is
        // reported per call and does not throw.
        Assert.Equal(2, fx.Errors.Count);
    }

    [Fact]
    public void On_Android_the_default_bridge_is_the_Android_one()
    {
        // PlatformBridges creates the channel itself, so the fake cannot be passed to a
        // constructor and is supplied through this static, which the finally block clears.
        JavaInterop.Current = java;
        try
        {
            PlatformBridges.Init();
        }
        finally
        {
            JavaInterop.Current = null;
        }

        Assert.IsType<AndroidChannel>(ChannelFacade.Channel);
        Assert.IsType<AndroidCoreSDK>(CoreSDKMgr.CoreSDK);
        Assert.Equal(PlatformType.Android, PlatformOSMgr.GetPlatformType());
        Assert.Equal("Android", ChannelFacade.GetChannelName());
    }

    [Fact]
    public void A_non_web_link_never_reaches_Java()
    {
        var channel = Start();
        channel.OpenUrl("intent://x#Intent;end");
        // The address here sits inside a JSON text, so it has to be taken out and checked like the
        // plain one. Each refused link leaves one error line.
        channel.GoToGooglePlayUpdate("{\"url\":\"file:///sdcard/a.apk\"}");

        Assert.Empty(java.MethodCalls());
        Assert.Equal(2, fx.Errors.Count);
    }
}
