/*
 * Binds the gift-card panel's controls to the fields GiftCardItem works on, then fills them. The
 * refreshes follow base.OnInit because that call finds the model and sets the row renderer.
 */
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.C503_redeem;

namespace ZizuzirUru.Exchange;

/// <summary>The gift-card panel of the redeem screen.</summary>
public sealed class GiftCardItemA : GiftCardItem<RedeemGiftRedeemBinding>
{
    public GiftCardItemA(UiComponent? component)
        : base(component)
    {
    }

    public override void BindView()
    {
        diamondText = view?.txtDiamonds;
        flagLoader = view?.ldrFlag;
        countryText = view?.txtCountry;
        giftList = view?.listGiftCard;
    }

    public override void OnInit()
    {
        base.OnInit();
        RefreshHeader();
        RefreshList();
    }
}
