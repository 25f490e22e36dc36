using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Ends the delivery of gift cards ordered on the server: when the server reports a card's order settled (paid
/// out or refused), the card leaves its stages, returns to its front and can be redeemed again.
/// </summary>
public static class GiftCardOrders
{
    public const string DoneKey = "exchange_order_done";
    public const string DoneText = "Your gift card has been sent to {0}!";
    public const string RefusedKey = "exchange_order_refused";
    public const string RefusedText = "Your gift card order was refused.";

    /// <summary>Whether a card of either flow waits for its server order.</summary>
    public static bool AnyWaiting(HostContext services) =>
        GameTaskDataMgr.ExistingIn(services) is { } store && (AnyWaiting(store.GetCardGwDic()) || AnyWaiting(store.GetCardAmazonGwDic()));

    // Asked by a loop timer all through play: a plain walk, no query objects.
    private static bool AnyWaiting<T>(Dictionary<int, T> cards)
        where T : CardStageData
    {
        foreach (var card in cards.Values)
        {
            if (card.IsExchangeState() && !string.IsNullOrEmpty(card.orderId))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a card's server payout moment has come, so the server's answer is due now.</summary>
    public static bool AnyDue(HostContext services, long now) =>
        GameTaskDataMgr.ExistingIn(services) is { } store && (AnyDue(store.GetCardGwDic(), now) || AnyDue(store.GetCardAmazonGwDic(), now));

    private static bool AnyDue<T>(Dictionary<int, T> cards, long now)
        where T : CardStageData
    {
        foreach (var card in cards.Values)
        {
            if (card.IsServerTimed() && !string.IsNullOrEmpty(card.orderId) && card.deliverAt <= now)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Puts every gift-card order the server holds open on its card: a card that lost its order (another device, a
    /// lost save) takes it up again from the order's time, and a card that does not know its payout moment learns
    /// it. A card busy with another order keeps it. Returns how many cards changed.
    /// </summary>
    public static int Restore(HostContext services, string? kind, IEnumerable<SpecCoinRecordData> orders)
    {
        ArgumentNullException.ThrowIfNull(orders);
        if (GameTaskDataMgr.ExistingIn(services) is not { } store)
        {
            return 0;
        }

        var amazon = kind == "AWS";
        var changed = 0;
        foreach (var order in orders)
        {
            if (string.IsNullOrEmpty(order.id) || order.status != 0 || order.item_id <= 0)
            {
                continue;
            }

            if (Cards(store).FirstOrDefault(c => string.Equals(c.Card.orderId, order.id, StringComparison.Ordinal)).Card is { } holder)
            {
                if (holder.IsExchangeState() && holder.deliverAt == 0 && order.deliver_at > 0)
                {
                    holder.SetDeliverAt(order.deliver_at);
                    changed++;
                }

                continue;
            }

            CardStageData? card = amazon
                ? store.GetCardAmazonGwDic().GetValueOrDefault(order.item_id)
                : store.GetCardGwDic().GetValueOrDefault(order.item_id);
            if (card == null || card.IsExchangeState())
            {
                continue;
            }

            card.orderId = order.id;
            card.exchangeTime = order.time;
            card.exchangeCount = Math.Max(card.exchangeCount, 1);
            card.NextState();
            card.SetStatusTime(order.time);
            card.SetDeliverAt(order.deliver_at);
            changed++;
            LogUtil.LogWarningFormat("[GiftCardOrders]card {0} takes up its open order again", order.item_id);
            UICtrlMsgDispatcher.In(services).Dispatch(amazon ? UICtrlMsg.AmazonGwExchangeDone : UICtrlMsg.GwExchangeDone);
        }

        return changed;
    }

    /// <summary>Finishes the cards whose orders the server settled; returns how many finished.</summary>
    public static int Settle(HostContext services, IEnumerable<SpecCoinRecordData> orders)
    {
        ArgumentNullException.ThrowIfNull(orders);
        if (GameTaskDataMgr.ExistingIn(services) is not { } store)
        {
            return 0;
        }

        var finished = 0;
        foreach (var order in orders)
        {
            if (string.IsNullOrEmpty(order.id) || (order.status != 2 && order.status >= 0))
            {
                continue;
            }

            foreach (var (card, doneMsg) in Cards(store))
            {
                if (card.IsExchangeState() && string.Equals(card.orderId, order.id, StringComparison.Ordinal))
                {
                    var email = card.email ?? string.Empty;
                    card.ResetData();
                    finished++;
                    UICtrlMsgDispatcher.In(services).Dispatch(doneMsg);
                    FeatureSwitch.ShowTip(order.status == 2
                        ? Text(DoneKey, DoneText).Replace("{0}", ExchangeCommonUtil.MaskEmail(email), StringComparison.Ordinal)
                        : Text(RefusedKey, RefusedText));
                }
            }
        }

        return finished;
    }

    private static string Text(string key, string fallback) => LangueCtrl.Instance?.GetTextByKeyOr(key, fallback) ?? fallback;

    private static IEnumerable<(CardStageData Card, uint DoneMsg)> Cards(GameTaskDataMgr store) =>
        store.GetCardGwDic().Values.Select(c => ((CardStageData)c, UICtrlMsg.GwExchangeDone))
            .Concat(store.GetCardAmazonGwDic().Values.Select(c => ((CardStageData)c, UICtrlMsg.AmazonGwExchangeDone)));
}
