using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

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

    private TimerHandle? loop;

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
        if (GameTaskDataMgr.ExistingIn(Services) is { } store)
        {
            store.Wallet.Flush(waitForLink: true);
            FlushPendingDiamonds(store);
        }
    }

    public override void AddListener()
    {
        subs.On(ValueChangeDispatcher<float>.In(Services), PreferenceKeys.Diamond, OnDiamondChanged);
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScene, OnSceneShown);
    }

    public void OnDiamondChanged(ValueChange<float> change)
    {
        if (change.newValue > change.oldValue)
        {
            var store = GameTaskDataMgr.In(Services);
            store.SetTotalDiamond(store.GetTotalDiamond() + (change.newValue - change.oldValue));
        }
    }

    public void OnSceneShown()
    {
        var store = GameTaskDataMgr.In(Services);
        if (store.GetTotalDiamond() <= 0)
        {
            AddDiamonds(store, CommonVOStatic.InitialDiamond);
        }

        var wallet = store.Wallet;
        loop ??= TimerUtil.GetTimer(Services).AddLoopTimer(FlushSeconds, _ => FlushPendingRewards(wallet));
    }

    /// <summary>
    /// Credits what is pending. Cash that cannot go now stays pending, unless <paramref name="waitForLink"/> asks that
    /// the report wait for the link (the module going down, when pending cash would be lost).
    /// </summary>
    public static void FlushPendingRewards(Wallet wallet, bool waitForLink = false)
    {
        ArgumentNullException.ThrowIfNull(wallet);
        wallet.Flush(waitForLink);
        if (wallet.Services is { } services)
        {
            FlushPendingDiamonds(GameTaskDataMgr.In(services));
        }
    }

    private static void FlushPendingDiamonds(GameTaskDataMgr store)
    {
        var diamonds = store.Wallet.PendingDiamonds;
        if (diamonds != 0f)
        {
            AddDiamonds(store, diamonds);
            store.Wallet.SetPendingDiamonds(0f);
        }
    }

    private static void AddDiamonds(GameTaskDataMgr store, float amount)
    {
        store.SetDiamond(store.GetDiamond() + amount);
    }
}
