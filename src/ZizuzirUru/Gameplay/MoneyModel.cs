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
/// Credits what game play collected every 3 s: pending cash goes to the server as one report under its own change id
/// (a refusal puts it back; no answer leaves it in flight to go again), pending diamonds go into the balance. When the
/// module goes down (quit, restart) what is still pending is credited: the cash report waits on disk for the link.
/// A new player gets the initial diamonds once.
/// </summary>
public sealed class MoneyModel : ModelBase
{
    public const float FlushSeconds = Rules.Play.PlayPace.FlushSeconds;

    private readonly Action<ValueChange<float>> onDiamondChanged;
    private TimerHandle? loop;

    public MoneyModel() => onDiamondChanged = OnDiamondChanged;

    /// <summary>Cash reported (or waiting to be) and not yet answered by the server.</summary>
    public static float InFlightCash => GameTaskDataMgr.ExistingInstance?.Outbox.UnsettledGain(InFlightKind.PayPal) ?? 0f;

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
        if (GameTaskDataMgr.ExistingInstance is not null)
        {
            FlushPendingRewards(waitForLink: true);
        }
    }

    public override void AddListener()
    {
        subs.On(ValueChangeDispatcher<float>.Instance, PreferenceKeys.Diamond, onDiamondChanged);
        subs.On(CtrlMsgDispatcher.Instance, CtrlMsg.ShowScene, OnGameStart);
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

    /// <summary>
    /// Credits what is pending. Cash that cannot go now stays pending, unless <paramref name="waitForLink"/> asks that
    /// the report wait for the link (the module going down, when pending cash would be lost).
    /// </summary>
    public static void FlushPendingRewards(bool waitForLink = false)
    {
        var cash = IceStageEvents.PendingCash;
        if (cash != 0f)
        {
            IceStageEvents.SetPendingCash(0f);
            ReportCash(cash, waitForLink);
        }

        var diamonds = IceStageEvents.PendingDiamonds;
        if (diamonds != 0f)
        {
            AddDiamonds(diamonds);
            IceStageEvents.SetPendingDiamonds(0f);
        }
    }

    // Apart from the flush, so that the outcome's closure is made only when there is cash: a closure over a local
    // of the flush itself would be allocated at every tick.
    private static void ReportCash(float cash, bool waitForLink) =>
        GameUIUtil.AddPayPalAmount(cash, outcome => OnCashOutcome(cash, outcome), waitForLink);

    private static void OnCashOutcome(float cash, BalanceOutcome outcome)
    {
        if (outcome == BalanceOutcome.Unsent)
        {
            LogUtil.LogWarning("[MoneyModel]Cash report not sent, kept as pending: " + cash);
            IceStageEvents.SetPendingCash(IceStageEvents.PendingCash + cash);
        }
        else if (outcome == BalanceOutcome.Refused)
        {
            // The server's answer is final (a daily or earning limit): sending it again every tick would only be
            // refused again, and the wallet would go on showing money the player does not have.
            LogUtil.LogWarning("[MoneyModel]Cash report refused by the server, dropped: " + cash);
        }
    }

    private static void AddDiamonds(float amount)
    {
        var store = GameTaskDataMgr.Instance;
        store.SetDiamond(store.GetDiamond() + amount);
    }
}
