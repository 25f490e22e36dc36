using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Main;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// Credits what game play collected every 3 s: pending cash goes to the server as one report and leaves only when
/// the server accepts it (a refusal puts it back), pending diamonds go into the balance. A new player gets the initial diamonds once.
/// </summary>
public sealed class MoneyModel : ModelBase
{
    public const float FlushSeconds = 3f;

    private readonly Action<ValueChange<float>> onDiamondChanged;
    private TimerHandle? loop;

    public MoneyModel() => onDiamondChanged = OnDiamondChanged;

    /// <summary>Cash reported and not yet answered by the server.</summary>
    public static float InFlightCash { get; private set; }

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
        loop?.Dispose();
        loop = null;
    }

    public override void AddListener()
    {
        ValueChangeDispatcher<float>.Instance.AddListener(PreferenceKeys.Diamond, onDiamondChanged);
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.ShowScene, OnGameStart);
    }

    public override void RemoveListener()
    {
        ValueChangeDispatcher<float>.Instance.RemoveListener(PreferenceKeys.Diamond, onDiamondChanged);
        CtrlMsgDispatcher.Instance.RemoveListener(CtrlMsg.ShowScene, OnGameStart);
    }

    public void OnDiamondChanged(ValueChange<float> change)
    {
        if (change.newValue > change.oldValue)
        {
            var store = GameTaskDataMgr.Instance;
            store.SetTotalDiamond(store.GetTotalDiamond() + (change.newValue - change.oldValue));
        }
    }

    public void OnGameStart(object? payload)
    {
        var store = GameTaskDataMgr.Instance;
        if (store.GetTotalDiamond() <= 0)
        {
            AddDiamonds(CommonVOStatic.InitialDiamond);
        }

        loop ??= TimerUtil.GetTimer().AddLoopTimer(FlushSeconds, _ => FlushPendingRewards());
    }

    public static void FlushPendingRewards()
    {
        var cash = IceStageEvents.PendingCash;
        if (cash != 0f)
        {
            InFlightCash += cash;
            IceStageEvents.SetPendingCash(0f);
            GameUIUtil.AddPayPalAmount(cash, accepted =>
            {
                InFlightCash -= cash;
                if (!accepted)
                {
                    LogUtil.LogWarning("[MoneyModel]Cash report refused, kept as pending: " + cash);
                    IceStageEvents.SetPendingCash(IceStageEvents.PendingCash + cash);
                }
            });
        }

        var diamonds = IceStageEvents.PendingDiamonds;
        if (diamonds != 0f)
        {
            AddDiamonds(diamonds);
            IceStageEvents.SetPendingDiamonds(0f);
        }
    }

    private static void AddDiamonds(float amount)
    {
        var store = GameTaskDataMgr.Instance;
        store.SetDiamond(store.GetDiamond() + amount);
    }
}
