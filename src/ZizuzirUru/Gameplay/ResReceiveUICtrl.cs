/*
 * Ties ResReceiveUI to its open and close messages and passes itself to the view, which keeps it
 * as its typed controller.
 */
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

public sealed class ResReceiveUICtrl : GuardedScreenUICtrl<ResReceiveUI>
{
    public ResReceiveUICtrl()
        : base(UICtrlMsg.OpenResReceiveUI, UICtrlMsg.CloseResReceiveUI)
    {
    }

    public override string UIName => UINames.ResReceiveUI;

    protected override ResReceiveUI CreateView() => new(this);
}
