/*
 * Drives the client through launch and login against a local server and checks how the login
 * reacts to a plain reply, an error text, an update notice or a lost connection. A test starts its
 * own server, queues the faults it needs, launches, attaches its recorders or listeners and then
 * steps frames until the awaited message arrives. Faults go in before the launch so that the first
 * login request meets them. The outcome is read from the recorded messages, the state of
 * LoginCtrl, the start state and the log lines.
 */
using LocalServer.Faults;
using Newtonsoft.Json.Linq;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Net;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace EndToEnd.Tests;

public sealed class LaunchTests
{
    [Fact]
    public async Task The_game_launches_logs_in_and_shows_the_main_scene()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        // Record returns a function that gives the messages seen so far, so it is set up before
        // any frame runs and called after the wait.
        var firstLogin = game.Record(CtrlMsg.FirstLoginDone);
        game.RunUntilShown();

        var lines = game.Lines;
        Assert.Single(firstLogin());
        Assert.Contains("[LoginCtrl]LoginSucceed", lines);
        Assert.False(LoginCtrl.Instance!.LastRequest!.data!.relogin);
        Assert.Null(LoginCtrl.Instance.LastRequest.data.game_settings_info);
        Assert.Equal(StartState.ShowScene, AppFacade.GetStartState());
        Assert.True(LoginCtrl.Instance!.loginCount == 1, string.Join("\n", lines));
        Assert.False(string.IsNullOrEmpty(AppFacade.Account?.PlayerId));
        // The id the account received must also be the one kept in the local login cache.
        Assert.Equal(AppFacade.Account!.PlayerId, LoginLocalCache.GetLocalUid());

        // Nothing secret in the clear: the device facts, the cache key and the stored id.
        var hash = game.Server.Content.ConfHash;
        Assert.DoesNotContain(lines, l => l.Contains(hash, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("\"crypt_info\":{\"uid\"", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_first_invitation_reward_reads_its_row_by_static_key_once_the_tables_are_read()
    {
        using var packages = new UiPackagesScope();
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        // Gives the tables 120 more frames to be read before the reward looks up its row.
        game.RunFrames(120);

        // The test run has no art, so only the table lookups' errors count here.
        Assert.DoesNotContain(game.Errors, e => e.StartsWith("[VOModel]", StringComparison.Ordinal));
        var invite = TesselCore.Core.ModuleMgr.Instance.GetUICtrl<ZizuzirUru.Activities.NewMakeup_InviteUICtrl>()!;
        var reward = invite.OnGiftsSwitchChanged();
        Assert.Equal("InviteRewardPPCash", reward!.Value.Row!.staticKey);
        // Checked a second time because the call above makes a table lookup of its own.
        Assert.DoesNotContain(game.Errors, e => e.StartsWith("[VOModel]", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_dropped_connection_reconnects_and_logs_in_again_as_a_relogin()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        // Recorded only from here on, after the first login, so the single entry awaited below
        // belongs to the reconnection.
        var relogin = game.Record(CtrlMsg.ReloginDone);

        game.Server.DropAll();
        game.RunUntil(() => relogin().Count == 1, "the re-login");

        // The message carries the login count: one for the launch and one for the reconnection
        // give 2.
        Assert.Equal(2, relogin()[0]);
        Assert.True(LoginCtrl.Instance!.LastRequest!.data!.relogin);
        Assert.Equal(2, LoginCtrl.Instance!.loginCount);
    }

    [Fact]
    public async Task A_server_demanded_delay_waits_its_rounded_up_seconds_before_the_next_attempt()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Server.Faults.Add(new Fault(FaultKind.ErrorText, "C2S_reg_login", ErrorText: LoginCtrl.MustDelayError, DataPatch: new JObject { ["must_delay"] = 2.2 }));
        game.Launch();
        var delays = game.Record(CtrlMsg.LoginMustDelay);
        var firstLogin = game.Record(CtrlMsg.FirstLoginDone);
        game.RunUntil(() => delays().Count == 1, "the delay");
        // 2.2 seconds rounded up give 3; rounding to the nearest second would give 2 and fail
        // here.
        Assert.Equal(3, delays()[0]);
        Assert.True(LoginCtrl.Instance!.isDelayLogin);
        // An attempt made during the delay is turned down at once, with false and a log line, and
        // does not cut the delay short.
        Assert.False(LoginCtrl.Instance.ConnectLogin());
        Assert.Contains("[LoginCtrl]ConnectLogin Fail: Need DelayLogin", game.Lines);

        var delayedAt = Engine.Timing.Time.TimeSinceStart;
        // The fault is not removed by the test, yet this attempt succeeds: one added fault spoils
        // one request.
        game.RunUntil(() => firstLogin().Count == 1, "the login after the delay");
        // The 0.05 s is slack for the clock being read between frames. A login after the unrounded
        // 2.2 s would still fail, as the least accepted wait is 2.95 s.
        Assert.True(Engine.Timing.Time.TimeSinceStart - delayedAt >= 3f - 0.05f);
        game.RunUntilShown();
    }

    [Fact]
    public async Task Another_server_error_shows_the_tip_and_holds_the_login()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        // A text that is neither the delay nor the update error takes the general path: a fixed
        // tip for the player and the server's own words in the log.
        game.Server.Faults.Add(new Fault(FaultKind.ErrorText, "C2S_reg_login", ErrorText: "SERVER BUSY"));
        game.Launch();
        var tips = new List<object?>();
        AppMsgDispatcher.Instance.AddListener(AppMsg.ShowTips, p => tips.Add(p));
        game.RunUntil(() => tips.Count == 1, "the tip");

        Assert.Equal(LoginCtrl.ServerErrorTip, tips[0]);
        Assert.Contains("[LoginCtrl]Login Resp Error: SERVER BUSY", game.Lines);
        // The login is held, not abandoned: the network stays in its login state and the start
        // does not move past ConnectLogin.
        Assert.Equal(NetState.Logining, WSNetMgr.Instance.GetNetState());
        Assert.Equal(StartState.ConnectLogin, AppFacade.GetStartState());
    }

    [Fact]
    public async Task A_forced_update_holds_the_login_for_good()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        // With "must" set to true the prompt comes as ShowUpdate, whereas an optional update comes
        // as ShowUpdateWithCallback, whose arguments carry a way to go on.
        game.Server.Faults.Add(new Fault(FaultKind.ErrorText, "C2S_reg_login", ErrorText: LoginCtrl.MustUpdateError,
            DataPatch: new JObject { ["update"] = new JObject { ["must"] = true, ["ver"] = "9.9.9", ["url"] = "https://example.com/app" } }));
        game.Launch();
        var forced = new List<object?>();
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.ShowUpdate, p => forced.Add(p));
        game.RunUntil(() => forced.Count == 1, "the forced prompt");
        // Runs on after the prompt so that a start that slipped past it would show in the state
        // checked below.
        game.RunFrames(120);

        Assert.IsType<Update>(forced[0]);
        Assert.True(LoginCtrl.Instance!.apkUpdatePending);
        Assert.Equal(StartState.ConnectLogin, AppFacade.GetStartState());
    }

    [Fact]
    public async Task An_optional_update_holds_the_first_login_until_the_prompt_closes()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        // PatchReply leaves the login successful and only adds the update notice, so what is held
        // back is the handling of a good reply.
        game.Server.Faults.Add(new Fault(FaultKind.PatchReply, "C2S_reg_login",
            DataPatch: new JObject { ["update"] = new JObject { ["must"] = false, ["ver"] = "9.9.9", ["url"] = "https://example.com/app" } }));
        game.Launch();
        UpdatePromptArgs? offered = null;
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.ShowUpdateWithCallback, p => offered = (UpdatePromptArgs)p!);
        var firstLogin = game.Record(CtrlMsg.FirstLoginDone);
        game.RunUntil(() => offered != null, "the optional prompt");
        game.RunFrames(60);
        Assert.Empty(firstLogin());
        Assert.True(LoginCtrl.Instance!.apkUpdatePending);

        // Closing the prompt is what releases the held login; FirstLoginDone then arrives once,
        // without the test sending another request.
        offered!.onClose!();
        game.RunUntilShown();
        Assert.Single(firstLogin());
        Assert.False(LoginCtrl.Instance.apkUpdatePending);
    }

    [Fact]
    public async Task A_second_reply_while_the_first_login_is_held_is_counted_but_not_processed()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Server.Faults.Add(new Fault(FaultKind.PatchReply, "C2S_reg_login",
            DataPatch: new JObject { ["update"] = new JObject { ["must"] = false, ["ver"] = "9.9.9" } }));
        game.Launch();
        UpdatePromptArgs? offered = null;
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.ShowUpdateWithCallback, p => offered = (UpdatePromptArgs)p!);
        var processed = game.Record(CtrlMsg.LoginProcessed);
        game.RunUntil(() => offered != null, "the optional prompt");

        // Sent while the prompt is still open. The wait on a count of 2 proves that this reply did
        // arrive, so the empty list below cannot come from checking too early.
        LoginCtrl.Instance!.SendLogin(false);
        game.RunUntil(() => LoginCtrl.Instance.loginCount == 2, "the second reply");
        // Covers both replies: the first still waits for the prompt, and the second must not slip
        // past it.
        Assert.Empty(processed());
    }
}
