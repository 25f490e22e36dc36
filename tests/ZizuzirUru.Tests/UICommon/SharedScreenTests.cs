using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.UI;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.UICommon;

public sealed class SharedScreenTests : IDisposable
{
    private readonly UICommonFixture fx = new();

    public void Dispose() => fx.Dispose();

    private sealed class Guidance : ModelBase, IGuidanceState
    {
        public bool IsGuiding { get; set; }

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
    public void ASwitchedOffControllerHearsNothingAndItsScreenStaysClosed()
    {
        var ctrl = UICommonFixture.Start(new OffCtrl());

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenEmptyUI, null);

        Assert.False(ctrl.IsListening);
        Assert.Null(ctrl.view);
        ctrl.Dispose();
    }

    [Fact]
    public void ATipPlaysOnceAndClosesAndASecondTipWaitsItsTurn()
    {
        var ctrl = UICommonFixture.Start(new TipsUICtrl());

        AppMsgDispatcher.Instance.Dispatch(AppMsg.ShowTips, "first");
        var tip = ctrl.view!;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, "second");

        Assert.Same(tip, ctrl.view);
        Assert.Equal("first", tip.tipText!.Text);
        Assert.Equal(UILayer.Highest, tip.GetLayerByName());
        Assert.False(tip.view!.Opaque);

        fx.Channel.RunSeconds(2.5);
        Assert.True(tip.isClosed);
        Assert.Null(ctrl.view);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, "third");
        Assert.Equal("third", ctrl.view!.tipText!.Text);
    }

    [Fact]
    public void FeedbackAsksThePlatformEachTimeAndClosesOnItsCloseButton()
    {
        var ctrl = UICommonFixture.Start(new FeedBackUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenFeedBackUI, null);
        var screen = ctrl.view!;
        Assert.NotNull(screen.mask);
        Assert.Equal(UILayer.Top, screen.GetLayerByName());

        screen.view!.btnFeedback!.OnClick.Call();
        screen.view.btnFeedback.OnClick.Call();
        Assert.False(screen.isClosed);

        screen.view.btnClose!.OnClick.Call();
        Assert.True(screen.isClosed);
        Assert.Null(ctrl.view);
    }

    [Fact]
    public void TheRateDialogStaysOpenAfterRatingAndClosesOnItsId()
    {
        var ctrl = UICommonFixture.Start(new FullRateUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenFullRateUI, null);
        var screen = ctrl.view!;

        screen.view!.btnRate!.OnClick.Call();
        Assert.False(screen.isClosed);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseFullRateUI, null);
        Assert.True(screen.isClosed);
    }

    [Theory]
    [InlineData(4, 10013u)]
    [InlineData(3, 10009u)]
    [InlineData(0, 10009u)]
    [InlineData(-1, 0u)]
    public void AStarRatingLeadsToTheStoreOrToFeedback(int star, uint expected)
    {
        var ctrl = UICommonFixture.Start(new RateUsUICtrl());
        var posted = new List<uint>();
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.OpenFullRateUI, _ => posted.Add(UICtrlMsg.OpenFullRateUI));
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.OpenFeedBackUI, _ => posted.Add(UICtrlMsg.OpenFeedBackUI));

        ctrl.OnRate(star);

        Assert.Equal(expected == 0 ? Array.Empty<uint>() : new[] { expected }, posted);
        Assert.Contains("您评价了  " + star + "  星", fx.Channel.Infos);
    }

    [Fact]
    public void SettingsStayClosedDuringAGuideWithoutItsHookAndCloseWhenAGuideStarts()
    {
        var guidance = new Guidance();
        ModuleMgr.Instance.RegisterModel("GuidanceModel", guidance);
        var ctrl = UICommonFixture.Start(new SettingUICtrl());

        guidance.IsGuiding = true;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenSettingUI, null);
        Assert.Null(ctrl.view);

        guidance.IsGuiding = false;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenSettingUI, null);
        var screen = ctrl.view!;
        Assert.Equal(UICtrlMsg.CloseSettingUI, screen.GetCloseMsgId());

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.GuideStep, null);
        Assert.True(screen.isClosed);
        Assert.Null(ctrl.view);
    }

    [Fact]
    public void FlyingNumbersAreHiddenAndShownAgainNeverClosed()
    {
        var ctrl = UICommonFixture.Start(new FlyNumUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenFlyNumUI, 1);
        var first = ctrl.Views[0];
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseFlyNumUI, first);
        Assert.False(first.isDisplay);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenFlyNumUI, 2);
        Assert.Single(ctrl.Views);
        Assert.True(first.isDisplay);
        Assert.Equal(2, first.openArg);

        for (var i = 0; i < 9; i++)
        {
            UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenFlyNumUI, i);
        }

        Assert.Equal(10, ctrl.Views.Count);
        Assert.All(ctrl.Views, v => Assert.False(v.isClosed));
    }

    [Fact]
    public void MoneyFlightsOpenOnePerRequestAndOnlyAFlightClosesOne()
    {
        var ctrl = UICommonFixture.Start(new GoldFlyAnimUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGoldFlyAnimUI, null);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGoldFlyAnimUI, null);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseGoldFlyAnimUI, null);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseGoldFlyAnimUI, "not a flight");
        Assert.Equal(2, ctrl.Views.Count);

        var first = ctrl.Views[0];
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseGoldFlyAnimUI, first);
        Assert.True(first.isClosed);
        Assert.Single(ctrl.Views);
    }

    [Fact]
    public void TheWaterMarkOpensWhenTheMainSceneIsShown()
    {
        var ctrl = UICommonFixture.Start(new WaterMaskUICtrl());

        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);

        Assert.Equal(UILayer.System, ctrl.view!.GetLayerByName());
    }

    [Fact]
    public void TheEmptyControllerKnowsItsInstanceWhileInitialised()
    {
        var ctrl = UICommonFixture.Start(new EmptyCtrl());
        Assert.Same(ctrl, EmptyCtrl.Instance);

        ctrl.Dispose();
        Assert.Null(EmptyCtrl.Instance);
    }

    [Fact]
    public void TheDeveloperOpenerPostsTheOpenIdOrOpensABareWindow()
    {
        UICommonRegister.RegisterUIs();
        ModuleMgr.Instance.RegisterUICtrl("TipsUICtrl", UICommonFixture.Start(new TipsUICtrl()));

        Assert.True(ScreenOpener.Open("TipsUI"));
        Assert.Equal(ScreenOpener.SampleTip, ((TipsUI)fx.UI.GetDynamicUI("TipsUI")!).tipText!.Text);

        Assert.True(ScreenOpener.Open("FullRateUI"));
        Assert.True(fx.UI.IsExistUI("FullRateUI"));
        Assert.False(ScreenOpener.Open("NoSuchUI"));
    }
}
