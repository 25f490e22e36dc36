using TesselCore.Core.Events;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Gameplay;

/// <summary>What the ice block has earned and not yet credited: the pending cash and diamonds.</summary>
public static class IceStageEvents
{
    public static float PendingCash { get; private set; }

    public static float PendingDiamonds { get; private set; }

    public static void SetPendingCash(float amount)
    {
        PendingCash = amount;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.PendingCashChanged, amount);
    }

    public static void SetPendingDiamonds(float amount)
    {
        PendingDiamonds = amount;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.PendingDiamondsChanged, amount);
    }
}
