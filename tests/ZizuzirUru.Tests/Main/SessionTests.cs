/*
 * Tests the started game's login launch, reconnect delays, heartbeat and net timers without a
 * server that answers. GameStartFixture runs the game and its frames stand for time, 60 to the
 * second, while server replies are made by calling the controllers' handlers directly. Net timers
 * live either on the client or on the server, and a sync reply sets the limits that decide which.
 * The controllers are reached through static instances that belong to the game started for the
 * test.
 */
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using ZizuzirUru.Config;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Net;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Main;

/// <summary>Reconnect back-off, heartbeat and net timers on the started game (its server address refuses at once).</summary>
public sealed class SessionTests : IDisposable
{
    private readonly GameStartFixture game = new();

    public SessionTests()
    {
        // Replaced before Start so the launch loads no assets and goes no further until a test
        // sends InitAssetsComplete itself.
        LaunchSteps.InitAssets = static () => { };
        game.Start();
    }

    public void Dispose()
    {
        // This switch is static and one test turns it on, so it is put back for the tests that
        // follow.
        TesselCore.Core.App.FrameAppConfig.WeakNetworkMode = false;
        game.Dispose();
    }

    [Fact]
    public void With_the_switch_on_and_no_caches_the_launch_asks_for_the_reconnect_screen_six_seconds_into_the_login()
    {
        TesselCore.Core.App.FrameAppConfig.WeakNetworkMode = true;
        var asked = new List<float>();
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.NetworkLostReconnect, _ => asked.Add(Engine.Timing.Time.TimeSinceStart));
        AppMsgDispatcher.Instance.Dispatch(TesselCore.Core.Msg.AppMsg.InitAssetsComplete, null);
        // Stops as soon as the login begins, but after 600 frames at most, so a launch that gets
        // stuck fails the checks below instead of hanging the run.
        for (var i = 0; i < 600 && AppFacade.GetStartState() < StartState.ConnectLogin; i++)
        {
            game.Host.RunFrames(1);
        }

        var loginStart = Engine.Timing.Time.TimeSinceStart;
        // The time is counted from the login's start, not the game's: 5.9 s is 354 frames with no
        // request, and 12 more frames pass the six-second mark.
        RunSeconds(5.9);
        Assert.Empty(asked);
        RunSeconds(0.2);
        Assert.Single(asked);
        Assert.InRange(asked[0] - loginStart, 5.9f, 6.2f);
        Assert.Equal(StartState.ConnectLogin, AppFacade.GetStartState());
    }

    [Fact]
    public void Retries_that_find_an_attempt_pending_double_their_delay_up_to_a_minute_and_a_login_send_resets_it()
    {
        var reconnect = ReconnectCtrl.Instance!;
        reconnect.ResetBackoff();
        var delays = new List<float>();
        for (var i = 0; i < 9; i++)
        {
            // Clearing the flag plays a retry that has come due without success. While it is set,
            // AutoReConnectLogin schedules nothing and neither the delay nor the count would move.
            reconnect.isAutoReConnecting = false;
            reconnect.AutoReConnectLogin();
            delays.Add(reconnect.retryDelay);
        }

        // The delay doubles from 1 to 32, and the next step, 64, is cut to 60 and stays there.
        Assert.Equal(new[] { 1f, 2, 4, 8, 16, 32, 60, 60, 60 }, delays);
        Assert.True(reconnect.isAutoReConnecting);

        // While one retry is scheduled, a second loss schedules nothing.
        reconnect.AutoReConnectLogin();
        Assert.Equal(9, reconnect.retryCount);

        LoginCtrl.Instance!.SendLogin(false);
        Assert.Equal(1f, reconnect.retryDelay);
        Assert.Equal(0, reconnect.retryCount);
        Assert.False(reconnect.isAutoReConnecting);
    }

    [Fact]
    public void Beats_go_out_every_six_seconds_but_never_before_the_last_one_was_answered()
    {
        var heart = HeartBeatCtrl.Instance!;
        var synced = 0;
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.ServerTimeSynced, _ => synced++);
        var start = heart.BeatCount;

        // Connecting sends a beat at once and starts the loop. The second goes out at 6 s, and the
        // one due at 12 s is held back because the second has no answer yet.
        heart.OnConnected();
        Assert.Equal(start + 1, heart.BeatCount);
        RunSeconds(6.05);
        Assert.Equal(start + 2, heart.BeatCount);
        RunSeconds(6);
        Assert.Equal(start + 2, heart.BeatCount);

        RunSeconds(1.9);
        heart.OnHeartbeatReply(new S2C_heartbeat { data = new S2C_heartbeat_data { time = 1_700_000_000 } });
        Assert.Equal(1, synced);
        Assert.Equal(1_700_000_000, TimeMgr.Instance.GetSyncedServerTimestamp());
        // The answer comes at 13.95 s and the next beat goes out by 18.05 s, so the reply does not
        // trigger a beat itself; the loop sends it at its next six-second turn, at 18 s.
        RunSeconds(4.1);
        Assert.Equal(start + 3, heart.BeatCount);

        // An answer with an error leaves the beat outstanding; a closed connection stops the loop.
        heart.OnHeartbeatReply(new S2C_heartbeat { err = "BAD", data = new S2C_heartbeat_data { time = 1 } });
        Assert.False(heart.heartbeatAnswered);
        heart.OnClosed();
        Assert.False(heart.IsBeating);
    }

    [Fact]
    public void Timers_run_on_the_server_only_when_long_enough_and_while_the_server_has_room()
    {
        var timers = Synced(minTimeout: 60, maxCount: 30);
        // A timer needs both a timeout of at least min_timeout and a true third argument to run on
        // the server: 59 is too short, 60 is just enough, and 600 with false stays on the client.
        Assert.True(timers.AddTimer(59, Tag("short"), true)!.isLocal);
        Assert.False(timers.AddTimer(60, Tag("long"), true)!.isLocal);
        Assert.True(timers.AddTimer(600, Tag("foreground"), false)!.isLocal);
        // Adds 29 timers to the one already on the server, which fills it to max_count, 30; the
        // next one has to fall back to the client although it is long enough.
        for (var i = 1; i < 30; i++)
        {
            Assert.False(timers.AddTimer(120, Tag("fill"), true)!.isLocal);
        }

        Assert.Equal(30, timers.Model!.GetServerTimerCount());
        Assert.True(timers.AddTimer(120, Tag("31st"), true)!.isLocal);
    }

    [Fact]
    public void Shortening_a_server_timer_below_the_minimum_moves_it_to_the_client()
    {
        var timers = Synced(minTimeout: 60, maxCount: 30);
        var a = timers.AddTimer(120, Tag("a"), true)!;
        var b = timers.AddTimer(120, Tag("b"), true)!;
        // The log is cleared before each change so that lines written while adding the timers
        // cannot satisfy the checks.
        game.Log.Clear();

        // The second argument is a change, not a new timeout: 120 - 70 = 50 is under the minimum
        // of 60, so the server's copy is deleted and the same object carries on as a local timer
        // under its old id.
        Assert.True(timers.ChangeTimeout(a.id!, -70));
        Assert.True(a.isLocal);
        Assert.Equal(50, a.timeout);
        Assert.Same(a, timers.Model!.GetTimer(a.id!, true));
        Assert.Contains("[NetTimerCtrl]SendProto_TimeDel", game.Snapshot());

        game.Log.Clear();
        // 120 - 30 = 90 is still long enough, so the timer stays on the server and the new timeout
        // is sent with an add message.
        Assert.True(timers.ChangeTimeout(b.id!, -30));
        Assert.False(b.isLocal);
        Assert.Equal(90, b.timeout);
        Assert.Contains("[NetTimerCtrl]SendProto_TimerAdd", game.Snapshot());

        // A timer that has run its full time cannot be changed: the call returns false and the
        // timeout stays 90.
        b.elapsed = b.timeout;
        Assert.False(timers.ChangeTimeout(b.id!, 10));
        Assert.Equal(90, b.timeout);
    }

    [Fact]
    public void Saved_timers_catch_up_on_the_time_away_without_counting_the_saved_part_twice()
    {
        const long now = 1_700_000_000;
        var saved = GameTaskDataMgr.Instance.GetNetTimers();
        // startTimeStamp already covers the saved 100 s, so the elapsed time becomes now - start =
        // 200 and not 100 + 200 = 300. For "over" the 700 s away go past the timeout and are held
        // at 601, one past 600. With outlineRun false the time away does not count, and a timer
        // that is not local is not loaded at all.
        saved["away"] = new NetTimerData { id = "away", isLocal = true, outlineRun = true, timeout = 600, elapsed = 100, startTimeStamp = now - 200 };
        saved["over"] = new NetTimerData { id = "over", isLocal = true, outlineRun = true, timeout = 600, elapsed = 100, startTimeStamp = now - 700 };
        saved["paused"] = new NetTimerData { id = "paused", isLocal = true, outlineRun = false, timeout = 600, elapsed = 100, startTimeStamp = now - 700 };
        saved["server"] = new NetTimerData { id = "server", isLocal = false, outlineRun = true, timeout = 600 };
        // The server time must be set before loading, since the time away is measured against it.
        TimeMgr.Instance.SetServerTimestamp(now);

        var model = NetTimerCtrl.Instance!.Model!;
        model.LoadLocalTimers();

        Assert.Equal(200, model.GetTimer("away")!.elapsed);
        Assert.Equal(601, model.GetTimer("over")!.elapsed);
        Assert.Equal(100, model.GetTimer("paused")!.elapsed);
        Assert.Null(model.GetTimer("server"));
    }

    [Fact]
    public void A_local_timer_of_three_seconds_completes_on_its_third_tick_and_posts_its_tag()
    {
        var timers = NetTimerCtrl.Instance!;
        var fired = new List<object?>();
        NetTimerDispatcher.Instance.AddListener("reward_ready", p => fired.Add(p));
        var timer = timers.AddLocalTimer(3, Tag("reward_ready"))!;

        // Ticks are called by hand and no frames run, so each call counts as one second and the
        // third reaches the timeout of 3. A completed timer is also removed, so its id no longer
        // finds it.
        timers.Tick();
        timers.Tick();
        Assert.Empty(fired);
        timers.Tick();
        Assert.Equal("reward_ready", Assert.IsType<TimerCallBackData>(Assert.Single(fired)).tag);
        Assert.Null(timers.GetTimer(timer.id!));
    }

    [Fact]
    public void Adding_a_local_timer_with_an_id_in_use_changes_nothing()
    {
        var model = NetTimerCtrl.Instance!.Model!;
        var first = new NetTimerData { id = "same", isLocal = true, timeout = 10 };
        Assert.True(model.AddTimer(first, true));
        // The count shows whether anything was queued for saving: a refused timer must neither
        // replace the stored one nor cause a save.
        var before = GameTaskDataMgr.Instance.SyncCount;

        Assert.False(model.AddTimer(new NetTimerData { id = "same", isLocal = true, timeout = 99 }, true));
        Assert.Same(first, GameTaskDataMgr.Instance.GetNetTimers()["same"]);
        Assert.Equal(before, GameTaskDataMgr.Instance.SyncCount);
        Assert.False(model.AddTimer(null, false));
    }

    private static TimerCallBackData Tag(string tag) => new() { tag = tag };

    private static NetTimerCtrl Synced(int minTimeout, int maxCount)
    {
        var timers = NetTimerCtrl.Instance!;
        // Plays the server's sync reply, which brings the two limits and an empty timer list, so
        // each test starts with no timers on the server.
        timers.OnTimerSync(new S2C_timer_sync { data = new S2C_timer_sync_data { min_timeout = minTimeout, max_count = maxCount, timers = [] } });
        Assert.True(timers.IsSynced);
        return timers;
    }

    /// <summary>
    /// Rounds to the nearest frame and adds none to spare, as the tests place their checks just
    /// before and just after a due time: 5.9 s is exactly 354 frames.
    /// </summary>
    private void RunSeconds(double seconds) => game.Host.RunFrames((int)Math.Round(seconds * 60));
}
