using TesselCore.Core.Events;
using TesselCore.Net;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>
/// The Google Play flow's records; every rewarded advert also speeds up the cards of both flows here.
/// </summary>
public sealed class Exchange_gwModel : GiftCardFlowModel<ActivityCardVO, CardData_gw>
{
    public const string SpedKey = "exchange_sdk8";
    public const string SpedText = "Delay acceleration {0} minutes";
    public const string VideoKey = "exchange_sdk7";
    public const string VideoText = "Congratulations! Video +1";

    private ActivityCardVO? currentVO;
    private CardData_gw? currentData;
    private bool currentLooked;

    protected override bool IsInit
    {
        get => Store.GetIsExchangeInitGw();
        set => Store.SetIsExchangeInitGw(value);
    }

    public override Dictionary<int, CardData_gw> GetMap() => Store.GetCardGwDic();

    public override void SaveMap() => Store.SaveCardGwDic();

    protected override IReadOnlyList<ActivityCardVO> ReadRows() => ActivityCardVOModel.In(Services).GetVOList();

    protected override bool HasRow(CardData_gw card) => card.GetVO() != null;

    protected override void GuideBookkeeping()
    {
        if (GameUIUtil.IsPPGuideOn())
        {
            Store.SetPpGuide(1);
        }

        if (GetMap().Values.Any(c => c.IsExchangeState()))
        {
            Store.SetPpGuideEnd(true);
        }
    }

    public override void AddListener()
    {
        base.AddListener();
        subs.On(DataChangeDispatcher.In(Services), PreferenceKeys.WatchAdCount, OnWatchAdCountChanged);
    }

    protected override void OnInvited(BaseS2CJsonProto message)
    {
        base.OnInvited(message);
        currentVO = null;
        currentLooked = false;
    }

    /// <summary>The first PayPal-gold row, the card kept for last.</summary>
    public ActivityCardVO? GetCurrentCardVO()
    {
        if (!currentLooked)
        {
            currentLooked = true;
            currentVO = GetCardList().FirstOrDefault(ExchangeCommonUtil.IsPayPalGold);
        }

        return currentVO;
    }

    public CardData_gw? GetCurrentCardData() => currentData ??= GPCardHelper.GetCardData(GetCurrentCardVO());

    public bool IsCurrentCardExchanged() => GetCurrentCardData() is not { } card || (card.exchangeCount >= 1 && !card.IsExchangeState());

    /// <summary>One more advert: cards past their advert need lose time, queues lose places, and the player is told.</summary>
    public void OnWatchAdCountChanged()
    {
        if (!isAdSpeedOn || !FeatureSwitch.IsGiftsSwitchOn())
        {
            return;
        }

        var speed = 0;
        var anySped = false;
        var anyInExchange = false;
        IEnumerable<CardStageData> all = [.. GetMap().Values, .. Store.GetCardAmazonGwDic().Values];
        foreach (var card in all)
        {
            anyInExchange |= card.IsExchangeState();
            card.SpeedPeople();
            if (card.SpeedUp())
            {
                anySped = true;
                if (speed < 1)
                {
                    speed = card.GetStatusVO()?.adSpeed ?? 0;
                }
            }
        }

        if (anySped)
        {
            FeatureSwitch.ShowTip(string.Format(System.Globalization.CultureInfo.InvariantCulture, LangueCtrl.Instance?.GetTextByKeyOr(SpedKey, SpedText) ?? SpedText, speed / 60));
        }
        else if (anyInExchange)
        {
            FeatureSwitch.ShowTip(LangueCtrl.Instance?.GetTextByKeyOr(VideoKey, VideoText) ?? VideoText);
        }
    }
}
