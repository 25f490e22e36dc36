using Engine.Host;
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// The part both gift-card flows share: the common exchange confirm for a card, and on success the card's next
/// stage, saved, with the flow's done message.
/// </summary>
internal static class CardExchangeFlow
{
    public static void Open(HostContext services, CardStageData card, ExchangeData_Common request, Action<bool>? callback, Action save, uint doneMsg)
    {
        request.isOpenSuccessUI = false;
        request.isDispatchFinishEvt = false;
        request.valueFunc = () => ExchangeCommonUtil.FormatLocalMoney(card.GetCardCount(), false);
        request.endCallback = static () => { };

        // The common flow has paid the card from its balance; here the card only starts its stages.
        request.exchangeCallback = (success, email) =>
        {
            // A refused exchange leaves the card as it is saved.
            if (success)
            {
                card.email = email;

                // One the server's open orders already put on the card (its answer came late, after a look at the
                // orders) is not started twice.
                if (!(card.IsExchangeState() && request.order_id != null && card.orderId == request.order_id))
                {
                    // The server's order settles the card's delivery (see GiftCardOrders).
                    card.orderId = request.order_id;
                    card.exchangeTime = ExchangeCommonUtil.GetServerNow();
                    card.NextState();
                    card.SetDeliverAt(request.deliver_at);
                    card.exchangeCount++;
                }

                save();
                UICtrlMsgDispatcher.In(services).Dispatch(doneMsg);
            }

            callback?.Invoke(success);
        };
        Exchange_CommonCtrl.OpenExchangeConfirm(services, request);
    }
}
