using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>A Google Play card of the list; the PayPal-gold card asks for its missions first.</summary>
public sealed class ExchangeCardItemGw : GiftCardPresenter<CardData_gw>
{
    public const string TimerName = "ExchangeCardItem_gw";

    private List<CardConditionData> conditions = [];

    public ExchangeCardItemGw(UiComponent component)
        : base(component, TimerName)
    {
    }

    public IReadOnlyList<CardConditionData> Conditions => conditions;

    // A record already in exchange turns to its back only on the first set, so a turned card stays as the player left it.
    protected override void AfterSetData(CardData_gw? previous)
    {
        conditions = data == null ? [] : Exchange_CommonCtrl.GetCardConditions(Services, data.id);
        if (previous == null && data?.IsExchangeState() == true)
        {
            ShowBack();
        }
    }

    protected override CardType_Common CardTypeOf(CardData_gw card) => ExchangeCommonUtil.GetCardTypeOfActivity(card.GetVO());

    protected override object? CardTextImage(CardType_Common type) => GPCardHelper.GetCardTextImage(type);

    protected override object? CardIcon(CardType_Common type) => GPCardHelper.GetCardIcon(type);

    public override void OnExchangeClick()
    {
        if (!IsValid || data!.IsExchangeState())
        {
            return;
        }

        PassGuideStep();

        var card = data;
        var row = card.GetVO();
        if (!card.IsValueEnough())
        {
            ShowShortTip(card.GetCardCount(), FeatureSwitch.GetSpecCoinPP());
        }
        else if (ExchangeCommonUtil.AreCardMissionsDone(row) || !ExchangeCommonUtil.IsPayPalGold(row))
        {
            Services.Find<Exchange_gwCtrl>()?.Exchange(new ExchangeData_gw { vo = row, exchangeCallback = OnExchangeResult });
        }
        else if (UnfinishedCondition() is { } condition)
        {
            FeatureSwitch.ShowTip(condition.desc ?? string.Empty);
        }
    }

    /// <summary>
    /// What the gold card still asks for: its type-5 mission, else the first mission not yet done, so a press on
    /// its grey button always says why.
    /// </summary>
    public CardConditionData? UnfinishedCondition() =>
        conditions.FirstOrDefault(c => c.type == 5) ?? conditions.FirstOrDefault(c => c.curValue < c.needValue && !string.IsNullOrEmpty(c.desc));

    protected override bool IsGuideStep(int step) => GameUIUtil.IsPPGuideStep(step);

    protected override void SetGuideStep(int step) => GameTaskDataMgr.In(Services).SetPpGuide(step);

    protected override void OnGuideHandShown()
    {
        if (TesselCore.Core.ModuleMgr.ExistingIn(Services)?.GetModel<Exchange_gwModel>() is { } model)
        {
            model.isGuideHandShown = true;
        }
    }
}
