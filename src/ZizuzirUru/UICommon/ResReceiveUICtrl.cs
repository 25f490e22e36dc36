/*
 * Ties this screen's open and close ids to GuardedScreenUICtrl and supplies a new window holding
 * this controller.
 */
using ZizuzirUru.Protocol;

namespace ZizuzirUru.UICommon;

public sealed class ResReceiveUICtrl : GuardedScreenUICtrl<ResReceiveUI>
{
    public ResReceiveUICtrl()
        : base(UICtrlMsg.OpenResReceiveUI, UICtrlMsg.CloseResReceiveUI)
    {
    }

    public override string UIName => UINames.ResReceiveUI;

    protected override ResReceiveUI CreateView() => new(this);
}
