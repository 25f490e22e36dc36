using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Net;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.UICommon;

/// <summary>
/// The player's country row (resolved once, again when the scene shows or the language changes), the diamond gift
/// cards the server offers, and the count of finished special-coin exchanges per item.
/// </summary>
public sealed class Exchange_CommonModel : ModelBase
{
    public const string PayPalCardDaily = "PayPalCard_Daily";
    public const string PayPalCardGlobal = "PayPalCard_Global";
    public const string DiamondDaily = "Diamond_Daily";

    public readonly Dictionary<int, Dictionary<CounterType_Common, CounterData_Common>> itemCounters = [];
    public readonly Dictionary<int, Dictionary<CounterType_Common, CounterData_Common>> typeCounters = [];
    public readonly List<DiamondCardData> diamondCards = [];
    public CardLocalVO? cardLocal;
    public int country;

    private readonly Action<BaseS2CJsonProto> onGiftList;
    private readonly Action<BaseS2CJsonProto> onCounters;
    private GameTaskDataMgr? store;
    private string? resolvedLanguage;
    private object? resolvedRows;

    public Exchange_CommonModel()
    {
        onGiftList = m => OnGiftList(m as S2C_gift_list);
        onCounters = static _ => { };
    }

    public override void OnInit() => store = GameTaskDataMgr.In(Services);

    public override void OnReset()
    {
    }

    public override void OnDispose() => store = null;

    public override void AddListener()
    {
        subs.On(ctrlDispatcher, CtrlMsg.ShowScenePre, _ => ResolveCardLocal());
        subs.On(AppMsgDispatcher.In(Services), AppMsg.SwitchLanguage, _ => ResolveCardLocal());
        subs.On(uiCtrlDispatcher, UICtrlMsg.SpecCoinExchangeFinished, CountExchange);
    }

    public override void AddNetListener()
    {
        subs.On(netDispatcher, ProtoNames.S2C_gift_list, onGiftList);
        subs.On(netDispatcher, ProtoNames.S2C_get_counter_list, onCounters);
    }

    /// <summary>The resolved row; resolved again should the device language or the table have changed since.</summary>
    public CardLocalVO? GetCardLocal()
    {
        if (cardLocal == null || !ReferenceEquals(resolvedRows, CardLocalVOModel.In(Services).GetVOList()) || resolvedLanguage != Language())
        {
            ResolveCardLocal();
        }

        return cardLocal;
    }

    /// <summary>The row of the device language, else of its language without the region, else the first row.</summary>
    public void ResolveCardLocal()
    {
        resolvedLanguage = Language();
        resolvedRows = CardLocalVOModel.In(Services).GetVOList();
        cardLocal = CardLocalVOModel.In(Services).ChooseCountry(resolvedLanguage);
        country = cardLocal is { } row ? CountryOf(row) : 0;
    }

    public int GetCountry()
    {
        GetCardLocal();
        return country;
    }

    public void SetCountry(int value) => country = value;

    public float GetDiamondRate() => diamondCards.Count == 0 || diamondCards[0].credit == 0 ? 0f : (float)(diamondCards[0].amount / diamondCards[0].credit);

    /// <summary>A refused or empty list keeps the cards of the last good one.</summary>
    public void OnGiftList(S2C_gift_list? reply)
    {
        if (reply == null || !string.IsNullOrEmpty(reply.err) || reply.data?.gift_list is not { Count: > 0 } groups)
        {
            return;
        }

        diamondCards.Clear();
        foreach (var group in groups)
        {
            foreach (var gift in group?.gifts ?? [])
            {
                if (gift != null)
                {
                    diamondCards.Add(new DiamondCardData(gift.id, gift.currency, gift.type, gift.credit, gift.amount, gift.expire) { provider = group!.provider });
                }
            }
        }
    }

    public void CountExchange(ExchangeData_Common? data)
    {
        if (data is not { exchangeType: ExchangeType_Common.SpecCoin } || (store ?? GameTaskDataMgr.In(Services)) is not { } s)
        {
            return;
        }

        var counts = s.GetExchangeCountDic();
        counts[data.item_id] = counts.GetValueOrDefault(data.item_id) + 1;
        s.SaveExchangeCountDic();
    }

    /// <summary>The table's first row is the default country, whatever its id.</summary>
    public static int CountryOf(CardLocalVO row) =>
        CardLocalVOModel.Instance.GetVOList() is { Count: > 0 } rows && ReferenceEquals(rows[0], row) ? 0 : (row ?? throw new ArgumentNullException(nameof(row))).id;

    private static string? Language() => Channel.ChannelFacade.Channel?.GetLanguage();
}
