using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Main;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Turns a game-card purchase into an exchange for the address window and completes it on the device: the diamonds
/// are paid and the card enters its first delivery step.
/// </summary>
public sealed class GameExchangeCtrl : CtrlBase
{
    public const string IndonesiaHint = "0062XXXXXXXX";

    public static GameExchangeCtrl? Instance { get; private set; }

    public override void OnInit() => Instance = this;

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Builds the exchange of the request's card and opens the game store's address window with it.</summary>
    public ExchangeData_Common? Exchange(GameExchangeData? request)
    {
        if (request?.vo is not { } vo)
        {
            return null;
        }

        var card = GameRedeemIcons.GetCardData(vo);
        var count = card?.GetCardCount() ?? vo.Value;
        var data = new ExchangeData_Common
        {
            amount = count, item_id = vo.id, cost = vo.Cost, isReal = false, isOpenSuccessUI = false, isDispatchFinishEvt = false,
        };
        if (ExchangeCommonUtil.IsCountry(Country_Common.Indonesia))
        {
            data.defaultText = IndonesiaHint;
        }

        data.valueFunc = () => "+" + count.ToString(CultureInfo.InvariantCulture);
        data.exchangeCallback = (success, email) => OnCardExchanged(request, card, success, email);
        data.endCallback = static () => { };
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameExchangeEmailUI, data);
        return data;
    }

    /// <summary>Completes a purchase the address window accepted; the diamonds were paid when the card was bought.</summary>
    public void OnExchangeSuccess(ExchangeData_Common? data)
    {
        if (data == null)
        {
            return;
        }

        ExchangeCommonUtil.SpendCardBalance(data.cost, data.costType);
        AppFacade.HideGameLoadingUI();
        data.exchangeCallback?.Invoke(true, data.email ?? string.Empty);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameExchangeEmailUI, null);
        if (data.isOpenSuccessUI)
        {
            UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameExchangeSuccessUI, data);
        }
        else
        {
            data.endCallback?.Invoke();
        }

        PostFinishEvent(data);
    }

    public static void PostFinishEvent(ExchangeData_Common data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!data.isDispatchFinishEvt)
        {
            return;
        }

        var id = data.exchangeType switch
        {
            ExchangeType_Common.SpecCoin => UICtrlMsg.SpecCoinExchangeFinished,
            ExchangeType_Common.Gift => UICtrlMsg.GiftExchangeFinished,
            ExchangeType_Common.Invite => UICtrlMsg.InviteExchangeFinished,
            _ => 0u,
        };
        if (id != 0)
        {
            UICtrlMsgDispatcher.Instance.Dispatch(id, data);
        }
    }

    private static void OnCardExchanged(GameExchangeData request, GameCardData? card, bool success, string email)
    {
        if (card != null)
        {
            card.email = email;
        }

        if (success && card != null && request.vo is { } vo && GameTaskDataMgr.ExistingInstance is { } store)
        {
            store.SetDiamond(store.GetDiamond() - vo.Cost);
            card.exchangeTime = ExchangeCommonUtil.GetServerNow();
            card.NextState();
            card.exchangeCount++;
            store.SaveGameCardDic();
            UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.GameCardExchanged, vo);
        }

        request.exchangeCallback?.Invoke(success);
    }
}
