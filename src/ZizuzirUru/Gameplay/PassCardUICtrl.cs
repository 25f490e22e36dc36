/*
 * Ties PassCardUI to its open and close messages, and hands itself to the view it creates as that
 * view's controller.
 */
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

public sealed class PassCardUICtrl : GuardedScreenUICtrl<PassCardUI>
{
    public PassCardUICtrl()
        : base(UICtrlMsg.OpenPassCardUI, UICtrlMsg.ClosePassCardUI)
    {
    }

    public override string UIName => UINames.PassCardUI;

    protected override PassCardUI CreateView() => new(this);
}
