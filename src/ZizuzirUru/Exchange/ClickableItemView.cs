using UiToolkit.Objects;

namespace ZizuzirUru.Exchange;

/// <summary>The diamond exchange block over the redeem screen's cash panel: it takes its parts from the binding.</summary>
public sealed class ClickableItemView : DiamondExchangePanel
{
    public ClickableItemView(UiComponent? component)
        : base(component)
    {
    }

    public override void BindView()
    {
        diamondText = view?.txtDiamonds;
        currencyText = view?.txtCurrency;
        cashText = view?.txtAmount;
        exchangeCostText = view?.txtExchangeCost;
        exchangeCurrencyText = view?.txtExchangeCurrency;
        exchangeCashText = view?.txtExchangeCash;
        exchangeButton = view?.btnRedeem;
    }

    public override void OnInit()
    {
        base.OnInit();
        Refresh();
        RefreshExchange();
    }
}
