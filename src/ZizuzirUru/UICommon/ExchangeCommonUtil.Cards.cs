/*
 * Works out what a gift card is, what it costs, and whether the player can redeem it. Card rows
 * are turned into dollar prices and compared with the special-coin balances, while mission
 * progress comes from login days, the advert count and the player level. Advert marks store that
 * same advert count under an id, so a later reading gives the adverts watched since. Card
 * redemption checks and the record screen also depend on the gifts switch.
 */
using System.Globalization;
using Engine.Host;
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.UICommon;

/// <summary>Gift-card kinds, prices, missions, advert marks and the balances they are paid from.</summary>
public static partial class ExchangeCommonUtil
{
    public const string ContinuousLoginKey = "ContinuousLogin";
    public const string ContinuousLoginText = "Continuous login  [color=#FFF25E][size=25]{N}[/size][/color]  days";
    public const string UseFunctionKey = "Use Function";
    public const string UseFunctionText = "Receive  [color=#FFF25E][size=25]{N}[/size][/color]  video rewards";

    /// <summary>
    /// Asks the exchange model first, then falls back to the local card row, and gives 0 when
    /// neither exists.
    /// </summary>
    public static int GetCountry() => GetExchangeModel() is { } model ? model.GetCountry() : GetCardLocal() is { } row ? Exchange_CommonModel.CountryOf(row) : 0;

    public static bool IsCountry(Country_Common country) => GetCountry() == (int)country;

    /// <summary>
    /// Also true when no model or local row exists, since GetCountry then gives 0.
    /// </summary>
    public static bool IsDefaultCountry() => GetCountry() == 0;

    /// <summary>Card type of a country slot: 2 is the second card, any other the first.</summary>
    public static CardType_Common GetCardTypeOfSlot(int slot) => GetCardType(slot == 2 ? AmazonCardKind : PayPalCardKind);

    /// <summary>
    /// Converts the denomination to the local amount, then divides by the local rate, which gives a
    /// figure to set against the coin balance; a null row gives 0.
    /// </summary>
    public static float GetDenominationUsdAmazon(AmazonValueCardVO? row) => row == null ? 0f : ToLocalAmount(row.CardDenomination, true) / LocalRate();

    public static float GetDenominationUsdActivity(ActivityCardVO? row) => row == null ? 0f : ToLocalAmount(row.CardDenomination, true) / LocalRate();

    public static string FormatLocalMoneyPPBalance() => FormatLocalMoney(FeatureSwitch.GetSpecCoinPP(), false);

    public static string FormatLocalMoneyAWSBalance() => FormatLocalMoney(FeatureSwitch.GetSpecCoinAWS(), false);

    /// <summary>
    /// Negative input counts as 0 and hours do not wrap into days: 90061 seconds gives 25:01:01.
    /// </summary>
    public static string FormatHms(long seconds)
    {
        seconds = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:d2}:{2:d2}", seconds / 3600, seconds / 60 % 60, seconds % 60);
    }

    public static CardType_Common GetCardTypeOfAmazon(AmazonValueCardVO? row) => row == null ? CardType_Common.Amazon : GetCardType(AmazonCardKind);

    /// <summary>
    /// Type 40 is matched before the general lookup, so a gold card never takes the plain PayPal
    /// kind.
    /// </summary>
    public static CardType_Common GetCardTypeOfActivity(ActivityCardVO? row) => row switch
    {
        null => CardType_Common.PayPal,
        { CardType: 40 } => CardType_Common.PayPalGold,
        _ => GetCardType(PayPalCardKind),
    };

    public static bool IsPayPalGold(ActivityCardVO? row) => row?.CardType == 40;

    /// <summary>
    /// A null row is looked up as output type 0.
    /// </summary>
    public static string GetOutputCardNameAmazon(AmazonValueCardVO? row) => RedeemTypeName(row?.OutputCardType ?? 0);

    public static string GetOutputCardNameActivity(ActivityCardVO? row) => RedeemTypeName(row?.OutputCardType ?? 0);

    public static string RedeemTypeName(int outputType) => Rules.Exchange.RedeemTypes.NameOf(outputType);

    /// <summary>
    /// The sub-type matters only for type 2, where any value but 1 or 2 gives an empty key, as does
    /// an unknown card type.
    /// </summary>
    public static string GetCardKey(int cardType, int subType) => cardType switch
    {
        1 => "google",
        2 => subType == 1 ? "paypal" : subType == 2 ? "ppgold" : string.Empty,
        3 => "amazon",
        4 => "playStation",
        5 => "steam",
        6 => "xBox",
        7 => "iTuens",
        _ => string.Empty,
    };

    /// <summary>
    /// Matching is exact and case-sensitive; an unknown or null name falls back to 2, the PayPal
    /// number.
    /// </summary>
    public static int ParseProviderName(string? name) => name switch
    {
        "Google play" => 1,
        "PayPal" => 2,
        "Amazon" => 3,
        "Playstation Network" => 4,
        "Steam Wallet" => 5,
        "Xbox Live" => 6,
        "iTunes" => 7,
        _ => 2,
    };

    /// <summary>
    /// Anything other than the two exact words, null included, gives 2.
    /// </summary>
    public static int ParseCounterType(string? text) => text switch
    {
        "permanent" => 0,
        "daily" => 1,
        _ => 2,
    };

    /// <summary>
    /// Both advert missions and advert marks read this one count, so their figures stay comparable.
    /// </summary>
    public static int GetAdCount() => GameTaskDataMgr.Instance.GetWatchAdCount();

    /// <summary>
    /// A type outside the three listed has progress 0, so it meets only a goal of 0 or less.
    /// </summary>
    public static int GetMissionProgressByType(CardMissionType type) => type switch
    {
        CardMissionType.ContinuousLoginDays => FeatureSwitch.GetLoginDays(),
        CardMissionType.AdCount => GetAdCount(),
        CardMissionType.PlayerLevel => GameTaskDataMgr.Instance.GetLevel(),
        _ => 0,
    };

    public static int GetMissionProgress(ActivityCardMissionVO mission) => GetMissionProgressByType((CardMissionType)mission.MissionType);

    /// <summary>
    /// The id is checked before the row is fetched, and a mission with no row counts as not done.
    /// </summary>
    public static bool IsMissionDone(int missionId) =>
        ActivityCardMissionVOModel.Instance.HasId(missionId) && ActivityCardMissionVOModel.Instance.GetVO(missionId) is { } m && GetMissionProgress(m) >= m.AchieveCondition;

    /// <summary>
    /// A null card or null id array gives false, but an empty array gives true because no mission
    /// is left to fail.
    /// </summary>
    public static bool AllCardMissionsDone(ActivityCardVO? card) => card?.MissionIDArray is { } ids && ids.All(IsMissionDone);

    public static bool AreCardMissionsDone(ActivityCardVO? card) => FeatureSwitch.IsGiftsSwitchOn() && card != null && AllCardMissionsDone(card);

    /// <summary>
    /// A null row is priced at 0, so the test passes for a balance of 0 or more.
    /// </summary>
    public static bool CanAffordAmazonCard(AmazonValueCardVO? row) => FeatureSwitch.GetSpecCoinAWS() >= GetDenominationUsdAmazon(row);

    public static bool CanAffordActivityCard(ActivityCardVO? card) => FeatureSwitch.GetSpecCoinPP() >= GetDenominationUsdActivity(card);

    /// <summary>1 when there is nothing to redeem, 0 when the balance is short, 2 when every mission is done, else 1.</summary>
    public static int CanRedeemActivityCard(ActivityCardVO? card)
    {
        if (card == null || !FeatureSwitch.IsGiftsSwitchOn())
        {
            return 1;
        }

        // Balance is judged before missions: 5 against a price of 10 gives 0 even with all
        // missions done, while 10 against 10 gives 2, or 1 if a mission is open.
        if (!CanAffordActivityCard(card))
        {
            return 0;
        }

        return AllCardMissionsDone(card) ? 2 : 1;
    }

    /// <summary>
    /// Wraps the text in colour tags for the text field, green when done and red when not.
    /// </summary>
    public static string ColorMark(bool done, string text) => (done ? "[color=#53ff3b]" : "[color=#ff2e2e]") + text + "[/color]";

    /// <summary>The mission's text in the form its goal count takes, "{N}" left for the progress.</summary>
    public static string GetMissionDescTemplate(ActivityCardMissionVO mission) => mission.MissionType switch
    {
        1 => Counted(LangueCtrl.Instance?.GetTextByKeyOr(ContinuousLoginKey, ContinuousLoginText) ?? ContinuousLoginText, mission),
        2 => Counted(LangueCtrl.Instance?.GetTextByKeyOr(UseFunctionKey, UseFunctionText) ?? UseFunctionText, mission),
        _ => mission.MissionDesc == null ? string.Empty : ShownText.Counted(mission.MissionDesc, mission.AchieveCondition),
    };

    /// <summary>
    /// The goal, not the current progress, picks the plural form, so the wording stays the same as
    /// the player advances.
    /// </summary>
    private static string Counted(string text, ActivityCardMissionVO mission) =>
        PluralText.Choose(text, LangueCtrl.CurrentLanguage, mission.AchieveCondition);

    /// <summary>
    /// Fills the placeholder with coloured progress: 2 of 5 shows a red 2/5, and 5 of 5 a green
    /// 5/5. Progress above the goal is shown as it is, for example 7/5.
    /// </summary>
    public static string GetMissionDesc(ActivityCardMissionVO mission)
    {
        var progress = GetMissionProgress(mission);
        var mark = ColorMark(progress >= mission.AchieveCondition, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, mission.AchieveCondition));
        return GetMissionDescTemplate(mission).Replace("{N}", mark, StringComparison.Ordinal);
    }

    /// <summary>A new advert mark at the next free id, holding today's advert count.</summary>
    public static int CreateMark()
    {
        var store = GameTaskDataMgr.Instance;
        var marks = store.GetCardAdCount();
        // Starts at the count plus one and steps past ids in use: with ids 1 and 3 stored, it
        // tries 3, finds it taken and returns 4.
        var id = marks.Count + 1;
        while (marks.ContainsKey(id))
        {
            id++;
        }

        marks[id] = GetAdCount();
        // Saved after the write, so the stored marks include the new entry.
        store.SaveCardAdCount();
        return id;
    }

    public static void ResetMark(int id)
    {
        var store = GameTaskDataMgr.Instance;
        // An unknown id is ignored: no mark is created and nothing is saved.
        if (store.GetCardAdCount().ContainsKey(id))
        {
            store.GetCardAdCount()[id] = GetAdCount();
            store.SaveCardAdCount();
        }
    }

    /// <summary>
    /// Subtracts the stored count from the present one: a mark made at 7 reads 3 once the count is
    /// 10. An unknown id reads 0, the same as a fresh mark.
    /// </summary>
    public static int GetElapsedSinceMark(int id) =>
        GameTaskDataMgr.Instance.GetCardAdCount().TryGetValue(id, out var at) ? GetAdCount() - at : 0;

    public static void OpenAmazonGwExchange(HostContext services) => PostAmazonGiftsMsg(services);

    public static void OpenExchangeRecord(HostContext services)
    {
        // With the gifts switch off, the call does nothing and no message is sent.
        if (FeatureSwitch.IsGiftsSwitchOn())
        {
            UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.OpenExchangeRecord_CommonUI, null);
        }
    }

    /// <summary>
    /// Goes from slot to card type to icon, so slot 2 gives the Amazon kind's icon and any other
    /// slot the PayPal kind's.
    /// </summary>
    public static object? GetCountryIcon(int slot) => GPCardHelper.GetCardIcon(GetCardTypeOfSlot(slot));
}
