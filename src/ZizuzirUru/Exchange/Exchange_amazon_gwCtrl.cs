using Engine.Host;
using TesselCore.Core;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Turns an Amazon card's exchange button into a common exchange and starts the card's stages on success.</summary>
public sealed class Exchange_amazon_gwCtrl : CtrlBase
{
    public Exchange_amazon_gwModel? model;

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static Exchange_amazon_gwCtrl? Instance => HostContext.Current.Find<Exchange_amazon_gwCtrl>();

    public static void SetInstance(Exchange_amazon_gwCtrl? ctrl) => HostContext.Current.Put(HostSlot<Exchange_amazon_gwCtrl>.Index, ctrl);

    public override void OnInit()
    {
        Services.Put(HostSlot<Exchange_amazon_gwCtrl>.Index, this);
        ExchangeRed_amazon_gw.Init();
        model = moduleMgr?.GetModel<Exchange_amazon_gwModel>();
    }

    public override void OnDispose()
    {
        ExchangeRed_amazon_gw.Dispose();
        Services.Release(HostSlot<Exchange_amazon_gwCtrl>.Index, this);
    }

    /// <summary>The same hint as the Google Play flow: both read the country's first way of paying.</summary>
    public static string GetDefaultText() => Exchange_gwCtrl.GetDefaultText();

    public static float GetMinCardCost(Engine.Host.HostContext services) => Exchange_gwCtrl.GetMinCardCost(services);

    public int GetExchangingCount() => model?.GetExchangingCount() ?? 0;

    public List<CardData_amazon_gw> GetExchangingCards() => model?.GetExchangingCards() ?? [];

    public void Exchange(ExchangeData_amazon_gw data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var card = AmazonCardUtil.GetCardData(data.vo);
        if (data.vo == null || card == null)
        {
            LogUtil.LogError("[Exchange_amazon_gwCtrl]no record for the card asked");
            data.exchangeCallback?.Invoke(false);
            return;
        }

        var request = new ExchangeData_Common
        {
            amount = card.GetCardCount(),
            cardType = ExchangeCommonUtil.GetCardTypeOfAmazon(data.vo),
            costType = CardType_Common.Amazon,
            item_id = data.vo.id,
            cost = ExchangeCommonUtil.GetDenominationUsdAmazon(data.vo),
            redeem_type = ExchangeCommonUtil.GetOutputCardNameAmazon(data.vo),
            isReal = data.vo.isServer,
            defaultText = GetDefaultText(),
        };

        // Where the field asks for an e-mail, a payout to anything else would be lost: its form is checked.
        request.isCheckEmail = string.IsNullOrEmpty(request.defaultText);
        CardExchangeFlow.Open(Services, card, request, data.exchangeCallback, () => GameTaskDataMgr.In(Services).SaveCardAmazonGwDic(), UICtrlMsg.AmazonGwExchangeDone);
    }
}
