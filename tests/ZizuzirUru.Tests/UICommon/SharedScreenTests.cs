/*
 * Drives the shared screens through the messages that open and close them, then looks at the view
 * each controller holds. A controller is started with UICommonFixture.Start, a message is
 * dispatched, and ctrl.view, or ctrl.Views where several may be open, shows the outcome. Time
 * moves just when a test runs frames or seconds on the fixture's channel, so anything that ends on
 * a timer stays put until then. Dispatchers and the module manager are shared singletons, which is
 * why the fixture is disposed after each test.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.UI;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.UICommon;

public sealed class SharedScreenTests : IDisposable
{
    private readonly UICommonFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// A guide state that tests set by hand. A screen counts as having a guide hook when its name
    /// is in Hooks; while that set is empty, no screen has one.
    /// </summary>
    private sealed class Guidance : ModelBase, IGuidanceState
    {
        public bool IsGuiding { get; set; }

        public bool IsFirstGuidePending => false;

        public HashSet<string> Hooks { get; } = new();

        public bool HasUIGuidance(string uiName) => Hooks.Contains(uiName);

        public override void OnInit()
        {
        }

        public override void OnReset()
        {
        }

        public override void OnDispose()
        {
        }
    }

    /// <summary>
    /// A controller with valid open and close ids whose switch is off, so the switch alone can
    /// explain a screen that does not open.
    /// </summary>
    private sealed class OffCtrl : ScreenUICtrl<EmptyUI>
    {
        public OffCtrl()
            : base(UICtrlMsg.OpenEmptyUI, UICtrlMsg.CloseEmptyUI)
        {
        }

        public override string UIName => UINames.EmptyUI;

        protected override bool IsSwitchedOn => false;

        protected override EmptyUI CreateView() => new(this);
    }

    [Fact]
    public void A_switched_off_controller_hears_nothing_and_its_screen_stays_closed()
    {
        var ctrl = UICommonFixture.Start(new OffCtrl());

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenEmptyUI, null);

        Assert.False(ctrl.IsListening);
        // The open message was dispatched after the start, so a null view shows that it found no
        // listener here.
        Assert.Null(ctrl.view);
        ctrl.Dispose();
    }

    [Fact]
    public void A_tip_plays_once_and_closes_and_a_second_tip_waits_its_turn()
    {
        var ctrl = UICommonFixture.Start(new TipsUICtrl());

        // A tip can be asked for through either dispatcher, and both requests reach the same
        // controller.
        AppMsgDispatcher.Instance.Dispatch(AppMsg.ShowTips, "first");
        var tip = ctrl.view!;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, "second");

        // While a tip is showing, a new request must neither replace the view nor change its text.
        Assert.Same(tip, ctrl.view);
        Assert.Equal("first", tip.tipText!.Text);
        Assert.Equal(UILayer.Highest, tip.GetLayerByName());
        Assert.False(tip.view!.Opaque);

        // The tip closes by itself within 2.5 s, and the controller lets go of it so that a later
        // request gets a fresh one.
        fx.Channel.RunSeconds(2.5);
        Assert.True(tip.isClosed);
        Assert.Null(ctrl.view);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, "third");
        Assert.Equal("third", ctrl.view!.tipText!.Text);
    }

    [Fact]
    public void Feedback_asks_the_platform_each_time_and_closes_on_its_close_button()
    {
        var ctrl = UICommonFixture.Start(new FeedBackUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenFeedBackUI, null);
        var screen = ctrl.view!;
        Assert.NotNull(screen.mask);
        Assert.Equal(UILayer.Top, screen.GetLayerByName());

        screen.View!.btnFeedback!.OnClick.Call();
        // Pressed twice to show that the first press leaves the screen and its button working.
        screen.View.btnFeedback.OnClick.Call();
        Assert.False(screen.isClosed);

        screen.View.btnClose!.OnClick.Call();
        Assert.True(screen.isClosed);
        Assert.Null(ctrl.view);
    }

    [Fact]
    public void The_rate_dialog_stays_open_after_rating_and_closes_on_its_id()
    {
        var ctrl = UICommonFixture.Start(new FullRateUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenFullRateUI, null);
        var screen = ctrl.view!;

        screen.View!.btnRate!.OnClick.Call();
        // Rating does not close the dialog; it takes the close message to do that.
        Assert.False(screen.isClosed);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseFullRateUI, null);
        Assert.True(screen.isClosed);
    }

    /// <summary>
    /// Four stars post 10013, while three and zero post 10009. With -1 neither message goes out,
    /// which the expected value 0 marks, yet the rating is still logged.
    /// </summary>
    [Theory]
    [InlineData(4, 10013u)]
    [InlineData(3, 10009u)]
    [InlineData(0, 10009u)]
    [InlineData(-1, 0u)]
    public void A_star_rating_leads_to_the_store_or_to_feedback(int star, uint expected)
    {
        var ctrl = UICommonFixture.Start(new RateUsUICtrl());
        var posted = new List<uint>();
        // Just these two ids are recorded, so a message of any other kind would not show up in the
        // list.
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.OpenFullRateUI, _ => posted.Add(UICtrlMsg.OpenFullRateUI));
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.OpenFeedBackUI, _ => posted.Add(UICtrlMsg.OpenFeedBackUI));

        ctrl.OnRate(star);

        Assert.Equal(expected == 0 ? Array.Empty<uint>() : new[] { expected }, posted);
        Assert.Contains("您评价了  " + star + "  星", fx.Channel.Infos);
    }

    [Fact]
    public void Settings_stay_closed_during_a_guide_without_its_hook_and_close_when_a_guide_starts()
    {
        var guidance = new Guidance();
        ModuleMgr.Instance.RegisterModel("GuidanceModel", guidance);
        var ctrl = UICommonFixture.Start(new SettingUICtrl());

        // Hooks is empty, so the settings screen has no part in the guide and the open request is
        // dropped. Once IsGuiding is false, the same message opens it.
        guidance.IsGuiding = true;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenSettingUI, null);
        Assert.Null(ctrl.view);

        guidance.IsGuiding = false;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenSettingUI, null);
        var screen = ctrl.view!;
        Assert.Equal(UICtrlMsg.CloseSettingUI, screen.GetCloseMsgId());

        // A guide step closes the open screen even though IsGuiding is still false here; the
        // message itself is what counts.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.GuideStep, null);
        Assert.True(screen.isClosed);
        Assert.Null(ctrl.view);
    }

    [Fact]
    public void Flying_numbers_are_hidden_and_shown_again_never_closed()
    {
        var ctrl = UICommonFixture.Start(new FlyNumUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenFlyNumUI, "$ 1");
        var first = ctrl.Views[0];
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseFlyNumUI, first);
        // Closing just hides the view, which stays in Views for the next amount.
        Assert.False(first.isDisplay);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenFlyNumUI, "$ 2");
        // The hidden view is taken up again with the new amount, so there is still one.
        Assert.Single(ctrl.Views);
        Assert.True(first.isDisplay);
        Assert.Equal("$ 2", first.openArg);

        // No view is hidden between these requests, so each of the nine needs a new one: 1 + 9 =
        // 10.
        for (var i = 0; i < 9; i++)
        {
            UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenFlyNumUI, "$ " + i);
        }

        Assert.Equal(10, ctrl.Views.Count);
        Assert.All(ctrl.Views, v => Assert.False(v.isClosed));
    }

    [Fact]
    public void A_spray_of_amounts_never_prints_two_over_each_other_nor_over_the_entry_buttons_and_the_stage_title()
    {
        var ctrl = UICommonFixture.Start(new FlyNumUICtrl());
        ZizuzirUru.Tests.Gameplay.MainScreenFixture.LoadPackage("G001_main");
        var main = (UiToolkit.Objects.UiComponent)UiToolkit.Packages.UiPackage.CreateObject("G001_main", "com_main")!;
        // The areas on the main screen that amounts must keep clear of, taken once in root
        // coordinates before any amount flies.
        var kept = new[] { "btnGifts", "btnExchange", "txtStage", "barIce", "listStage" }.Select(n => (n, main.GetChild(n)!.RootRect)).ToList();
        // The highest number of amounts seen in one frame. Without it the test would pass if
        // nothing were shown, since there would be no pair to overlap.
        var most = 0;

        // Two sprays back to back, a piece every 0.1 s, each amount looked at every frame of its rise.
        for (var i = 0; i < 40; i++)
        {
            UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenFlyNumUI, "$ 0.25");
            // Six frames make up the 0.1 s between two pieces, so 40 pieces are watched over 240
            // frames.
            for (var frame = 0; frame < 6; frame++)
            {
                fx.Channel.Host.RunFrames(1);
                // Hidden and almost faded amounts are left out. The text sits in the middle of a
                // wider field, so the area is narrowed to the printed width: a field at x 10, 200
                // wide with 80 of text, counts as 70 to 150.
                var shown = ctrl.Views.Where(v => v.isDisplay && v.Text is { Alpha: > 0.02f }).Select(v => v.Text!)
                    .Select(t => new Engine.Mathematics.Rect(t.X + ((t.Width - t.TextWidth) / 2), t.Y, t.TextWidth, t.Height)).ToList();
                most = Math.Max(most, shown.Count);
                for (var a = 0; a < shown.Count; a++)
                {
                    Assert.DoesNotContain(kept, k => k.RootRect.Overlaps(shown[a]));
                    // Starting at a + 1 compares each pair once and no amount with itself.
                    for (var b = a + 1; b < shown.Count; b++)
                    {
                        Assert.False(shown[a].Overlaps(shown[b]), $"{shown[a]} and {shown[b]} overlap");
                    }
                }
            }
        }

        // Nearly every piece of a spray shows its amount: about fifteen are in the air at once.
        Assert.True(most >= 13, $"at most {most} amounts showed at once");
    }

    [Fact]
    public void Money_flights_open_one_per_request_and_only_a_flight_closes_one()
    {
        var ctrl = UICommonFixture.Start(new GoldFlyAnimUICtrl());
        // With no coins to draw, each counts up on its own text and stays open until it has.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGoldFlyAnimUI, new GoldFlyParams { rollText = new UiToolkit.Objects.UiTextField(), toValue = 1 });
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGoldFlyAnimUI, new GoldFlyParams { rollText = new UiToolkit.Objects.UiTextField(), toValue = 2 });

        // The close message has to carry the flight that is to end. With null or some other object
        // it is ignored, or one flight could end another that is still counting.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseGoldFlyAnimUI, null);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseGoldFlyAnimUI, "not a flight");
        Assert.Equal(2, ctrl.Views.Count);

        var first = ctrl.Views[0];
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseGoldFlyAnimUI, first);
        Assert.True(first.isClosed);
        Assert.Single(ctrl.Views);
    }

    [Fact]
    public void The_water_mark_opens_when_the_main_scene_is_shown()
    {
        var ctrl = UICommonFixture.Start(new WaterMaskUICtrl());

        // The controller reacts to the scene being shown, with no open message of its own needed.
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);

        Assert.Equal(UILayer.System, ctrl.view!.GetLayerByName());
    }

    /// <summary>
    /// The static Instance is set while the controller runs and cleared by Dispose, so code reading
    /// it afterwards has to expect null.
    /// </summary>
    [Fact]
    public void The_empty_controller_knows_its_instance_while_initialised()
    {
        var ctrl = UICommonFixture.Start(new EmptyCtrl());
        Assert.Same(ctrl, EmptyCtrl.Instance);

        ctrl.Dispose();
        Assert.Null(EmptyCtrl.Instance);
    }

    /// <summary>
    /// Two ways to open are covered. TipsUI has a registered controller, so the opener posts its
    /// open id with a sample text; FullRateUI has just a type and is opened without one. A name
    /// that is not registered gives false.
    /// </summary>
    [Fact]
    public void The_developer_opener_posts_the_open_id_or_opens_a_bare_window()
    {
        ModuleMgr.Instance.RegisterUIType(UINames.TipsUI, typeof(TipsUIVariant));
        ModuleMgr.Instance.RegisterUIType<FullRateUI>();
        ModuleMgr.Instance.RegisterUICtrl("TipsUICtrl", UICommonFixture.Start(new TipsUICtrl()));

        Assert.True(ScreenOpener.Open(HostContext.Current, "TipsUI"));
        // The cast holds because the registered variant is itself a TipsUI.
        Assert.Equal(ScreenOpener.SampleTip, ((TipsUI)fx.UI.GetDynamicUI("TipsUI")!).tipText!.Text);

        // A window without a controller is no error: it opens bare.
        using (var log = new TestSupport.LogCapture())
        {
            Assert.True(ScreenOpener.Open(HostContext.Current, "FullRateUI"));
            Assert.Empty(log.Errors);
        }

        Assert.True(fx.UI.IsExistUI("FullRateUI"));
        Assert.False(ScreenOpener.Open(HostContext.Current, "NoSuchUI"));
    }

    [Fact]
    public void The_developer_opener_refuses_a_registered_type_that_names_no_package_in_one_line()
    {
        ModuleMgr.Instance.RegisterUIType<ZizuzirUru.Gameplay.PropUI>();
        using var log = new TestSupport.LogCapture();

        Assert.False(ScreenOpener.Open(HostContext.Current, "PropUI"));
        // Two frames pass before the log is read, so an error raised late would be counted too and
        // break the single-line check.
        fx.Channel.Host.RunFrames(2);

        var line = Assert.Single(log.Errors);
        Assert.StartsWith("[ScreenOpener]PropUI", line, StringComparison.Ordinal);
        Assert.False(fx.UI.IsExistUI("PropUI"));
    }
}
