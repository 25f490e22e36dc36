using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The player's start levels (each at least 1) and the progress of the exchange schedule shown on the main
/// screen's exchange button; the progress lives in memory only and starts from 0 every run.
/// </summary>
public sealed class MainModel : ModelBase
{
    public float exchangeProgress;

    public int exchangeTarget;

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    public override void AddListener() =>
        subs.OnPriority(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScenePre, _ => OnGameStart());

    public override void OnGameStart()
    {
        var store = GameTaskDataMgr.In(Services);
        if (store.GetExchangeLevel() < 1)
        {
            store.SetExchangeLevel(1);
        }

        if (store.GetGameLevel() < 1)
        {
            store.SetGameLevel(1);
        }

        LogUtil.Log("GameLevel:" + store.GetGameLevel());
        if (store.GetClipId() < 1)
        {
            store.SetClipId(1);
        }

        if (store.GetBgId() < 1)
        {
            store.SetBgId(1);
        }

        RefreshExchangeTarget();
    }

    public void RefreshExchangeTarget()
    {
        exchangeProgress = 0f;
        exchangeTarget = ExchangeScheduleVOModel.In(Services).GetVO(GameTaskDataMgr.In(Services).GetExchangeLevel())?.exchangeInterval ?? 0;
    }

    /// <summary>The next schedule step; at the last one the same step starts again.</summary>
    public void AdvanceExchangeSchedule()
    {
        var store = GameTaskDataMgr.In(Services);
        var table = ExchangeScheduleVOModel.In(Services);
        if (table.GetCount() > 0 && store.GetExchangeLevel() < table.GetLastId())
        {
            store.SetExchangeLevel(store.GetExchangeLevel() + 1);
        }

        RefreshExchangeTarget();
    }
}
