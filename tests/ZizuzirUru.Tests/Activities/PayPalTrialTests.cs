/*
 * Check the PayPal trial from its model's rules up to its window and friends popup. Configure puts
 * the trial settings into the login data and has the model read them, Info and Friends build
 * server answers for the controller, and Open shows the window through its message. Time is faked
 * in two parts: the now field moves the model's clock, and RunFrames lets the window's own timers
 * run. A test that waits for a countdown has to advance both.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Activities;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UIBindings.CS610_paypalTrial;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Activities;

public sealed class PayPalTrialTests : IDisposable
{
    private const int Start = 1_000_000;
    private readonly RewardRoadFixture fx;
    private readonly PayPalTrialModel model = new();
    private readonly PayPalTrialUICtrl ctrl = new();
    private readonly PayPalTrialFriendsUICtrl friendsCtrl = new();
    private int now = Start;

    public PayPalTrialTests()
    {
        // The switch is set before the fixture and the controllers are made, and cleared only
        // after the fixture is gone.
        ModuleSwitches.SetForTest(nameof(ModuleSwitches.PayPalTrialUI), true);
        fx = new RewardRoadFixture();
        // The delegate reads the field on each call, so a test moves the clock just by changing
        // now.
        PayPalTrialModel.Now = () => now;
        ModuleMgr.Instance.RegisterModel(LoginModel.ModelName, new LoginModel());
        ModuleMgr.Instance.RegisterModel(PayPalTrialModel.ModelName, model);
        ModuleMgr.Instance.RegisterModel("PayPalTrialFriendsModel", new PayPalTrialFriendsModel());
        ModuleMgr.Instance.RegisterUICtrl("PayPalTrialUICtrl", ctrl);
        ModuleMgr.Instance.RegisterUICtrl("PayPalTrialFriendsUICtrl", friendsCtrl);
        model.Init();
        ctrl.Init();
        friendsCtrl.Init();
        Configure(usd: 1, friends: 2, onlineHours: 2f);
    }

    public void Dispose()
    {
        // Now is static and the test's delegate holds on to this instance, so the server clock is
        // put back.
        PayPalTrialModel.Now = () => (int)TesselCore.Core.Timing.TimeMgr.Instance.GetServerTimestamp();
        fx.Dispose();
        ModuleSwitches.SetForTest(nameof(ModuleSwitches.PayPalTrialUI), null);
    }

    /// <summary>
    /// Two required hours are 7200 seconds, so 7199 is one second short and 9000 still counts. An
    /// amount of 0 makes the trial inactive even when the time is up, and two required friends
    /// block it because none have been reported.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 7200, true, false, false)]
    [InlineData(1, 0, 7200, true, true, true)]
    [InlineData(1, 2, 7200, true, true, false)]
    [InlineData(1, 0, 7199, false, true, false)]
    [InlineData(1, 0, 9000, true, true, true)]
    public void The_trial_is_redeemable_only_with_an_amount_the_online_time_and_enough_friends(int usd, int friends, int online, bool timeUp, bool active, bool redeemable)
    {
        Configure(usd, friends, 2f);

        ctrl.OnInfo(Info(online));

        // No friends answer has arrived, so the progress is null: a requirement of 0 passes all
        // the same and a requirement of 2 does not.
        Assert.Null(model.friendProgress);
        Assert.Equal((timeUp, active, redeemable), (model.IsTrialTimeUp(), model.IsTrialActive(), model.CanRedeemTrial()));
    }

    /// <summary>
    /// A missing invite section means no news and keeps the list, while a section whose friends are
    /// null is an answer and empties it.
    /// </summary>
    [Fact]
    public void An_info_without_the_invite_section_keeps_the_friends_and_one_with_null_friends_clears_them()
    {
        ctrl.OnInfo(new S2C_info_data { invite = new Invite { friends = ["a", "b"] } });
        ctrl.OnInfo(new S2C_info_data());
        Assert.Equal(["a", "b"], ctrl.FriendUids!);

        ctrl.OnInfo(new S2C_info_data { invite = new Invite { friends = null } });
        Assert.Null(ctrl.FriendUids);
    }

    /// <summary>
    /// Time served with both friends gives Redeem, with one missing TimeUp. While time is still
    /// running, an advert due in 30 seconds gives Cooling. Ten videos watched reach the daily
    /// limit, and 6000 seconds leave only 1200 to go, which is under the threshold, so both stay on
    /// Waiting without a video.
    /// </summary>
    [Theory]
    [InlineData(7200, 0, 0, -5, PayPalTrialUITestPage.Redeem, false)]
    [InlineData(7200, 1, 0, -5, PayPalTrialUITestPage.TimeUp, false)]
    [InlineData(0, 0, 0, -5, PayPalTrialUITestPage.Waiting, true)]
    [InlineData(0, 0, 0, 30, PayPalTrialUITestPage.Cooling, false)]
    [InlineData(0, 0, 10, -5, PayPalTrialUITestPage.Waiting, false)]
    [InlineData(6000, 0, 0, -5, PayPalTrialUITestPage.Waiting, false)]
    public void The_window_shows_the_page_of_the_trial_state(int online, int missingFriends, int watchedToday, int nextAdIn, PayPalTrialUITestPage page, bool videoOn)
    {
        Configure(usd: 1, friends: 2, onlineHours: 2f);
        // The cooldown is 60 seconds, so this last advert makes the next one due at now +
        // nextAdIn: -5 is five seconds ago, 30 is half a minute ahead.
        ctrl.OnInfo(Info(online, watchedToday, lastAd: now + nextAdIn - 60));
        ctrl.OnFriendInfoRespond(Friends(2 - missingFriends));

        var window = Open();

        Assert.Equal((int)page, window.Binding!.ctrlTrialState!.SelectedIndex);
        Assert.Equal(videoOn, window.Binding.btnCutTime!.Enabled);
    }

    [Fact]
    public void A_video_due_exactly_now_waits_one_tick_and_then_is_offered()
    {
        // The last advert was exactly 60 seconds ago. The moment it falls due still counts as
        // cooling down, and the video is offered one second later.
        ctrl.OnInfo(Info(0, 0, lastAd: now - 60));
        var window = Open();
        Assert.Equal((UiPaypalTrialPaypalTrial.PAGE_COOLDOWN, false, true), (window.Binding!.ctrlTrialState!.SelectedIndex, window.Binding.btnCutTime!.Enabled, window.IsCoolingDown));

        now += 1;
        fx.Engine.Host.RunFrames(61);

        Assert.Equal((UiPaypalTrialPaypalTrial.PAGE_RUNNING, true, false), (window.Binding.ctrlTrialState.SelectedIndex, window.Binding.btnCutTime.Enabled, window.IsCoolingDown));
    }

    [Fact]
    public void The_countdown_shows_every_digit_of_a_hundred_hours_and_refreshes_the_window_when_it_ends()
    {
        // 100 hours are 360000 seconds. The hours must not wrap at a day or be cut to two digits.
        Configure(usd: 1, friends: 0, onlineHours: 100f);
        ctrl.OnInfo(Info(0));
        var window = Open();
        Assert.Equal(("100", "00", "00"), (window.Binding!.txtHours!.Text, window.Binding.txtMinutes!.Text, window.Binding.txtSeconds!.Text));

        // The window is already open and takes the new time over without being opened again.
        ctrl.OnInfo(Info(360000 - 2));
        Assert.Equal(("00", "00", "02"), (window.Binding.txtHours.Text, window.Binding.txtMinutes.Text, window.Binding.txtSeconds.Text));
        // No further info arrives, so the change to the redeem page has to come from the countdown
        // reaching its end.
        now += 2;
        fx.Engine.Host.RunFrames(122);

        Assert.Equal(UiPaypalTrialPaypalTrial.PAGE_CAN_REDEEM, window.Binding.ctrlTrialState!.SelectedIndex);
        Assert.False(window.IsCountingDown);
        Assert.Equal("( 1/1 )", window.Binding.txtTimeProgress!.Text);
    }

    /// <summary>
    /// A negative time is written as zero. 3661 is one hour, one minute and one second, and hours
    /// may grow past two digits.
    /// </summary>
    [Theory]
    [InlineData(-1, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(3661, "01:01:01")]
    [InlineData(360000, "100:00:00")]
    public void Missing_time_is_written_as_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, PayPalTrialUI.FormatHms(seconds));

    [Fact]
    public void The_friends_button_shows_a_tip_without_friends_and_the_popup_lists_them_with_their_names()
    {
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);
        // An empty answer leads to the tip and no popup view. The same button opens the popup once
        // friends are known.
        ctrl.OnFriendInfoRespond(new S2C_friends_info_data { result = [] });
        ctrl.ShowFriends();
        Assert.Equal(PayPalTrialUICtrl.NoFriendsTip, Assert.Single(tips));
        Assert.Null(friendsCtrl.view);

        ctrl.OnFriendInfoRespond(Friends(2));
        ctrl.ShowFriends();
        fx.Engine.Host.RunFrames(2);

        var popup = friendsCtrl.view!;
        Assert.Equal(2, popup.Binding!.listInvited!.NumItems);
        // The names are sorted before they are compared, so the order of the rows is not part of
        // the check.
        Assert.Equal(["Friend0", "Friend1"], popup.Items.Select(i => i.View!.txtFriend!.Text).Order());
        popup.Items.First().OnClick();
        Assert.Equal(1, popup.Items.First().View!.ctrlWake!.SelectedIndex);
    }

    [Fact]
    public void A_friends_popup_opened_before_any_friends_reply_shows_an_empty_list()
    {
        // The message is sent directly, past the button's check for friends, so the popup has to
        // cope with having no data.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenPayPalTrialFriendsUI, null);
        fx.Engine.Host.RunFrames(2);

        Assert.Equal(0, friendsCtrl.view!.Binding!.listInvited!.NumItems);
    }

    [Fact]
    public void With_the_gifts_switch_off_the_trial_window_does_not_open()
    {
        // With gifts off the open message is ignored early enough that the entry click is not
        // reported either.
        fx.GiftsOn = false;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenPayPalTrialUI, null);

        Assert.Null(ctrl.view);
        Assert.DoesNotContain(fx.Bridge.Events(), e => e.Contains("paypaltrial_entry_click", StringComparison.Ordinal));
    }

    /// <summary>
    /// Replaces the whole login answer, so call it before the info and friends answers that are to
    /// be judged by it.
    /// </summary>
    private void Configure(int usd, int friends, float onlineHours)
    {
        LoginModel.Find()!.regLoginData = new S2C_reg_login_data
        {
            conf = new Conf
            {
                paypal_trial = new PayPalTrialConf
                {
                    ads_cooldown_time = 60, ads_daily_limit = 10, ads_cooling_time_threshold = 0.5f, ads_reduce_time = 0.5f,
                    first_redeem_usd = usd, require_friends_count = friends, require_online_time = onlineHours,
                },
            },
        };
        // The model must read the settings again, or it would go on with those from the
        // constructor.
        model.ReadConf();
    }

    /// <summary>
    /// With lastAd left at 0 the cooldown has long passed.
    /// </summary>
    private static S2C_info_data Info(int online, int watched = 0, int lastAd = 0) =>
        new() { paypal_trial = new PayPalTrialInfo { valid_online_time = online, today_watchad_cnt = watched, last_ad_time = lastAd } };

    /// <summary>
    /// Friend i has 60 * i seconds online, so the first has none and still counts towards the
    /// required two.
    /// </summary>
    private static S2C_friends_info_data Friends(int count) =>
        new() { result = [.. Enumerable.Range(0, count).Select(i => new FriendInfo { uid = "u" + i, nick = "Friend" + i, valid_online_time = 60 * i })] };

    private PayPalTrialUI Open()
    {
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenPayPalTrialUI, null);
        fx.Engine.Host.RunFrames(2);
        return ctrl.view!;
    }
}

/// <summary>
/// Page numbers of the window's trial state. They are cast to int and compared with the selected
/// index, so the values must match the pages. The type is public because a public test method takes
/// it as a parameter.
/// </summary>
public enum PayPalTrialUITestPage
{
    Waiting = 0,
    Cooling = 1,
    TimeUp = 2,
    Redeem = 3,
}
