/*
 * Tests how session events and statuses are batched, sent and kept over a pause, and what the
 * statistics controller reports to the channel. UserSessionCtrl gathers event counts and status
 * values in two maps, sends them on a timed tick after ShowScene, and stores them in Prefs when a
 * pause finds the link unable to send. The first class watches a RecordingLink for what reaches
 * the server, and the second watches a RecordingChannel for what reaches the channel. Both reach
 * shared dispatchers and managers, so each test disposes its controllers before the fixture under
 * them.
 */
using Engine.Storage;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Channel;

namespace ZizuzirUru.Tests.Main;

public sealed class SessionReportingTests : IDisposable
{
    private readonly RecordingChannel bridge = new();
    private readonly ChannelMgrFixture fx;
    private readonly RecordingLink link = new();
    private readonly UserSessionCtrl session = new(directSdkReporting: false);

    public SessionReportingTests()
    {
        // The fixture comes first because the controller works on the engine and managers it sets
        // up, and the link is in place before Init so that no send can miss it.
        fx = new ChannelMgrFixture(bridge);
        session.Link = link;
        session.Init();
    }

    public void Dispose()
    {
        session.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// Turns seconds into frames at 60 per second, rounded up with one frame to spare, so a tick
    /// due at the very end has run: 2.1 s gives 126 + 1 = 127 frames.
    /// </summary>
    private void RunSeconds(double seconds) => fx.Engine.Host.RunFrames((int)Math.Ceiling(seconds * 60) + 1);

    // The message and its entries are reused after each send, so what the server saw is the JSON handed over.
    private List<UserEvent> SentEvents() => link.Json
        .Select(j => JsonUtil.FromJson<C2S_user_event>(j)!)
        .Where(m => m.type == "C2S_user_event")
        .SelectMany(m => m.data!.events!)
        .ToList();

    [Fact]
    public void Batched_events_and_statuses_go_to_the_server_once_per_tick_and_only_an_accepted_send_clears_them()
    {
        fx.AddLogin(0, newPlayer: false).loginTime = 1234;
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
        for (var i = 0; i < 3; i++)
        {
            session.RecordEvent("PayPal_click");
        }

        // Events add up but statuses overwrite: three PayPal_click records give a count of 3,
        // while the second value for sdkChannel replaces "a" and is kept as the text "7".
        session.SetStatusString("sdkChannel", "a");
        session.SetStatusInt("sdkChannel", 7);
        link.Accepts = false;
        RunSeconds(2.1);
        Assert.Empty(link.Sent);
        // A refused send must leave the maps alone, so the same three clicks are still there for
        // the next tick.
        Assert.Equal(3, session.Events["PayPal_click"]);

        link.Accepts = true;
        RunSeconds(2.1);

        Assert.Contains(link.Json, j => j.Contains("\"e\":\"PayPal_click\",\"times\":3", StringComparison.Ordinal) && j.Contains("\"session_time\":1234", StringComparison.Ordinal));
        Assert.Contains(link.Json, j => j.Contains("\"name\":\"sdkChannel\",\"value\":\"7\"", StringComparison.Ordinal));
        Assert.Empty(session.Events);
        Assert.Empty(session.Status);

        RunSeconds(4.1);
        // Two more ticks have passed with both maps empty, and they added no message to the two
        // already sent.
        Assert.Equal(2, link.Sent.Count);
    }

    [Fact]
    public void A_pause_while_offline_keeps_both_maps_and_the_next_scene_start_takes_them_back_in_place_of_newer_ones()
    {
        session.RecordEvent("share");
        session.RecordEvent("share");
        session.SetStatusString("PayPal_turn_on", "1");
        link.CanSend = false;
        // With the link down at a pause, both maps are written to Prefs, where they would outlast
        // the process.
        AppMsgDispatcher.Instance.Dispatch(AppMsg.AppPause, null);

        Assert.True(Prefs.HasKey(LocalPrefsKeys.UserSessionCtrlStatus));
        Assert.True(Prefs.HasKey(LocalPrefsKeys.UserSessionCtrlEvents));

        // Imitates a fresh start that has already recorded something new before the scene shows.
        session.Events.Clear();
        session.RecordEvent("later");
        link.CanSend = true;
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
        fx.Engine.Host.RunFrames(1);

        var sent = SentEvents();
        // The stored map replaces the one in memory, it is not merged in: "later" is gone and
        // share comes back with its count of 2. The stored copy is removed once taken, or the next
        // scene start would count it again.
        Assert.Equal(("share", 2), (sent.Single().e, sent.Single().times));
        Assert.Contains(link.Json, j => j.Contains("PayPal_turn_on", StringComparison.Ordinal));
        Assert.False(Prefs.HasKey(LocalPrefsKeys.UserSessionCtrlEvents));
    }

    [Fact]
    public void An_empty_session_sends_nothing_and_stores_nothing_at_a_pause()
    {
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
        RunSeconds(4.1);
        // With the link down a pause would store the maps if they held anything, so the missing
        // key shows that empty ones are skipped.
        link.CanSend = false;
        AppMsgDispatcher.Instance.Dispatch(AppMsg.AppPause, null);

        Assert.Empty(link.Sent);
        Assert.False(Prefs.HasKey(LocalPrefsKeys.UserSessionCtrlEvents));
    }

    [Fact]
    public void A_corrupt_stored_map_is_logged_and_dropped_without_losing_the_session()
    {
        // ShowScene is what reads the stored map, so the bad text is planted before it. The failed
        // parse must leave the event in memory untouched and still delete the stored text, or each
        // start would fail on it again.
        Prefs.SetString(LocalPrefsKeys.UserSessionCtrlEvents, "{not json");
        session.RecordEvent("kept");
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
        fx.Engine.Host.RunFrames(1);

        Assert.Equal("kept", SentEvents().Single().e);
        Assert.False(Prefs.HasKey(LocalPrefsKeys.UserSessionCtrlEvents));
    }
}

/// <summary>
/// Runs StatisticCtrl beside a real UserSessionCtrl, since a reported switch has to reach both the
/// channel and the session's status map.
/// </summary>
public sealed class StatisticCtrlTests : IDisposable
{
    private readonly RecordingChannel bridge = new();
    private readonly ChannelMgrFixture fx;
    private readonly InfoModel info = new() { basic = new Basic { gifts_switch = false } };
    private readonly UserSessionCtrl session = new();
    private readonly StatisticCtrl stats = new();

    public StatisticCtrlTests()
    {
        fx = new ChannelMgrFixture(bridge);
        // Registered by name before the controllers start; the tests change this same object to
        // play the server's part.
        ModuleMgr.Instance.RegisterModel("InfoModel", info);
        session.Init();
        stats.Init();
    }

    public void Dispose()
    {
        stats.Dispose();
        session.Dispose();
        fx.Dispose();
    }

    [Theory]
    [InlineData(1000.0, 1200.0, null)]
    [InlineData(1000.0, 400.0, "fb fb_mobile_spent_credits -600 {\"fb_content_type\":\"Coin\",\"fb_content_id\":\"Coin_Null\"}")]
    public void Only_a_falling_coin_balance_is_reported_as_spending(double before, double after, string? expected)
    {
        // A rise from 1000 to 1200 reports nothing, while a fall from 1000 to 400 reports the
        // signed change, 400 - 1000 = -600.
        ValueChangeDispatcher<double>.Instance.Dispatch(PreferenceKeys.Coin, new ValueChange<double>(before, after));

        var spends = bridge.Calls.Where(c => c.StartsWith("fb ", StringComparison.Ordinal)).ToList();
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, spends);
    }

    [Fact]
    public void The_gifts_switch_is_reported_at_scene_start_and_again_with_its_duration_when_the_server_turns_it_on()
    {
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
        Assert.Equal(new[] { "PayPal_turn_on=0" }, bridge.Events());
        Assert.Equal("0", session.Status["PayPal_turn_on"]);

        bridge.Calls.Clear();
        // The model is changed before the message goes out, so a listener sees the new state
        // whether it reads the model or the payload.
        info.basic!.gifts_switch = true;
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, true);

        Assert.Equal(new[] { "PayPal_turn_on=1", "gifts_switch_on" }, bridge.Events());
        // The duration depends on the clock, so only the name and the ending are matched.
        Assert.Contains(bridge.Calls, c => c.StartsWith("value gifts_switch_open_duration=", StringComparison.Ordinal) && c.EndsWith(" logged", StringComparison.Ordinal));
    }
}
