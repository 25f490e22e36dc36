using TesselCore.Core;
using TesselCore.Utils;
using ZizuzirUru.Channel;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;

namespace ZizuzirUru.UICommon;

/// <summary>The gift-card queue draws of a card's stage rows, whether a card can be exchanged, and the card pictures.</summary>
public static class GPCardHelper
{
    public const string CardIconPath = "Sprite/ExchangeCard/GaoWei/Icon/icon_";
    public const string CardTextPath = "Sprite/ExchangeCard/GaoWei/Text/text_";

    /// <summary>A test's choice of build kind; null follows the active channel.</summary>
    public static bool? DebugBuildOverride { get; set; }

    /// <summary>Whether the draws of a debug build (short waits, a short queue) apply: the active channel is a debug build.</summary>
    public static bool IsDebugBuild => DebugBuildOverride ?? ChannelFacade.Channel?.GetBuildType() == (int)BuildMode.Debug;

    public static CardData_gw? GetCardData(ActivityCardVO? row) =>
        row != null && GameTaskDataMgr.Instance.Preferences.card_gwDic.TryGetValue(row.id, out var data) ? data : null;

    public static bool CanExchange(ActivityCardVO? row)
    {
        var data = GetCardData(row);
        if (!FeatureSwitch.IsGiftsSwitchOn() || data == null)
        {
            return false;
        }

        return ZizuzirUru.UICommon.ExchangeCommonUtil.IsPayPalGold(row)
            ? ZizuzirUru.UICommon.ExchangeCommonUtil.AreCardMissionsDone(row) && data.IsValueEnough() && data.exchangeCount < 1
            : !data.IsExchangeState() && data.IsValueEnough();
    }

    public static int GetWaitTime(ActivityCardVO? row) => row == null ? 0 : GetCardData(row)?.GetWaitTime() ?? 0;

    public static int GetMaxQueuePeople(CardStatusVO? row) => row?.quePeople is { Count: > 0 } people ? people[^1] : 0;

    public static int GetRandomAdPeople(CardStatusVO? row) => row?.DrawAdPeople() ?? 0;

    public static int GetRandomQueue(CardStatusVO? row) => row?.DrawRandomQue() ?? 0;

    public static int GetRandomQueuePeople(CardStatusVO? row)
    {
        if (row?.quePeople == null)
        {
            return 0;
        }

        return IsDebugBuild ? MathUtil.RandomRangeIntInclusive(10, 20) : row.DrawQueuePeople();
    }

    public static int GetRandomWaitTime(CardStatusVO? row)
    {
        if (row?.waitTimes == null)
        {
            return 0;
        }

        return IsDebugBuild ? 60 : row.DrawWaitTime();
    }

    public static object? GetCardIcon(CardType_Common type) => ZizuzirUru.UICommon.ExchangeCommonUtil.LoadCardTexture(CardIconPath + "{0}", type);

    public static object? GetCardTextImage(CardType_Common type) => ZizuzirUru.UICommon.ExchangeCommonUtil.LoadCardTexture(CardTextPath + "{0}", type);
}
