/*
 * Covers the parts of the channel manager outside adverts: event timers, push records, share
 * texts, the SDK channel name and the messages it passes between game and bridge. The builders are
 * static and checked through their records and JSON, while the rest is checked through the calls
 * the bridge recorded. Time comes from a field of the test class, so elapsed times are exact and
 * do not depend on frames.
 */
using Engine.Storage;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Channel;

public sealed class ChannelMgrAnalyticsTests : IDisposable
{
    private readonly RecordingChannel bridge = new();
    private readonly ChannelMgrFixture fx;
    private DateTime now = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Utc);

    public ChannelMgrAnalyticsTests()
    {
        fx = new ChannelMgrFixture(bridge);
        // The lambda reads the field at each call, so assigning now moves the game's time at once.
        // The fixture's Dispose takes this clock away again.
        TimeMgr.UtcClock = () => now;
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The cap is inclusive: 120000 ms is sent and 120001 ms is dropped, as is a zero time. The
    /// timer is removed in each case, so a dropped one does not linger.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(1.0, true)]
    [InlineData(120000.0, true)]
    [InlineData(120001.0, false)]
    public void A_stopped_timer_reports_only_an_elapsed_time_above_zero_and_within_its_cap(double elapsedMs, bool reported)
    {
        fx.Mgr.StartEventTimer("login_succeed");
        now = now.AddMilliseconds(elapsedMs);
        fx.Mgr.StopEventTimer("login_succeed", 120000, true);

        // The last argument of StopEventTimer decides the "logged" mark; the test below passes
        // false and gets the value without it.
        Assert.Equal(reported ? new[] { "value login_succeed=" + (int)elapsedMs + " logged" } : Array.Empty<string>(), bridge.Calls);
        Assert.Equal(0, fx.Mgr.EventTimerCount);
    }

    /// <summary>
    /// Timer t starts at 0 ms, starts again at 500 ms and stops at 700 ms, so 200 is sent and not
    /// 700. Stopping a name that was never started, or was cancelled, does nothing.
    /// </summary>
    [Fact]
    public void A_restarted_timer_counts_from_the_second_start_and_stop_or_cancel_without_start_send_nothing()
    {
        fx.Mgr.StopEventTimer("never", 1000, true);
        fx.Mgr.StartEventTimer("t");
        now = now.AddMilliseconds(500);
        fx.Mgr.StartEventTimer("t");
        now = now.AddMilliseconds(200);
        fx.Mgr.StopEventTimer("t", 4294967295, false);
        fx.Mgr.StartEventTimer("c");
        fx.Mgr.CancelEventTimer("c");
        fx.Mgr.StopEventTimer("c", 1000, true);

        Assert.Equal(new[] { "value t=200" }, bridge.Calls);
    }

    [Fact]
    public void A_push_starts_from_todays_local_midnight_and_a_repeating_one_ends_fifteen_days_on()
    {
        var time = TimeMgr.Instance;
        // Midnight is taken from the same TimeMgr the builder uses, so the expected values hold in
        // whatever time zone the test runs.
        var midnight = (int)time.DateTimeToTimestamp(time.GetLocalDateTime().Date);

        var once = ChannelMgr.BuildPush(TimeMgr.Instance, "daily", "Come back", "", 1, 9, 0, 0).data!;
        var repeating = ChannelMgr.BuildPush(TimeMgr.Instance, "daily", "Come back", "Title", 1, 9, 0, 3600).data!;
        var zero = ChannelMgr.BuildPush(TimeMgr.Instance, "t", "c", null, 0, 0, 0, 0).data!;

        // One day ahead at nine o'clock is midnight + 86400 + 32400. Days and hours count from
        // midnight, not from the present time.
        Assert.Equal(midnight + 86400 + (9 * 3600), once.start);
        Assert.Equal(0, once.interval);
        Assert.Equal(0, once.end);
        // An empty title becomes null, which leaves the key out of the JSON below, whereas zero
        // numbers are still written.
        Assert.Null(once.title);
        Assert.Equal(3600, repeating.interval);
        // 1296000 is 15 * 86400, counted from today's midnight and not from the push's own start.
        // Only a push with an interval gets an end; otherwise it stays 0.
        Assert.Equal(midnight + 1296000, repeating.end);
        Assert.Equal("Title", repeating.title);
        Assert.Equal(midnight, zero.start);
        Assert.Equal($$"""{"type":"daily","content":"Come back","start":{{once.start}},"end":0,"interval":0}""", JsonUtil.ToJson(once));
        Assert.Equal($$"""{"type":"t","content":"c","start":{{midnight}},"end":0,"interval":0}""", JsonUtil.ToJson(zero));
    }

    [Fact]
    public void A_test_push_starts_the_given_seconds_from_now()
    {
        var push = ChannelMgr.BuildTestPush(TimeMgr.Instance, "t", "c", "x", 30).data!;

        Assert.Equal((int)(TimeMgr.Instance.GetLocalTimestamp() + 30), push.start);
        Assert.Contains("\"end\":0,\"interval\":0", JsonUtil.ToJson(push), StringComparison.Ordinal);
    }

    /// <summary>
    /// The comparison with "organic" ignores letter case, and an empty name is treated the same
    /// way: neither stored nor reported.
    /// </summary>
    [Theory]
    [InlineData("Organic", false)]
    [InlineData("ORGANIC", false)]
    [InlineData("organic", false)]
    [InlineData("", false)]
    [InlineData("facebook_ads", true)]
    public void An_sdk_channel_is_kept_and_reported_unless_it_is_organic(string text, bool kept)
    {
        var session = new UserSessionCtrl();
        // The session is initialised before the callback arrives, so that it is there to take the
        // report.
        session.Init();
        fx.Api.onSdkChannel(text);
        fx.Engine.Host.RunFrames(1);

        Assert.Equal(kept ? text : string.Empty, Prefs.GetString(ChannelMgr.SdkChannelPrefsKey, string.Empty));
        Assert.Equal(kept, session.Status.TryGetValue("sdkChannel", out var reported) && reported == text);
        session.Dispose();
    }

    /// <summary>
    /// {0} takes the product word and {1} the invite code. A template asking for an argument that
    /// does not exist, such as {2}, loses its text but keeps the link and code. The two blanks in
    /// the results are the template's last one and the link's first one.
    /// </summary>
    [Theory]
    [InlineData(true, "White {0} {1}! ", "White corvane K7Q2!  https://w.example/i/K7Q2")]
    [InlineData(false, "Black {1} on {0}. ", "Black K7Q2 on corvane.  https://w.example/i/K7Q2")]
    [InlineData(false, "Broken {2}", " https://w.example/i/K7Q2")]
    public void Share_texts_are_the_template_then_the_link_then_the_code(bool whitelisted, string template, string whatsapp)
    {
        var links = new ShareLinks { more = " https://m.example/i/", whatsapp = " https://w.example/i/" };
        TesselCore.Core.App.FrameAppConfig.ProductWord = "corvane";

        var content = ChannelMgr.BuildShareContent(template, "K7Q2", links);

        Assert.Equal(whatsapp, content.whatsapp);
        Assert.EndsWith(" https://m.example/i/K7Q2", content.more, StringComparison.Ordinal);
        Assert.False(whitelisted && content.more!.StartsWith("Broken", StringComparison.Ordinal));
    }

    [Fact]
    public void Sharing_an_invite_code_needs_the_login_and_sends_the_share_event()
    {
        fx.Mgr.ShareInviteCode("K7Q2", true);
        // The links and their use depend on the login reply, so without one the call logs an error
        // and sends neither a share nor an event.
        Assert.Empty(bridge.Calls);
        Assert.NotEmpty(fx.Engine.Errors);

        fx.AddLogin(10, newPlayer: true);
        fx.Mgr.ShareInviteCode("K7Q2", true);
        fx.Mgr.SharePayPalTrial();

        var shares = bridge.Calls.Where(c => c.StartsWith("share ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, shares.Count);
        // "share " is six characters long, so the slice leaves only the JSON.
        var record = JsonUtil.FromJson<ShareContentData>(shares[0][6..])!;
        Assert.EndsWith("https://m.example/i/K7Q2", record.more, StringComparison.Ordinal);
        Assert.StartsWith("{\"whatsapp\":", shares[0][6..], StringComparison.Ordinal);
        // The invite share takes the new player prefix, while the trial share keeps its plain name
        // for the same player.
        Assert.Equal(new[] { "new_user_share", "paypaltrial_share" }, bridge.Events());
    }

    [Fact]
    public void An_advert_event_goes_to_the_core_SDK_and_as_type_sdk_event()
    {
        fx.Mgr.SendAdEvent("admob", "reward", "id1", "n", "show", 0.01);

        // The event name is put together from the advert type and the action, with the network as
        // its value; the ids and the amount do not appear in it.
        Assert.Equal(new[] { "reward_sdk_show=admob" }, bridge.Events());
    }

    [Fact]
    public void A_login_identity_is_passed_on_as_a_channel_message_and_a_bad_one_is_logged()
    {
        var got = new List<FirebaseUserInfo>();
        ChannelDispatcher.Instance!.AddListener(ChannelMsg.LoginBindToken, p => got.Add((FirebaseUserInfo)p!));

        fx.Api.onLoginBindToken("{\"isSuccess\":true,\"type\":\"google\",\"id\":\"G1\"}");
        fx.Api.onLoginBindToken("{not json");
        // Two frames leave room for the raw callback to be handled and for the message sent from
        // that handler to be delivered.
        fx.Engine.Host.RunFrames(2);

        Assert.Equal("G1", Assert.Single(got).id);
        // JSON that cannot be parsed ends in a log line and not in an exception or a message,
        // which is why only one identity was received above.
        Assert.Contains(fx.Engine.Errors, e => e.StartsWith("[ChannelMgr]OnLoginBindToken", StringComparison.Ordinal));
    }

    [Fact]
    public void Error_reports_and_message_boxes_are_forwarded_to_the_bridge()
    {
        ChannelDispatcher.Instance!.Dispatch(ChannelRawMsg.ReportError, "ERROR: x|->EndReportError");
        AppMsgDispatcher.Instance.Dispatch(AppMsg.ShowMessageBox, "hello");
        fx.Engine.Host.RunFrames(1);

        // The toast comes first although it was sent second: the message box is passed on at
        // dispatch, while the channel message waits for the frame.
        Assert.Equal(new[] { "toast hello", "report ERROR: x|->EndReportError" }, bridge.Calls);
    }

    [Fact]
    public void Dispose_removes_the_listeners()
    {
        // The fixture disposes the manager once more at the end, so Dispose has to bear a second
        // call.
        fx.Mgr.Dispose();
        AppMsgDispatcher.Instance.Dispatch(AppMsg.ShowMessageBox, "hello");

        Assert.Empty(bridge.Calls);
    }
}
