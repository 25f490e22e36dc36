using TesselCore.Core;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>Opens the reward receive popup for a reward request; any other payload is logged and opens nothing.</summary>
public sealed class RewardReceiveUICtrl : GuardedScreenUICtrl<RewardReceiveUI, ResReceiveRequest?>
{
    public RewardReceiveUICtrl()
        : base(UICtrlMsg.OpenRewardReceiveUI, UICtrlMsg.CloseRewardReceiveUI)
    {
    }

    public override string UIName => RewardReceiveUI.UIName;

    public override void OpenUI(ResReceiveRequest? arg)
    {
        if (arg == null)
        {
            LogUtil.LogError("[RewardReceiveUICtrl] data is null!");
            return;
        }

        base.OpenUI(arg);
    }

    protected override RewardReceiveUI CreateView() => new(this);
}
