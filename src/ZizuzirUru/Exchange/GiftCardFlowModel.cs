using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.Data.Config;
using TesselCore.Net;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Keeps one gift-card flow's records in step with its rows when the main scene shows, grows their queues for the
/// time the player was away, then once a second while the app runs.
/// </summary>
public abstract class GiftCardFlowModel<TRow, TCard> : ModelBase
    where TRow : BaseVO
    where TCard : CardStageData, new()
{
    private readonly Dictionary<int, int> queueTicks = [];
    private readonly Action<BaseS2CJsonProto> onInvited;
    private List<TRow>? rows;
    private TimerHandle? tickLoop;

    protected GiftCardFlowModel()
    {
        onInvited = OnInvited;
    }

    public GameTaskDataMgr? store;

    public bool isAdSpeedOn = true;

    public bool isGuideHandShown;

    /// <summary>Whether the per-second queue tick runs in this run of the app.</summary>
    public bool IsTicking => tickLoop != null;

    protected GameTaskDataMgr Store => store ?? GameTaskDataMgr.In(Services);

    public abstract Dictionary<int, TCard> GetMap();

    public abstract void SaveMap();

    protected abstract IReadOnlyList<TRow> ReadRows();

    protected abstract bool IsInit { get; set; }

    protected abstract void GuideBookkeeping();

    public List<TRow> GetCardList() => rows ??= [.. ReadRows()];

    public override void OnInit()
    {
        store = GameTaskDataMgr.In(Services);
        ExchangeCardExchange.Install();
    }

    public override void OnDispose()
    {
        StopTick();
        store = null;
    }

    public override void OnReset()
    {
    }

    public override void AddListener()
    {
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScenePre, OnMainSceneShown);
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScene, OnMainSceneReady);
    }

    public override void AddNetListener() => subs.On(WSNetDispatcher.In(Services), "S2C_invited", onInvited);

    protected virtual void OnInvited(BaseS2CJsonProto message) => rows = null;

    /// <summary>One record per row: a first run starts from an empty map, rows that have gone lose their record.</summary>
    public void OnMainSceneShown()
    {
        GuideBookkeeping();
        var map = GetMap();
        var changed = false;
        if (!IsInit)
        {
            map.Clear();
            changed = true;
        }

        IsInit = true;
        foreach (var row in GetCardList())
        {
            if (!map.ContainsKey(row.id))
            {
                var card = new TCard { id = row.id };
                card.Init();
                map[row.id] = card;
                changed = true;
            }
        }

        foreach (var id in map.Where(p => !HasRow(p.Value)).Select(p => p.Key).ToList())
        {
            map.Remove(id);
            changed = true;
        }

        if (changed)
        {
            SaveMap();
        }
    }

    /// <summary>Grows the queues for the time away, then starts the tick; nothing grows for a player never seen online.</summary>
    public void OnMainSceneReady()
    {
        var last = Store.GetLastOnlineTimestamp();
        if (last <= 0)
        {
            return;
        }

        var away = (int)(ExchangeCommonUtil.GetServerNow() - last);
        var changed = false;
        foreach (var card in GetMap().Values)
        {
            if (card.GetStatusVO() is { randomTime: > 0 } row && card.GetPeople() < GPCardHelper.GetMaxQueuePeople(row))
            {
                card.people += GPCardHelper.GetRandomQueue(row) * (away / row.randomTime);
                changed = true;
            }
        }

        if (changed)
        {
            SaveMap();
        }

        // One loop per model: a second showing of the main scene does not add another.
        tickLoop ??= TimerUtil.GetTimer(Services).AddLoopTimer(1f, _ => OnTick());
    }

    public void OnTick()
    {
        var changed = false;
        foreach (var card in GetMap().Values)
        {
            if (card.GetStatusVO() is not { } row || card.GetPeople() >= GPCardHelper.GetMaxQueuePeople(row) || row.randomTime <= 0 || !card.IsExchangeState())
            {
                continue;
            }

            queueTicks[card.id] = queueTicks.GetValueOrDefault(card.id) + 1;
            if (queueTicks[card.id] >= row.randomTime)
            {
                queueTicks[card.id] -= row.randomTime;
                card.people += GPCardHelper.GetRandomQueue(row);
                changed = true;
            }
        }

        if (changed)
        {
            SaveMap();
        }
    }

    /// <summary>The records in exchange, in map order.</summary>
    public List<TCard> GetExchangingCards() => [.. GetMap().Values.Where(c => c.IsExchangeState())];

    public int GetExchangingCount() => GetMap().Values.Count(c => c.IsExchangeState());

    protected abstract bool HasRow(TCard card);

    private void StopTick()
    {
        if (tickLoop != null)
        {
            TimerUtil.GetTimer(Services).RemoveTimer(tickLoop);
            tickLoop = null;
        }
    }
}
