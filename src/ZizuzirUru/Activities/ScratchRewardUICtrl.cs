using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>Opens the scratch card's reward window with the winning symbol; it stays out of a running guide.</summary>
public sealed class ScratchRewardUICtrl : GuardedScreenUICtrl<ScratchRewardUI>
{
    public ScratchRewardUICtrl()
        : base(UICtrlMsg.OpenScratchRewardUI, UICtrlMsg.CloseScratchRewardUI)
    {
    }

    public override string UIName => ScratchRewardUI.UIName;

    protected override ScratchRewardUI CreateView() => new(this);
}
