/*
 * Tests the game's side of channel messages: a controller that updates the player's record after a
 * bound login and counts shares and watched videos for the activities. The login tests call the
 * controller directly, while the counters are reached through the channel dispatcher, which needs
 * frames to deliver.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using ZizuzirUru.Activities;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;

namespace ZizuzirUru.Tests.Channel;

public sealed class ChannelReactionsTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly ChannelMsg_CommonCtrl ctrl = new();

    public ChannelReactionsTests()
    {
        ModuleMgr.Instance.RegisterCtrl("ChannelMsg_CommonCtrl", ctrl);
        ctrl.Init();
        fx.Info.data.personal = new Personal { mobile = "+15550001111", nick = "old" };
    }

    public void Dispose()
    {
        ctrl.Dispose();
        fx.Dispose();
    }

    [Fact]
    public void A_bound_login_replaces_the_record_but_keeps_the_phone_and_logs_no_token()
    {
        var done = new List<object?>();
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.LoginBindDone, done.Add);
        using var log = new LogCapture();

        // A failed login must leave the record alone and send no LoginBindDone, as the single
        // entry in done shows later.
        ctrl.OnLoginBindToken(new FirebaseUserInfo { isSuccess = false, nick = "ignored" });
        Assert.Equal("old", fx.Info.data.personal!.nick);

        ctrl.OnLoginBindToken(new FirebaseUserInfo { isSuccess = true, type = "google", nick = "Ann", mobile = "+19999999999", firebase_token = "secret-push-token" });

        // The nick and push token come from the new identity, but the phone stays the one already
        // in the record even though the identity brings another.
        Assert.Equal(("Ann", "+15550001111", "secret-push-token"), (fx.Info.data.personal!.nick, fx.Info.data.personal.mobile, fx.Info.data.personal.firebase_token));
        Assert.Single(done);
        Assert.Contains(log.Lines, l => l.Text.StartsWith("登陆绑定的Token   isSuccess:True type:google", StringComparison.Ordinal));
        // The token is stored in the record, yet it must not reach any log line.
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("secret-push-token", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_share_and_every_watched_video_counts_once_and_an_empty_phone_changes_nothing()
    {
        ChannelDispatcher.Instance!.Dispatch(ChannelRawMsg.ShareSuccess, false);
        ChannelDispatcher.Instance.Dispatch(ChannelRawMsg.ShareSuccess, true);
        ChannelDispatcher.Instance.Dispatch(ChannelRawMsg.VideoAdRewarded, "net");
        ctrl.OnAccountKitMobile(string.Empty);
        fx.Engine.Host.RunFrames(2);

        // A share counts whether its payload is true or false, so two dispatches give 2. Shares go
        // to the daily counters and videos to the lifetime ones.
        Assert.Equal((2, 1), (fx.Store.GetDaily()["Have_N_share"], fx.Store.GetLife()["Watch_N_videos"]));
        Assert.Equal("+15550001111", fx.Info.data.personal!.mobile);
    }
}
