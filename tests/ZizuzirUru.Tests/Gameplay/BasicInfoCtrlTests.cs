/*
 * Checks when the controller of the balance bar opens, keeps, refreshes and closes its view. Start
 * sets the module switch and then initialises the controller, after which the tests speak to it
 * through the message dispatchers and the store, and read the result from its view.
 */
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.UI;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class BasicInfoCtrlTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly BasicInfoUICtrl ctrl = new();

    public void Dispose()
    {
        // Ends a flight that a test may have left marked as running, before the controller goes.
        HeadIconUtil.SetAnimUIShowing(false);
        ctrl.Dispose();
        ModuleSwitches.SetForTest(nameof(ModuleSwitches.BasicInfoUI), null);
        fx.Dispose();
    }

    private void Start(bool on)
    {
        // The switch must be set before Init, which decides by it whether the controller listens.
        ModuleSwitches.SetForTest(nameof(ModuleSwitches.BasicInfoUI), on);
        ctrl.Init();
        fx.Engine.Host.RunFrames(1);
    }

    [Fact]
    public void Switched_off_no_message_opens_the_bar_and_disposing_does_nothing()
    {
        Start(false);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScenePre, null);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenBasicInfoUI, null);
        fx.Engine.Host.RunFrames(2);

        Assert.Null(ctrl.view);
        Assert.False(ctrl.IsListening);
        Assert.Null(UIMgr.ExistingInstance?.GetDynamicUI(BasicInfoUI.UIName));
        // Dispose of the fixture class calls this a second time, so it has to bear repeated calls
        // as well as having nothing to undo.
        ctrl.Dispose();
    }

    [Fact]
    public void The_scene_opens_one_bar_however_often_it_shows_and_the_close_id_closes_it()
    {
        Start(true);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScenePre, null);
        var first = Assert.IsType<BasicInfoPropertyUI>(ctrl.view);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScenePre, null);
        fx.Engine.Host.RunFrames(2);
        // The second message finds the view open and leaves it in place.
        Assert.Same(first, ctrl.view);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseBasicInfoUI, null);
        Assert.Null(ctrl.view);
        Assert.True(first.isClosed);
    }

    [Fact]
    public void A_balance_change_during_a_reward_flight_shows_only_when_the_flight_ends()
    {
        Start(true);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenBasicInfoUI, null);
        fx.Engine.Host.RunFrames(2);
        var diamonds = ctrl.view!.diamondText!;
        var before = diamonds.Text;

        HeadIconUtil.SetAnimUIShowing(true);
        fx.Store.SetCredit(1234);
        ModelMsgDispatcher.Instance.Dispatch(ModelMsg.CreditChanged, null);
        // Both the new credit and its change message have arrived, yet the text holds while the
        // flight flag is set.
        Assert.Equal(before, diamonds.Text);

        // Clearing the flag is itself what refreshes the text; no further message is sent.
        HeadIconUtil.SetAnimUIShowing(false);
        Assert.Equal("1,234", diamonds.Text);

        // With no flight running, storing the credit is enough to update the text at once.
        fx.Store.SetCredit(7);
        Assert.Equal("7", diamonds.Text);
    }
}
