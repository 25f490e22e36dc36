using TesselCore.UI;

namespace ZizuzirUru.Gameplay;

/// <summary>Answers whether a reward window is on screen; it keeps nothing itself.</summary>
public sealed class RewardReceiveModel : ModelBase
{
    public static bool IsRewardShowing(Engine.Host.HostContext services)
    {
        var ui = UIMgr.ExistingIn(services);
        return ui != null && (ui.IsExistUI("RewardReceiveUI") || ui.IsExistUI("RewardBigReceiveUI"));
    }

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }
}
