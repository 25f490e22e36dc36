using System.Globalization;
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main;
using ZizuzirUru.Protocol;
using ZizuzirUru.UIBindings.C503_redeem;

namespace ZizuzirUru.Activities;

/// <summary>
/// The diamond-to-cash block of the redeem screen: the balances, the next exchange lot, and its button. The server
/// does the exchange and reports the new balances; this block only asks for it.
/// </summary>
public abstract class DiamondExchangePanel : SubPanelPresenter<UiRedeemCashRedeem>
{
    public const string NotEnoughDiamondsTip = "NOT ENOUGH DIAMONDS";

    protected UiTextField? diamondText;
    protected UiTextField? currencyText;
    protected UiTextField? cashText;
    protected UiTextField? exchangeCostText;
    protected UiTextField? exchangeCurrencyText;
    protected UiTextField? exchangeCashText;
    protected UiButton? exchangeButton;

    private readonly HeldButtons held;

    protected DiamondExchangePanel(UiComponent? component)
        : base(component)
    {
        held = new HeldButtons(() => [exchangeButton]);
    }

    public UiButton? ExchangeButton => exchangeButton;

    /// <summary>Whether the exchange button is held while its exchange is in flight.</summary>
    public bool IsHeld => held.IsHeld;

    public override void OnInit()
    {
        base.OnInit();
        exchangeButton?.OnClick.Add(OnExchangeClick);
    }

    public void Refresh()
    {
        if (diamondText != null)
        {
            diamondText.Text = FeatureSwitch.GetDiamondsText();
        }

        if (cashText != null)
        {
            cashText.Text = FeatureSwitch.GetLocalCashText();
            if (currencyText != null)
            {
                currencyText.Text = FeatureSwitch.GetRedeemCurrency();
            }
        }
    }

    public void RefreshExchange()
    {
        if (exchangeCostText != null)
        {
            exchangeCostText.Text = FeatureSwitch.GetGiftExchangeDiamondCost().ToString(CultureInfo.InvariantCulture);
        }

        if (exchangeCashText != null)
        {
            exchangeCashText.Text = FeatureSwitch.GetGiftExchangeCash().ToString("f2", CultureInfo.InvariantCulture);
        }

        if (exchangeCurrencyText != null)
        {
            exchangeCurrencyText.Text = FeatureSwitch.GetRedeemCurrency();
        }
    }

    public void OnExchangeClick()
    {
        if (FeatureSwitch.GetDiamonds() < (int)FeatureSwitch.GetGiftsCreditExchangeRate())
        {
            FeatureSwitch.ShowTip(NotEnoughDiamondsTip);
            return;
        }

        ctrlDispatcher.Dispatch(CtrlMsg.ConvertCreditToUSD, null);

        // One exchange per press: the button waits for its answer or its time-out.
        if (RedeemCtrl.Instance is { } redeem)
        {
            held.While(() => redeem.IsDiamondExchangeBusy);
        }
    }
}
