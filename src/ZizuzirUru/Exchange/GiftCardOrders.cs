using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Main;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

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
    public static bool AnyWaiting() =>
        GameTaskDataMgr.ExistingInstance is { } store && (AnyWaiting(store.GetCardGwDic()) || AnyWaiting(store.GetCardAmazonGwDic()));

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

    /// <summary>Finishes the cards whose orders the server settled; returns how many finished.</summary>
    public static int Settle(IEnumerable<SpecCoinRecordData> orders)
    {
        ArgumentNullException.ThrowIfNull(orders);
        if (GameTaskDataMgr.ExistingInstance is not { } store)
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
                    UICtrlMsgDispatcher.Instance.Dispatch(doneMsg, null);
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
