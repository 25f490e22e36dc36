/*
 * Fits the shared gift-card presenter to Amazon cards, giving it their type, pictures and guide
 * steps. A press first passes the guide step, then either hands the card's row to
 * Exchange_amazon_gwCtrl, with OnExchangeResult as the callback, or shows how the balance falls
 * short.
 */
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>An Amazon card of the list.</summary>
public sealed class ExchangeCardItemAmazonGw : GiftCardPresenter<CardData_amazon_gw>
{
    public const string TimerName = "ExchangeCardItem_amazon_gw";

    public ExchangeCardItemAmazonGw(UiComponent component)
        : base(component, TimerName)
    {
    }

    protected override void AfterSetData(CardData_amazon_gw? previous)
    {
        // The previous record is not consulted, so each time data is set a card in exchange turns
        // to its back, unlike the Google Play item, which does this on the first set only.
        if (data?.IsExchangeState() == true)
        {
            ShowBack();
        }
    }

    protected override CardType_Common CardTypeOf(CardData_amazon_gw card) => ExchangeCommonUtil.GetCardTypeOfAmazon(card.GetVO());

    protected override object? CardTextImage(CardType_Common type) => AmazonCardUtil.GetCardTextImage(type);

    protected override object? CardIcon(CardType_Common type) => AmazonCardUtil.GetCardIcon(type);

    public override void OnExchangeClick()
    {
        // A card already in exchange ignores the press, so its exchange is not asked for again.
        if (!IsValid || data!.IsExchangeState())
        {
            return;
        }

        // Passed before the balance is checked, so a press that ends in the tip still moves the
        // guide on.
        PassGuideStep();

        var card = data;
        if (card.IsValueEnough())
        {
            Services.Find<Exchange_amazon_gwCtrl>()?.Exchange(new ExchangeData_amazon_gw { vo = card.GetVO(), exchangeCallback = OnExchangeResult });
        }
        else
        {
            ShowShortTip(card.GetCardCount(), FeatureSwitch.GetSpecCoinAWS());
        }
    }

    protected override bool IsGuideStep(int step) => GameUIUtil.IsAmazonGuideStep(step);

    protected override void SetGuideStep(int step) => GameTaskDataMgr.In(Services).SetAmazonGuide(step);

    protected override void OnGuideHandShown()
    {
        if (TesselCore.Core.ModuleMgr.ExistingIn(Services)?.GetModel<Exchange_amazon_gwModel>() is { } model)
        {
            // ExchangeMain_amazon_gwUI clears this flag each time it opens.
            model.isGuideHandShown = true;
        }
    }
}
