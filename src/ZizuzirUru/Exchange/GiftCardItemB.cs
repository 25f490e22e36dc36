/*
 * Binds the PayPal panel's controls to the fields its base class PayPalCardItem declares, then
 * fills the header and the list once the base initialisation has run.
 */
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.C503_redeem;

namespace ZizuzirUru.Exchange;

/// <summary>The PayPal panel of the redeem screen.</summary>
public sealed class GiftCardItemB : PayPalCardItem<UiRedeemPayPalRedeem>
{
    public GiftCardItemB(UiComponent? component)
        : base(component)
    {
    }

    public override void BindView()
    {
        currencyText = view?.txtCurrency;
        cashText = view?.txtAmount;
        flagLoader = view?.ldrFlag;
        countryText = view?.txtCountry;
        payPalList = view?.listPayPalCard;
    }

    public override void OnInit()
    {
        base.OnInit();
        RefreshHeader();
        RefreshList();
    }
}
