using Engine.Host;
using TesselCore.Core;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Turns a Google Play card's exchange button into a common exchange and starts the card's stages on success.</summary>
public sealed class Exchange_gwCtrl : CtrlBase
{
    public Exchange_gwModel? model;

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static Exchange_gwCtrl? Instance => HostContext.Current.Find<Exchange_gwCtrl>();

    public static void SetInstance(Exchange_gwCtrl? ctrl) => HostContext.Current.Put(HostSlot<Exchange_gwCtrl>.Index, ctrl);

    public override void OnInit()
    {
        Services.Put(HostSlot<Exchange_gwCtrl>.Index, this);
        ExchangeRed_gw.Init();
        model = moduleMgr?.GetModel<Exchange_gwModel>();
    }

    public override void OnDispose()
    {
        ExchangeRed_gw.Dispose();
        Services.Release(HostSlot<Exchange_gwCtrl>.Index, this);
    }

    /// <summary>The account field's hint for the country's way of paying.</summary>
    public static string GetDefaultText() => (ExchangeCommonUtil.GetCardLocal()?.BuyManner ?? 0) switch
    {
        2 => "0062XXXXXXXX",
        3 => "cpf",
        4 => "CURP/id",
        5 => "PSE/id",
        6 => "DNI/id",
        _ => string.Empty,
    };

    /// <summary>The least price among the cards on offer that are not PayPal-gold; 2^31 when there is none.</summary>
    public static float GetMinCardCost(HostContext services)
    {
        var result = 2147483648f;
        foreach (var row in ActivityCardVOModel.In(services).GetVOList())
        {
            if (!ExchangeCommonUtil.IsPayPalGold(row) && GPCardHelper.GetCardData(row)?.IsExchangeState() != true)
            {
                result = Math.Min(result, ExchangeCommonUtil.GetDenominationUsdActivity(row));
            }
        }

        return result;
    }

    public int GetExchangingCount() => model?.GetExchangingCount() ?? 0;

    public List<CardData_gw> GetExchangingCards() => model?.GetExchangingCards() ?? [];

    public void Exchange(ExchangeData_gw data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var card = GPCardHelper.GetCardData(data.vo);
        if (data.vo == null || card == null)
        {
            LogUtil.LogError("[Exchange_gwCtrl]no record for the card asked");
            data.exchangeCallback?.Invoke(false);
            return;
        }

        var request = new ExchangeData_Common
        {
            amount = card.GetCardCount(),
            cardType = ExchangeCommonUtil.GetCardTypeOfActivity(data.vo),
            costType = CardType_Common.PayPal,
            item_id = data.vo.id,
            cost = ExchangeCommonUtil.GetDenominationUsdActivity(data.vo),
            redeem_type = ExchangeCommonUtil.GetOutputCardNameActivity(data.vo),
            isReal = data.vo.isServer,
            defaultText = GetDefaultText(),
        };

        // Where the field asks for an e-mail, a payout to anything else would be lost: its form is checked.
        request.isCheckEmail = string.IsNullOrEmpty(request.defaultText);
        CardExchangeFlow.Open(Services, card, request, data.exchangeCallback, () => GameTaskDataMgr.In(Services).SaveCardGwDic(), UICtrlMsg.GwExchangeDone);
    }
}
