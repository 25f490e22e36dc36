using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>Opens the scratch window with a card kind and its multiplier; it stays out of a running guide.</summary>
public sealed class ScratchUICtrl : GuardedScreenUICtrl<ScratchUI>
{
    public ScratchUICtrl()
        : base(UICtrlMsg.OpenScratchUI, UICtrlMsg.CloseScratchUI)
    {
    }

    public override string UIName => ScratchUI.UIName;

    protected override ScratchUI CreateView() => new(this);
}
