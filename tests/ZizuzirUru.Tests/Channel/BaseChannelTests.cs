/*
 * Checks what BaseChannel does by itself, and how ChannelFacade and PlatformBridges choose and
 * install a bridge. Small subclasses override single answers, so a test can feed in a language or
 * a build type and watch what the shared code makes of it. The messages that BaseChannel fakes are
 * posted to ChannelDispatcher and arrive when the host runs its next frame. The device id is kept
 * in Prefs, so separate channel objects share it.
 */
using Engine.Host;
using Engine.Storage;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Platform;
using ZizuzirUru.Channel;

namespace ZizuzirUru.Tests.Channel;

public sealed class BaseChannelTests : IDisposable
{
    private readonly ChannelFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The language can be changed between calls, which is what makes the caching of the prefix
    /// visible.
    /// </summary>
    private sealed class LanguageChannel : BaseChannel
    {
        public string? Language { get; set; }

        public override string? GetLanguage() => Language;
    }

    private sealed class BuildChannel(bool debug, int buildType) : BaseChannel
    {
        public override bool IsDebug() => debug;

        public override int GetBuildType() => buildType;
    }

    /// <summary>
    /// Both - and _ separate, and the first one counts: "zh-Hans-CN" gives "zh". A separator at the
    /// very start would leave nothing, so "_x" is returned whole.
    /// </summary>
    [Theory]
    [InlineData("zh-Hans-CN", "zh")]
    [InlineData("pt_BR", "pt")]
    [InlineData("en-US", "en")]
    [InlineData("en", "en")]
    [InlineData("_x", "_x")]
    public void The_language_prefix_is_the_text_before_the_first_separator(string language, string prefix)
    {
        var channel = new LanguageChannel { Language = language };

        Assert.Equal(prefix, channel.GetLanguagePrefix());
    }

    [Fact]
    public void The_language_prefix_is_cached_once_a_language_is_known_and_not_while_it_is_null()
    {
        var channel = new LanguageChannel { Language = null };
        Assert.Null(channel.GetLanguagePrefix());

        channel.Language = "fr_FR";
        Assert.Equal("fr", channel.GetLanguagePrefix());
        channel.Language = "de_DE";
        // The language is now German, but the prefix stays "fr" because it was stored on the first
        // answer that was not null. A null answer is not stored, or the channel could never
        // recover from asking too early.
        Assert.Equal("fr", channel.GetLanguagePrefix());
    }

    [Fact]
    public void The_device_id_is_a_random_id_that_survives_a_restart_and_an_empty_stored_id_is_replaced()
    {
        var first = new BaseChannel().GetAid();
        // Format N is 32 hexadecimal digits without dashes.
        Assert.True(Guid.TryParseExact(first, "N", out _));

        Prefs.Save();
        // Saving and reloading the preferences plays the restart: a new channel must find the id
        // in storage, not in memory.
        Prefs.Reload();
        Assert.Equal(first, new BaseChannel().GetAid());
        Assert.Equal(first, new BaseChannel().GetUmid());

        // An empty stored text counts as no id, so a new one is made and the old one does not come
        // back.
        PrefsUtil.WriteString(BaseChannel.AidPrefsKey, string.Empty);
        var replaced = new BaseChannel().GetAid();
        Assert.False(string.IsNullOrEmpty(replaced));
        Assert.NotEqual(first, replaced);
        // The id must not show up in the information log.
        Assert.DoesNotContain(fx.Infos, l => l.Contains(first!, StringComparison.Ordinal));
    }

    /// <summary>
    /// Debug decides the environment: build types 1 and 2 both give LocalDebug. Without debug the
    /// environment is NetRelease, but just build type 3 sets the release flag and raises the circle
    /// count from 10 to 50; type 4 keeps 10.
    /// </summary>
    [Theory]
    [InlineData(true, 1, ServerEnvironment.LocalDebug, false, 10)]
    [InlineData(true, 2, ServerEnvironment.LocalDebug, false, 10)]
    [InlineData(false, 3, ServerEnvironment.NetRelease, true, 50)]
    [InlineData(false, 4, ServerEnvironment.NetRelease, false, 10)]
    public void Init_takes_the_environment_the_release_flag_and_the_circle_count_from_the_bridge(
        bool debug, int buildType, ServerEnvironment environment, bool release, int circles)
    {
        ChannelFacade.Init(new BuildChannel(debug, buildType));

        Assert.Equal(environment, ChannelFacade.GetServerEnvironment());
        Assert.Equal(release, ChannelFacade.IsRelease);
        Assert.Equal(circles, ChannelFacade.LogViewerCircleCount);
        Assert.Equal(debug, EngineSettings.DebugMode);
        Assert.Contains("[Channel]Init", fx.Infos);
        Assert.Equal("Base", ChannelFacade.GetChannelName());
        Assert.NotNull(ChannelFacade.GetCallBackApi());
        // Init also makes the channel the cipher for local files, so replacing the bridge changes
        // how those files are written and read.
        Assert.Same(ChannelFacade.Channel, JsonEncryptUtil.FileTextCipher);
        // Two of the cases switch this static off, so it is turned on again for the tests that
        // follow.
        EngineSettings.DebugMode = true;
    }

    [Fact]
    public void The_desktop_runs_on_the_desktop_bridge_and_never_on_the_Android_one()
    {
        Application.Platform = RuntimePlatform.Desktop;
        PlatformBridges.Init();

        Assert.IsType<DesktopChannel>(ChannelFacade.Channel);
        Assert.Equal("Base", ChannelFacade.GetChannelName());
        Assert.Equal(PlatformType.Window, PlatformOSMgr.GetPlatformType());
        Assert.Equal(typeof(CoreSDKBase), CoreSDKMgr.CoreSDK!.GetType());
        // The desktop bridge must report the real network state, unlike the faked answers of the
        // base class.
        Assert.True(ChannelFacade.Channel!.IsNetAvailable() == NetConst.IsNetAvailable);
    }

    [Fact]
    public void A_configured_bridge_wins_over_the_platform_default()
    {
        var configured = new BuildChannel(true, 1);
        // The list mixes a platform object and a channel, so each bridge has to be sorted into its
        // place by its type. The finally block clears the static list, or later tests would get
        // this channel too.
        FrameAppConfig.BridgeList = [new WindowsPlatformOS(), configured];
        try
        {
            PlatformBridges.Init();
        }
        finally
        {
            FrameAppConfig.BridgeList = null;
        }

        Assert.Same(configured, ChannelFacade.Channel);
    }

    [Fact]
    public void The_base_fakes_its_answers_for_test_fixtures()
    {
        ChannelFacade.Init(new BaseChannel());
        var channel = ChannelFacade.Channel!;
        var got = new List<(uint Id, object? Payload)>();
        var dispatcher = ChannelDispatcher.Instance!;
        foreach (var id in new uint[] { ChannelRawMsg.AccountKitMobile, ChannelRawMsg.LoginBindToken, ChannelRawMsg.ShareSuccess, ChannelRawMsg.VideoAdRewarded, ChannelRawMsg.InterstitialAdClose })
        {
            dispatcher.AddListener(id, p => got.Add((id, p)));
        }

        Assert.True(channel.IsAccountSignedIn());
        Assert.True(channel.IsProxy() && channel.IsVpn());
        channel.VerifyMobile("x");
        channel.LoginGoogle();
        channel.Share("{}");
        channel.ShowRewardedVideo("RewardVideo_fs_mediation", 0);
        channel.ShowInterstitial("Interstitial_fs_close");
        // Nothing may arrive during the calls themselves; listeners hear of the result on a later
        // frame, as they would from a real device.
        Assert.Empty(got);

        fx.Host.RunFrames(1);

        // Five calls give five messages in calling order, which is why the checks below can use
        // fixed positions.
        Assert.Equal(5, got.Count);
        Assert.Equal(BaseChannel.TestPhoneNumber, got[0].Payload);
        // The login result travels as JSON text, not as an object, so a listener has to parse it.
        var identity = JsonUtil.FromJson<FirebaseUserInfo>((string)got[1].Payload!)!;
        Assert.True(identity.isSuccess);
        Assert.Equal("google", identity.type);
        Assert.Equal(true, got[2].Payload);
        Assert.DoesNotContain(fx.Infos, l => l.Contains(BaseChannel.TestPhoneNumber, StringComparison.Ordinal));
    }

    [Fact]
    public void The_base_file_cipher_reads_back_what_it_wrote()
    {
        var channel = new BaseChannel();
        var text = channel.EncryptFileText("a", "{\"x\":1}", "k")!;

        Assert.Equal("{\"x\":1}", channel.DecryptFileText("a", text, "k"));
        // Text that cannot be decoded gives an empty string and no exception, so a damaged file
        // reads as empty.
        Assert.Equal(string.Empty, channel.DecryptFileText("a", "not base64!", "k"));
    }
}
