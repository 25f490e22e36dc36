/*
 * Turns several unrelated change events into one refresh message for a gift-card flow. Init
 * subscribes to the gifts switch, the special coin balance, the flow's exchanged message and its
 * open-count value, and each of them ends in PostRefresh. The message carries no result, so a
 * receiver has to work out the current state itself, for which CheckAllCard is offered. Dispose
 * ends the subscriptions, and IsOn keeps the two calls paired.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Exchange;

/// <summary>Re-posts one refresh id whenever something changes that could make a card of its flow exchangeable.</summary>
public sealed class GiftCardRedDot
{
    /// <summary>
    /// Taken once at construction, so subscriptions and posts use the same host even if Current
    /// changes later.
    /// </summary>
    private readonly Engine.Host.HostContext services = Engine.Host.HostContext.Current;

    private readonly uint exchangedId;
    private readonly uint refreshId;
    private readonly string openCountKey;
    private readonly string logName;
    private readonly Action<ValueChange<int>> onCount;

    public GiftCardRedDot(uint exchangedId, uint refreshId, string openCountKey, string logName)
    {
        this.exchangedId = exchangedId;
        this.refreshId = refreshId;
        this.openCountKey = openCountKey;
        this.logName = logName;
        onCount = _ => PostRefresh();
    }

    private readonly Subscriptions subs = new();

    public bool IsOn { get; private set; }

    public void Init()
    {
        // A second Init without a Dispose would subscribe again, and one change would then post
        // two refreshes.
        if (IsOn)
        {
            return;
        }

        IsOn = true;
        subs.On(CtrlMsgDispatcher.In(services), CtrlMsg.GiftsSwitchChanged, (bool _) => PostRefresh());
        subs.On(ModelMsgDispatcher.In(services), ModelMsg.SpecCoinChanged, _ => PostRefresh());
        subs.On(UICtrlMsgDispatcher.In(services), exchangedId, _ => PostRefresh());
        subs.On(ValueChangeDispatcher<int>.In(services), openCountKey, onCount);
    }

    public void Dispose()
    {
        if (!IsOn)
        {
            return;
        }

        IsOn = false;
        subs.Clear();
    }

    public void PostRefresh() => UICtrlMsgDispatcher.In(services).Dispatch(refreshId, null);

    /// <summary>Whether any card with a row may be exchanged now; a fault is logged and reads as none.</summary>
    public bool CheckAllCard(IEnumerable<CardStageData> cards)
    {
        try
        {
            // Stops at the first card that passes both tests; the row is looked up only for a card
            // that can be exchanged.
            return cards.Any(c => c.CheckCanExchange() && HasRow(c));
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or NullReferenceException)
        {
            LogUtil.LogError(logName + ".CheckAllCard erroe :" + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Any other card type counts as having no row, so a new type needs its own arm here.
    /// </summary>
    private static bool HasRow(CardStageData card) => card switch
    {
        CardData_gw gw => gw.GetVO() != null,
        CardData_amazon_gw amazon => amazon.GetVO() != null,
        _ => false,
    };
}
