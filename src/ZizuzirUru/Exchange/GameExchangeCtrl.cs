using System.Globalization;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Turns a game-card purchase into an exchange for the address window and completes it on the device: the diamonds
/// are paid and the card enters its first delivery step.
/// </summary>
public sealed class GameExchangeCtrl : CtrlBase
{
    public const string IndonesiaHint = "0062XXXXXXXX";

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static GameExchangeCtrl? Instance => HostContext.Current.Find<GameExchangeCtrl>();

    public override void OnInit() => Services.Put(HostSlot<GameExchangeCtrl>.Index, this);

    public override void OnDispose()
    {
        Services.Release(HostSlot<GameExchangeCtrl>.Index, this);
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

        // The card is sent to the address typed: an e-mail must read as one.
        data.isCheckEmail = string.IsNullOrEmpty(data.defaultText);

        data.valueFunc = () => "+" + count.ToString(CultureInfo.InvariantCulture);
        data.exchangeCallback = (success, email) => OnCardExchanged(Services, request, card, success, email);
        data.endCallback = static () => { };
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenGameExchangeEmailUI, data);
        return data;
    }

    /// <summary>Completes a game-card purchase on the device: the diamonds were paid when the card changed.</summary>
    public void OnExchangeSuccess(ExchangeData_Common? data) =>
        Exchange_CommonCtrl.CompleteOnDevice(Services, data, UICtrlMsg.CloseGameExchangeEmailUI, UICtrlMsg.OpenGameExchangeSuccessUI);

    public static void PostFinishEvent(Engine.Host.HostContext services, ExchangeData_Common data) => Exchange_CommonCtrl.DispatchFinishEvent(services, data);

    /// <summary>The store tab's pictures in a window's two loaders.</summary>
    public static void ShowPictures(UiLoader? barPop, UiLoader? icon)
    {
        if (barPop != null)
        {
            barPop.Url = GameRedeemIcons.GetCurrentBarPopImage();
        }

        if (icon != null)
        {
            icon.Url = GameRedeemIcons.GetCurrentTargetPropIcon();
        }
    }

    private static void OnCardExchanged(Engine.Host.HostContext services, GameExchangeData request, GameCardData? card, bool success, string email)
    {
        // A refused exchange leaves the card as it is saved.
        if (success && card != null && request.vo is { } vo && GameTaskDataMgr.ExistingIn(services) is { } store)
        {
            card.email = email;
            store.SetDiamond(store.GetDiamond() - vo.Cost);
            card.exchangeTime = ExchangeCommonUtil.GetServerNow();
            card.NextState();
            card.exchangeCount++;
            store.SaveGameCardDic();
            UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.GameCardExchanged, vo);
        }

        request.exchangeCallback?.Invoke(success);
    }
}
