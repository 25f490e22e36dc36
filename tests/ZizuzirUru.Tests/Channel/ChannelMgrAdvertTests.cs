/*
 * Checks how the channel manager turns raw advert callbacks into a single answer for whoever asked
 * for the advert, together with the events, messages and loading screen that go with it. Each test
 * makes a request through the manager, plays the SDK's part by calling the callback API, runs
 * frames so the callbacks are delivered, and then compares the answers and the calls recorded by
 * the bridge. The refill tests also depend on clock time, which moves only as frames run.
 */
using ZizuzirUru.Channel;

namespace ZizuzirUru.Tests.Channel;

public sealed class ChannelMgrAdvertTests : IDisposable
{
    private readonly RecordingChannel bridge = new();
    private readonly ChannelMgrFixture fx;
    private readonly List<string> answers = new();

    public ChannelMgrAdvertTests() => fx = new ChannelMgrFixture(bridge);

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Answers are stored as name=result, so one list shows who was answered, with what and in
    /// which order.
    /// </summary>
    private void Request(string name) => fx.Mgr.ShowVideoAd(ok => answers.Add(name + "=" + ok));

    // R reward, C close, F failed to load, O opened, 2 a second request
    [Theory]
    [InlineData("R C", "a=True", "video_ad_complete", 1)]
    [InlineData("C R", "a=False", "video_ad_complete", 1)]
    [InlineData("F", "a=False", "", 0)]
    [InlineData("O C", "a=False", "", 0)]
    [InlineData("2 R C", "a=False b=True", "video_ad_complete", 1)]
    public void A_video_answers_once_by_the_order_of_its_callbacks(string sequence, string expected, string completeEvent, int watchVideoMessages)
    {
        Request("a");
        foreach (var step in sequence.Split(' '))
        {
            switch (step)
            {
                case "R":
                    fx.Api.onVideoAdRewarded("net");
                    break;
                case "C":
                    fx.Api.onVideoAdClosed("net");
                    break;
                case "F":
                    fx.Api.onVideoAdFaiToLoaded("net");
                    break;
                case "O":
                    fx.Api.onVideoAdOpen("net");
                    break;
                case "2":
                    Request("b");
                    break;
            }

            // A frame after each step delivers that callback before the next one is raised, so the
            // manager sees the order written in the sequence.
            fx.Engine.Host.RunFrames(1);
        }

        // The whole list is compared, so a second answer to the same request would fail. In "2 R
        // C" the new request ends a with False, and the reward and close then belong to b.
        Assert.Equal(expected.Split(' '), answers);
        // The message follows the reward and not the answer: "C R" answers False because the close
        // came first, yet the late reward still counts as one watched video.
        Assert.Equal(watchVideoMessages, fx.Common.Count(m => m == "WatchVideo"));
        Assert.Equal(completeEvent.Length > 0, bridge.Events().Contains(completeEvent));
        Assert.Equal("video_sdk_touch_button", bridge.Events()[0]);
        Assert.Contains("show video RewardVideo_fs_mediation 0", bridge.Calls);
        Assert.Equal("show", fx.Loading[0]);
        Assert.Contains("hide", fx.Loading);
    }

    /// <summary>
    /// AddLogin gives a new player one login day and one login, and any other player 5 and 9. The
    /// prefix goes on the play and complete events but not on the button event.
    /// </summary>
    [Theory]
    [InlineData(false, "video_ad_play", "video_ad_complete")]
    [InlineData(true, "new_user_video_ad_play", "new_user_video_ad_complete")]
    public void With_a_login_the_video_events_tell_new_players_apart(bool newPlayer, string play, string complete)
    {
        fx.AddLogin(50, newPlayer);
        Request("a");
        fx.Api.onVideoAdRewarded("net");
        fx.Engine.Host.RunFrames(1);

        Assert.Equal(new[] { "video_sdk_touch_button", play, complete }, bridge.Events());
    }

    /// <summary>
    /// With build type 1 the request is answered True without showing anything on the bridge; with
    /// 3 the switch is ignored and the video is shown. No frame runs here, so the skipped answer
    /// must come during the request itself.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void The_skip_switch_passes_videos_only_outside_release_builds(int buildType, bool skipped)
    {
        bridge.BuildType = buildType;
        // The fixture has already called Init with the earlier build type, so it is called again
        // with the value of this row in place.
        ChannelFacade.Init(bridge);
        fx.Mgr.AdvertSkip = true;

        Request("a");

        Assert.Equal(skipped ? new[] { "a=True" } : Array.Empty<string>(), answers);
        Assert.Equal(skipped ? new[] { "event video_sdk_touch_button" } : new[] { "event video_sdk_touch_button", "show video RewardVideo_fs_mediation 0" }, bridge.Calls);
    }

    [Fact]
    public void A_video_that_is_not_loaded_answers_false_at_once_and_asks_for_one()
    {
        bridge.VideoReady = false;
        Request("a");
        fx.Engine.Host.RunFrames(1);

        Assert.Equal(new[] { "a=False" }, answers);
        Assert.Contains("load RewardVideo_fs_mediation", bridge.Calls);
        Assert.Contains("toast " + ChannelMgr.VideoLoadingText, bridge.Calls);
        // The loading screen belongs to showing a video, so a refused request must not bring it
        // up.
        Assert.Empty(fx.Loading);
    }

    [Fact]
    public void The_refill_timer_keeps_asking_every_five_seconds_until_a_video_is_loaded()
    {
        Request("a");
        // Changed only after the request has shown its video, so the close finds no next one ready
        // and the refill begins.
        bridge.VideoReady = false;
        fx.Api.onVideoAdClosed("net");
        fx.Engine.Host.RunFrames(1);
        Assert.True(fx.Mgr.IsVideoRefillActive);
        // The first load request goes out with the close itself; the timer adds the later ones.
        Assert.Equal(1, bridge.Calls.Count(c => c == "load RewardVideo_fs_mediation"));

        // Five seconds are run as 301 frames, one more than 5 * 60, so the tick at five seconds is
        // surely passed.
        fx.Engine.RunSeconds(5);
        Assert.Equal(2, bridge.Calls.Count(c => c == "load RewardVideo_fs_mediation"));
        Assert.True(fx.Mgr.IsVideoRefillActive);

        bridge.VideoReady = true;
        fx.Engine.RunSeconds(5);
        Assert.False(fx.Mgr.IsVideoRefillActive);
        Assert.True(fx.Mgr.IsVideoCached);
        // The tick that finds a loaded video stops the timer without asking again, so the count
        // stays at 2.
        Assert.Equal(2, bridge.Calls.Count(c => c == "load RewardVideo_fs_mediation"));
    }

    [Fact]
    public void The_refill_timer_waits_while_a_video_is_pending()
    {
        Request("a");
        bridge.VideoReady = false;
        fx.Api.onVideoAdClosed("net");
        fx.Engine.Host.RunFrames(1);
        // Ready again, so request b is shown and stays pending, because no callback follows for
        // it.
        bridge.VideoReady = true;
        Request("b");

        fx.Engine.RunSeconds(5.1);

        // The bridge reports a ready video, which would normally end the refill at this tick. With
        // b unanswered the tick must leave both the timer and the cached flag as they were.
        Assert.True(fx.Mgr.IsVideoRefillActive);
        Assert.False(fx.Mgr.IsVideoCached);
    }

    /// <summary>
    /// A percentage of 0 blocks the advert and 100 lets it through; 250 passes as well, so a value
    /// above 100 is not rejected.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(100.0, true)]
    [InlineData(250.0, true)]
    public void The_interstitial_gate_follows_the_login_percentage(double idp, bool passes)
    {
        fx.AddLogin(idp, newPlayer: false);

        Assert.Equal(passes, fx.Mgr.CanShowInterstitial());
    }

    [Fact]
    public void Without_a_login_model_the_interstitial_gate_passes() => Assert.True(fx.Mgr.CanShowInterstitial());

    [Fact]
    public void A_shown_interstitial_answers_true_on_close_and_every_close_sends_watch_interstitial()
    {
        fx.AddLogin(100, newPlayer: true);
        fx.Mgr.ShowClosePanelInterstitialAd(ok => answers.Add("i=" + ok));
        fx.Api.onInterstitialAdClose("net");
        // The second close finds no waiting request, so it adds no answer, but it still sends its
        // own WatchInterstitial message.
        fx.Api.onInterstitialAdClose("net");
        fx.Engine.Host.RunFrames(1);

        Assert.Equal(new[] { "i=True" }, answers);
        Assert.Equal(new[] { "WatchInterstitial", "WatchInterstitial" }, fx.Common);
        Assert.Contains("show interstitial Interstitial_fs_close", bridge.Calls);
        Assert.Equal(new[] { "new_user_interstitial_ad_show" }, bridge.Events());
    }

    [Fact]
    public void A_closed_gate_or_an_uncached_advert_answers_false_and_a_missing_callback_is_fine()
    {
        fx.AddLogin(0, newPlayer: false);
        // With no callback to answer, the refusal must simply pass without throwing.
        fx.Mgr.ShowInterstitialAd("Interstitial_fs_task", null);
        fx.Mgr.ShowInterstitialAd("Interstitial_fs_task", ok => answers.Add("gate=" + ok));
        // A percentage of 100 opens the gate, so the next False can only come from the advert not
        // being ready.
        ChannelMgrFixtureLogin(100);
        bridge.InterstitialReady = false;
        fx.Mgr.ShowInterstitialAd("Interstitial_fs_task", ok => answers.Add("cache=" + ok));

        Assert.Equal(new[] { "gate=False", "cache=False" }, answers);
        Assert.DoesNotContain(bridge.Calls, c => c.StartsWith("show interstitial", StringComparison.Ordinal));
    }

    /// <summary>
    /// The manager holds one interstitial callback at a time. Request b pushes a out, which is told
    /// False at once so that its caller is not left waiting, and the close then answers b alone.
    /// </summary>
    [Fact]
    public void A_replaced_interstitial_request_is_answered_false_first()
    {
        fx.Mgr.ShowInterstitialAd("Interstitial_fs_close", ok => answers.Add("a=" + ok));
        fx.Mgr.ShowInterstitialAd("Interstitial_fs_close", ok => answers.Add("b=" + ok));
        fx.Api.onInterstitialAdClose("net");
        fx.Engine.Host.RunFrames(1);

        Assert.Equal(new[] { "a=False", "b=True" }, answers);
    }

    private void ChannelMgrFixtureLogin(double idp) => fx.AddLogin(idp, newPlayer: false);
}
