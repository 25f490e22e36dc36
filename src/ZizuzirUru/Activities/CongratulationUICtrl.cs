using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>Opens the congratulation window on its open id and closes it on its close id.</summary>
public sealed class CongratulationUICtrl : GuardedScreenUICtrl<CongratulationUI>
{
    public CongratulationUICtrl()
        : base(UICtrlMsg.OpenCongratulationUI, UICtrlMsg.CloseCongratulationUI)
    {
    }

    public override string UIName => CongratulationUI.UIName;

    protected override CongratulationUI CreateView() => new(this);
}
