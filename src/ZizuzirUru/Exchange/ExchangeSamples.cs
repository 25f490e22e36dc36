using TesselCore.Core;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Puts the player's cards and orders in a state worth looking at, for a developer who opens an exchange screen
/// by name: "ad", "wait", "queue" or "rank" move the first card to that stage; the record window gets a few orders.
/// </summary>
public static class ExchangeSamples
{
    public static void Prepare(string uiName, string? variant)
    {
        var modules = ModuleMgr.ExistingInstance;
        switch (uiName)
        {
            case ExchangeMain_gwUI.UIName when modules?.GetModel<Exchange_gwModel>() is { } gw:
                gw.OnMainSceneShown();
                Stage(gw.GetMap().Values.OrderBy(c => c.id).FirstOrDefault(), variant);
                break;
            case ExchangeMain_amazon_gwUI.UIName when modules?.GetModel<Exchange_amazon_gwModel>() is { } amazon:
                amazon.OnMainSceneShown();
                Stage(amazon.GetMap().Values.OrderBy(c => c.id).FirstOrDefault(), variant);
                break;
            case ExchangeRecord_CommonUI.UIName when modules?.GetModel<ExchangeRecord_CommonModel>() is { } records && records.GetRecords().Count == 0:
                var now = ExchangeCommonUtil.GetServerNow();
                var day = ExchangeRecord_CommonModel.GetTimeUnit();
                foreach (var (type, amount, days) in new[] { (CardType_Common.PayPal, 5f, 0), (CardType_Common.GooglePlay, 10f, 1), (CardType_Common.Amazon, 20f, 2), (CardType_Common.PayPal, 2f, 30) })
                {
                    records.AddRecord(new RecordData_Common { cardType = type, amount = amount, email = "player@example.com", exchangeTime = now - (days * (long)day) - 1 });
                }

                break;
        }
    }

    private static void Stage(CardStageData? card, string? variant)
    {
        var stage = variant switch
        {
            "ad" or "wait" => 1,
            "queue" => 2,
            "rank" => 3,
            _ => 0,
        };
        if (card == null || stage == 0)
        {
            return;
        }

        card.status = 0;
        while (card.status < stage)
        {
            card.NextState();
        }

        card.exchangeCount = Math.Max(card.exchangeCount, 1);
        card.email = "player@example.com";
        if (variant == "wait")
        {
            // The stage's adverts count as watched: the mark goes back by what the stage asks.
            var marks = GameTaskDataMgr.Instance.GetCardAdCount();
            marks[card.adCountId] = GameTaskDataMgr.Instance.GetWatchAdCount() - card.GetNeedAdCount();
        }
    }
}
