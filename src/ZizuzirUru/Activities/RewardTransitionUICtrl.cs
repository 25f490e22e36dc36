using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>Registered so the module lists are complete; its feature opens and closes its screen.</summary>
public sealed class RewardTransitionUICtrl : UICtrlBase
{
    private readonly Action<object?> onFlyTargets = arg => FlyTargets.Apply(arg as FlyTargetsInfo);

    // The information bar's balances become the landing spots of value flights.
    public override void OnInit() => CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.RewardTransitionRequest, onFlyTargets);

    public override void OnDispose() => CtrlMsgDispatcher.Instance.RemoveListener(CtrlMsg.RewardTransitionRequest, onFlyTargets);

    public override void OpenUI(object? arg)
    {
    }

    public override void CloseUI(object? arg)
    {
    }
}
