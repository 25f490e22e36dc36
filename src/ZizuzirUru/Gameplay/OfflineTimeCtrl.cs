using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// Time away: a pause or a quit stamps the server time and syncs at once; the next resume or game start announces the
/// seconds away. While the game runs the last-online stamp is refreshed every 10 s of game time.
/// </summary>
public sealed class OfflineTimeCtrl : CtrlBase
{
    public const float LastOnlineSeconds = 10f;

    private TesselCore.Core.Timing.Timer? timer;

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static OfflineTimeCtrl? Instance => HostContext.Current.Find<OfflineTimeCtrl>();

    /// <summary>Server seconds now; tests move it.</summary>
    public Func<long> ServerNow { get; set; }

    public OfflineTimeCtrl() => ServerNow = () => TimeMgr.In(Services).GetServerTimestamp();

    public override void OnInit() => Services.Put(HostSlot<OfflineTimeCtrl>.Index, this);

    public override void OnDispose()
    {
        Services.Release(HostSlot<OfflineTimeCtrl>.Index, this);
    }

    public override void AddListener()
    {
        subs.On(AppMsgDispatcher.In(Services), AppMsg.AppPause, (bool _) => OnPause());
        subs.On(AppMsgDispatcher.In(Services), AppMsg.AppQuit, _ => OnPause());
        subs.On(MainThreadDispatcher.In(Services), MainThreadMsg.AppResume, (bool _) => OnResume());
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScenePost, _ => OnShowScene());
    }

    /// <summary>Pause or quit: the stamp reaches the server before the app may be killed.</summary>
    public void OnPause()
    {
        if (GameTaskDataMgr.ExistingIn(Services) is not { } store)
        {
            return;
        }

        store.SetOfflineTimestamp(ServerNow());
        store.SyncPreferences();
    }

    public void OnResume()
    {
        if (GameTaskDataMgr.ExistingIn(Services) is not { } store || store.GetOfflineTimestamp() == 0)
        {
            return;
        }

        CtrlMsgDispatcher.In(Services).Dispatch(CtrlMsg.OfflineDuration, ServerNow() - store.GetOfflineTimestamp());
        store.SetOfflineTimestamp(0);
    }

    public void OnShowScene()
    {
        OnResume();
        if (timer == null && TimerMgr.ExistingIn(Services) is { } timers)
        {
            timer = timers.CreateTimer("OfflineTimeCtrl", TimeType.Time);
            timer.AddLoopTimer(LastOnlineSeconds, _ => StoreLastOnline());
        }

        StoreLastOnline();
    }

    public void StoreLastOnline() => GameTaskDataMgr.ExistingIn(Services)?.SetLastOnlineTimestamp(ServerNow());
}
