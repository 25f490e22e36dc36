using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>Opens the scratch-card levels popup; it stays out of a running guide.</summary>
public sealed class ScratchOptionsUICtrl : GuardedScreenUICtrl<ScratchOptionsUI>
{
    public ScratchOptionsUICtrl()
        : base(UICtrlMsg.OpenScratchOptionsUI, UICtrlMsg.CloseScratchOptionsUI)
    {
    }

    public override string UIName => ScratchOptionsUI.UIName;

    protected override ScratchOptionsUI CreateView() => new(this);
}
