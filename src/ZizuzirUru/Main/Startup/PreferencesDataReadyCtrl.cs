using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Timing;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// The day bookkeeping of the player record at every preferences-ready: starts today, a new day, a new login-day
/// count and the total start count. A new day and the later login-day notice wait for the main scene.
/// </summary>
public sealed class PreferencesDataReadyCtrl : CtrlBase
{
    private readonly List<uint> deferred = new();
    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static PreferencesDataReadyCtrl? Instance => HostContext.Current.Find<PreferencesDataReadyCtrl>();

    public IReadOnlyList<uint> Deferred => deferred;

    public override void OnInit() => Services.Put(HostSlot<PreferencesDataReadyCtrl>.Index, this);

    public override void OnDispose()
    {
        Services.Release(HostSlot<PreferencesDataReadyCtrl>.Index, this);
    }

    public override void AddListener()
    {
        subs.On(ctrlDispatcher, CtrlMsg.PreferencesReady, _ => OnPreferencesReady());
        subs.On(ctrlDispatcher, CtrlMsg.ShowScene, _ => FlushDeferred());
    }

    public void OnPreferencesReady()
    {
        var store = GameTaskDataMgr.In(Services);
        var reply = LoginModel.Find(Services)?.regLoginData;
        var time = TimeMgr.In(Services);
        var today = time.ToDayKey(time.TimestampToDateTime(reply?.now ?? 0));
        if (string.Equals(today, store.GetDate(), StringComparison.Ordinal))
        {
            store.SetLoginGameTodayTimes(store.GetLoginGameTodayTimes() + 1);
        }
        else
        {
            store.SetDate(today);
            deferred.Add(CtrlMsg.NewDay);
            store.SetLoginGameTodayTimes(1);
        }

        var loginDays = reply?.login_days ?? 0;
        if (loginDays != store.GetLastLoginDays())
        {
            store.SetLastLoginDays(loginDays);
            deferred.Add(CtrlMsg.NewLoginDay);
            ctrlDispatcher?.Dispatch(CtrlMsg.LoginDaysChanged, null);
        }

        store.SetGameStartCount(store.GetGameStartCount() + 1);
        Activities.TaskAchievementHelper.AddTaskCount(Services, Activities.AchievementTypeNames.DailyLogin, 1);
    }

    public void FlushDeferred()
    {
        var ids = deferred.ToArray();
        deferred.Clear();
        foreach (var id in ids)
        {
            ctrlDispatcher?.Dispatch(id, null);
        }
    }
}
