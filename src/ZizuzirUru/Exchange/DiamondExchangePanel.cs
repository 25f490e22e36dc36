using System.Globalization;
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.C503_redeem;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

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

    /// <summary>The change id of the redeem screen's opening: its exchange goes under it, so the server makes it once.</summary>
    public string? ChangeId { get; private set; }

    /// <summary>Whether the exchange button is held while its exchange is in flight.</summary>
    public bool IsHeld => held.IsHeld;

    public override void OnInit()
    {
        base.OnInit();
        exchangeButton?.OnClick.Add(OnExchangeClick);
    }

    /// <summary>The redeem screen opened: a new opening, a new exchange.</summary>
    public void BeginOpening()
    {
        held.Release();
        ChangeId = BalanceOutbox.NewChangeId();
    }

    /// <summary>The redeem screen closed: its button is no longer watched.</summary>
    public void EndOpening() => held.Release();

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
        // One exchange per opening: nothing goes while it is in flight or once it succeeded.
        var redeem = Services.Find<RedeemCtrl>();
        var changeId = ChangeId ??= BalanceOutbox.NewChangeId();
        if (redeem is not null && (redeem.IsDiamondExchangeBusy || redeem.IsPlaced(changeId)))
        {
            return;
        }

        if (FeatureSwitch.GetDiamonds() < (int)FeatureSwitch.GetGiftsCreditExchangeRate())
        {
            FeatureSwitch.ShowTip(NotEnoughDiamondsTip);
            return;
        }

        ctrlDispatcher.Dispatch(CtrlMsg.ConvertCreditToUSD, changeId);

        // The button waits for the answer or its time-out, and stays grey after a success until the screen opens again.
        if (redeem is not null)
        {
            held.While(Services, () => redeem.IsDiamondExchangeBusy || redeem.IsPlaced(changeId));
        }
    }
}
