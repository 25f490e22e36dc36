using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>What a gift card's progress reads of the exchange: server time, advert marks, draws, money and its own map.</summary>
public sealed class ExchangeCardExchange : ICardExchange
{
    public static readonly ExchangeCardExchange Shared = new();

    /// <summary>Puts the exchange behind every card record, once the player store exists.</summary>
    public static void Install() => CardExchange.Current = Shared;

    public long GetServerNow() => ExchangeCommonUtil.GetServerNow();

    public int CreateMark() => ExchangeCommonUtil.CreateMark();

    public void ResetMark(int id) => ExchangeCommonUtil.ResetMark(id);

    public int GetElapsedSinceMark(int id) => ExchangeCommonUtil.GetElapsedSinceMark(id);

    public int GetRandomWaitTime(CardStatusVO status) => GPCardHelper.GetRandomWaitTime(status);

    public int GetRandomQueuePeople(CardStatusVO status) => GPCardHelper.GetRandomQueuePeople(status);

    public int GetRandomAdPeople(CardStatusVO status) => GPCardHelper.GetRandomAdPeople(status);

    public float GetLocalRate() => ExchangeCommonUtil.GetLocalRate();

    public int ToLocalAmount(float dollars, bool round) => ExchangeCommonUtil.ToLocalAmount(dollars, round);

    public float GetSpecCoinPP() => FeatureSwitch.GetSpecCoinPP();

    public float GetSpecCoinAWS() => FeatureSwitch.GetSpecCoinAWS();

    // The store's cards are paid from the diamonds of the player data, so they are judged by them too.
    public float GetDiamond() => GameTaskDataMgr.ExistingInstance?.GetDiamond() ?? 0f;

    public bool IsValueEnough(CardStageData card) => card switch
    {
        CardData_gw gw => ExchangeCommonUtil.CanAffordActivityCard(gw.GetVO()),
        CardData_amazon_gw amazon => ExchangeCommonUtil.CanAffordAmazonCard(amazon.GetVO()),
        _ => false,
    };

    public bool CheckCanExchange(CardStageData card) => card switch
    {
        CardData_gw gw => GPCardHelper.CanExchange(gw.GetVO()),
        CardData_amazon_gw amazon => AmazonCardUtil.CanExchange(amazon.GetVO()),
        GameCardData game => GameRedeemIcons.CanAfford(game.GetVO()),
        _ => false,
    };

    public void Save(CardStageData card)
    {
        switch (card)
        {
            case CardData_gw:
                GameTaskDataMgr.Instance.SaveCardGwDic();
                break;
            case CardData_amazon_gw:
                GameTaskDataMgr.Instance.SaveCardAmazonGwDic();
                break;
            case GameCardData:
                GameTaskDataMgr.Instance.SaveGameCardDic();
                break;
        }
    }
}
