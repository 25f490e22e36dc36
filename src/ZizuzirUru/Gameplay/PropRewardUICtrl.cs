using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>Opens the prop reward popup for a reward batch and closes it on its close id.</summary>
public sealed class PropRewardUICtrl : GuardedScreenUICtrl<PropRewardUI>
{
    public PropRewardUICtrl()
        : base(UICtrlMsg.OpenPropRewardUI, UICtrlMsg.ClosePropRewardUI)
    {
    }

    public override string UIName => PropRewardUI.UIName;

    protected override PropRewardUI CreateView() => new(this);
}
