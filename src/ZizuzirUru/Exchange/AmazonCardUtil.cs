using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>The Amazon twin of the gift-card helper: its records, whether one may be exchanged, and its pictures.</summary>
public static class AmazonCardUtil
{
    public static bool CanExchange(AmazonValueCardVO? row)
    {
        if (!FeatureSwitch.IsGiftsSwitchOn() || GetCardData(row) is not { } data)
        {
            return false;
        }

        return !data.IsExchangeState() && data.IsValueEnough();
    }

    /// <summary>The record of a row; null for a row that has none yet.</summary>
    public static CardData_amazon_gw? GetCardData(AmazonValueCardVO? row) =>
        row != null && GameTaskDataMgr.Instance.GetCardAmazonGwDic().TryGetValue(row.id, out var data) ? data : null;

    public static int GetWaitTime(AmazonValueCardVO? row) => GetCardData(row)?.GetWaitTime() ?? 0;

    public static object? GetCardIcon(CardType_Common type) => GPCardHelper.GetCardIcon(type);

    public static object? GetCardTextImage(CardType_Common type) => GPCardHelper.GetCardTextImage(type);
}
