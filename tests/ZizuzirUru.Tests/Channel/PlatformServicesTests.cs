/*
 * Tests the crash reporter's start rule and the vibration switch by swapping their static outlets
 * for recorders. The constructor installs the recorders and Dispose puts the plain versions back,
 * so each test starts with empty lists and later test classes don't write into them. The vibration
 * state itself is static and stored in Prefs as well, which is why Dispose also turns it on again.
 */
using Engine.Host;
using Engine.Storage;
using ZizuzirUru.Channel;

namespace ZizuzirUru.Tests.Channel;

public sealed class PlatformServicesTests : IDisposable
{
    private readonly ChannelFixture fx = new();
    private readonly RecordingReporter reporter = new();
    private readonly RecordingHaptics haptics = new();

    public PlatformServicesTests()
    {
        CrashReportStartup.Reporter = reporter;
        VibrationSetting.Haptics = haptics;
    }

    public void Dispose()
    {
        CrashReportStartup.Reporter = new LogOnlyCrashReporter();
        VibrationSetting.Haptics = new NoHaptics();
        // One test leaves the switch off. It is turned on while the fixture still exists, since
        // setting it also writes to Prefs.
        VibrationSetting.SetVibrationOn(true);
        fx.Dispose();
    }

    private sealed class RecordingReporter : ICrashReporter
    {
        public List<string> Starts { get; } = new();

        /// <summary>
        /// Joins the five arguments with bars, so a single text comparison covers all of them and
        /// their order.
        /// </summary>
        public void Start(string appId, string? channel, string? version, string? user, int sceneTag) =>
            Starts.Add(appId + "|" + channel + "|" + version + "|" + user + "|" + sceneTag);
    }

    private sealed class RecordingHaptics : IHaptics
    {
        public List<string> Played { get; } = new();

        public void PlayDefaultVibration() => Played.Add("default");

        public void PlayHaptic(int hapticType, bool secondFlag) => Played.Add("haptic " + hapticType + " " + secondFlag);
    }

    /// <summary>
    /// The first three rows hold ids that must not start the reporter. "a1-no-b2" shows that a
    /// lower-case "no" inside an id is allowed. The last two rows pass the same ids, which start on
    /// iOS but not on the desktop.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, "NoUseThisID!c2a9", "ios", false)]
    [InlineData(RuntimePlatform.Android, "NoAppId", "ios", false)]
    [InlineData(RuntimePlatform.Android, "", "ios", false)]
    [InlineData(RuntimePlatform.Android, "a1-no-b2", "ios", true)]
    [InlineData(RuntimePlatform.IOS, "android", "ios-77", true)]
    [InlineData(RuntimePlatform.Desktop, "android", "ios-77", false)]
    public void The_crash_reporter_starts_only_with_a_real_id_of_the_running_platform(RuntimePlatform platform, string androidId, string iosId, bool starts)
    {
        Application.Platform = platform;
        CrashReportStartup.SetDefaults("debug_en", "1.0.0", "aid-1");

        CrashReportStartup.Start(androidId, iosId);

        // On iOS the second id is expected: the fifth row gives
        // "ios-77|debug_en|1.0.0|aid-1|3450". Rows that must not start expect an empty list.
        var expectedId = platform == RuntimePlatform.IOS ? iosId : androidId;
        Assert.Equal(starts ? new[] { expectedId + "|debug_en|1.0.0|aid-1|3450" } : Array.Empty<string>(), reporter.Starts);
    }

    [Fact]
    public void The_reporter_channel_is_the_language_marked_in_debug_builds() =>
        Assert.Equal("debug_en", CrashReportStartup.ChannelText(new BaseChannel()));

    [Fact]
    public void The_vibration_switch_is_stored_as_two_for_off_and_read_back_after_a_restart()
    {
        VibrationSetting.SetVibrationOn(false);
        // Reads with 0 as the fallback, so a missing key can't be mistaken for the stored 2.
        Assert.Equal(2, Prefs.GetInt(VibrationSetting.PrefsKey, 0));

        // Saving and then reloading makes ReadStored depend on what was saved and not on values
        // still in memory, as after a restart.
        Prefs.Save();
        Prefs.Reload();
        Assert.False(VibrationSetting.ReadStored());

        VibrationSetting.PlayDefaultVibration();
        VibrationSetting.PlayHaptic(3);
        Assert.Empty(haptics.Played);
    }

    [Fact]
    public void Vibrations_play_while_the_switch_is_on_and_need_both_numbers()
    {
        ChannelFacade.Init(new BaseChannel());
        VibrationSetting.SetVibrationOn(true);

        // The first two calls each have one number at 0 and must play nothing. Only 50 with 100
        // gives the "default" entry.
        VibrationSetting.Vibrate(0, 100);
        VibrationSetting.Vibrate(50, 0);
        VibrationSetting.Vibrate(50, 100);
        VibrationSetting.PlayHaptic(2);

        Assert.Equal(new[] { "default", "haptic 2 True" }, haptics.Played);
    }
}
