/*
 * Checks the daily check-in rules and the sign-in days screen against a fake game set up by
 * RewardRoadFixture. The constructor fills two config tables, registers the models and the
 * controller, then calls ctrl.Init(). From there the tests either call CheckInData directly or
 * drive the controller through dispatched messages and button clicks. Results are read from the
 * fixture: fx.Store holds what was recorded, and fx.Link holds the requests sent. Opening the
 * screen and redrawing it need RunFrames before the view is read.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Activities;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UIBindings.NM_checkIn;

namespace ZizuzirUru.Tests.Activities;

public sealed class SignInDaysTests : IDisposable
{
    /// <summary>
    /// The first four rows cover the four combinations of the two advert flags: none, interstitial,
    /// video, both. The advert kind test depends on exactly this order, so changing a flag here
    /// changes its expected list.
    /// </summary>
    private const string CheckInRows = "[{\"id\":1,\"reward\":10,\"interstitial\":0,\"video\":0},{\"id\":2,\"reward\":20,\"interstitial\":1,\"video\":0},{\"id\":3,\"reward\":30,\"interstitial\":0,\"video\":1},{\"id\":4,\"reward\":40,\"interstitial\":1,\"video\":1},{\"id\":5,\"reward\":50,\"interstitial\":0,\"video\":0},{\"id\":6,\"reward\":60,\"interstitial\":0,\"video\":0},{\"id\":7,\"reward\":70,\"interstitial\":0,\"video\":0}]";
    /// <summary>
    /// Row 3 needs three login days, so a login day of 2 leaves it still ahead while rows 1 and 2
    /// are reached.
    /// </summary>
    private const string SignRows = "[{\"id\":1,\"ppQuota\":1,\"continuousLandedDay\":1},{\"id\":2,\"ppQuota\":2,\"continuousLandedDay\":2},{\"id\":3,\"ppQuota\":5,\"continuousLandedDay\":3}]";

    private readonly RewardRoadFixture fx = new();
    private readonly SigninDayUICtrl ctrl = new();

    public SignInDaysTests()
    {
        RewardRoadFixture.Fill(ConfigTableNames.CheckIn, CheckInRows);
        RewardRoadFixture.Fill(ConfigTableNames.ActivitySign, SignRows);
        ModuleMgr.Instance.RegisterModel("CheckInModel", new CheckInModel());
        ModuleMgr.Instance.RegisterModel("InfoModel", fx.Info);
        ModuleMgr.Instance.RegisterUICtrl("SigninDayUICtrl", ctrl);
        ctrl.Init();
    }

    private Engine.Host.HostContext Current => fx.Engine.Host.Context;

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// A waiting time above zero blocks the check-in, and so does day 7, when the week is used up.
    /// The waiting time changes what is left only near the end: with next_time 5, day 3 still has
    /// check-ins left but day 6 has none.
    /// </summary>
    [Theory]
    [InlineData(7, 0, false, true)]
    [InlineData(6, 0, true, false)]
    [InlineData(6, 5, false, true)]
    [InlineData(3, 5, true, true)]
    [InlineData(0, 0, true, false)]
    public void The_check_in_is_left_and_blocked_by_the_day_counter_and_the_waiting_time(int day, int nextTime, bool left, bool blocked)
    {
        fx.Info.basic!.daily_check_in = new BasicDailyCheckIn { day = day, next_time = nextTime };

        Assert.Equal((left, blocked), (CheckInData.HasCheckInLeft(Current), CheckInData.IsCheckInBlocked(Current)));
        // The next day is capped at the seventh row: day 3 gives 4, while day 6 and day 7 both
        // give 7.
        Assert.Equal(Math.Min(day + 1, 7), CheckInData.GetNextDay(Current));
    }

    [Fact]
    public void Without_server_data_the_check_in_is_blocked_and_the_ad_kinds_follow_the_rows()
    {
        fx.Info.basic!.daily_check_in = null;
        Assert.True(CheckInData.IsCheckInBlocked(Current));

        // Day 2 has the interstitial flag and gives 2; day 3 has the video flag and gives 3.
        // Everything else falls back to 1: day 1 with no flag, day 4 with both flags, and days 0
        // and 8, which have no row.
        Assert.Equal([1, 1, 2, 3, 1, 1], new[] { 0, 1, 2, 3, 4, 8 }.Select(day => CheckInData.GetDayAdKind(Current, day)));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_start_up_check_in_held_back_by_the_guide_claims_nothing_and_lets_the_popups_go_on(bool guiding, bool pending)
    {
        // Either guide flag is enough to hold the check-in back, so each case sets just one of
        // them.
        ctrl.guidanceModel = new Guiding(guiding, pending);
        var closed = 0;
        // A named local function gives AddListener and RemoveListener the same handler. The
        // dispatcher is shared through its static Instance, so the finally block takes the handler
        // off even when the call throws.
        void OnClosed(object? _) => closed++;
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.StartupPopupClosed, OnClosed);
        try
        {
            ctrl.OnStartupCheckIn();
        }
        finally
        {
            CtrlMsgDispatcher.Instance.RemoveListener(CtrlMsg.StartupPopupClosed, OnClosed);
        }

        Assert.Null(ctrl.view);
        // The closed message must still go out exactly once although no view was opened, because
        // it is the signal that lets the popups go on.
        Assert.Equal(1, closed);
        Assert.Empty(fx.Link.SentOf<C2S_daily_check_in>());
    }

    [Fact]
    public void A_reached_row_pays_once_and_a_row_still_ahead_pays_nothing()
    {
        fx.Store.SetActivityLoginDay(2);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenSigninDayUI, null);
        fx.Engine.Host.RunFrames(2);
        var screen = ctrl.view!;
        var first = (NMCheckInComNormalLabel)screen.View!.listDay!.GetChildAt(0)!;
        var third = ActivitySignVOModel.Instance.GetVO(3)!;

        // Of the three rows, two are list items. The lock on comDay14 is at index 1 because login
        // day 2 is below the 3 days that row 3 asks for.
        Assert.Equal(2, screen.View.listDay.NumItems);
        Assert.Equal(0, first.btnClaim!.ctrlState!.SelectedIndex);
        Assert.Equal(1, screen.View.comDay14!.ctrlLocked!.SelectedIndex);

        first.btnClaim.FireClick(false, true);
        // No frame runs between the two clicks, so the second one hits the same button before any
        // redraw. The claim must be refused by the recorded state, not by a changed button.
        first.btnClaim.FireClick(false, true);
        screen.Sign(third);
        fx.Engine.Host.RunFrames(2);

        Assert.Equal([1], fx.Store.GetSignData());
        Assert.Single(fx.Link.SentOf<C2S_update_spec_coin>());
        // The item is fetched from the list again after the frames, so the check sees what the
        // redraw shows now.
        Assert.Equal(1, ((NMCheckInComNormalLabel)screen.View.listDay.GetChildAt(0)!).btnClaim!.ctrlState!.SelectedIndex);
    }

    [Fact]
    public void With_the_gifts_switch_off_nothing_is_claimed_and_each_new_login_day_counts_once()
    {
        fx.GiftsOn = false;
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.NewLoginDay, null);
        Assert.Equal(1, fx.Store.GetActivityLoginDay());

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenSigninDayUI, null);
        fx.Engine.Host.RunFrames(2);
        // Row 1 is already reached at login day 1, so the switch is the reason that nothing is
        // stored or sent.
        ctrl.view!.Sign(ActivitySignVOModel.Instance.GetVO(1)!);

        Assert.Empty(fx.Store.GetSignData());
        Assert.Empty(fx.Link.SentOf<C2S_update_spec_coin>());
    }

    private sealed class Guiding(bool guiding, bool pending) : ZizuzirUru.UICommon.IGuidanceState
    {
        public bool IsGuiding => guiding;

        public bool IsFirstGuidePending => pending;

        public bool HasUIGuidance(string uiName) => false;
    }
}
