namespace ZizuzirUru.Exchange;

/// <summary>The redeem login window over its package component: it takes its parts from the binding.</summary>
public sealed class RedeemLoginUIVariant : RedeemLoginUI
{
    public RedeemLoginUIVariant(RedeemLoginUICtrl? ctrl)
        : base(ctrl)
    {
    }

    public override void BindView()
    {
        if (View is not { } b)
        {
            return;
        }

        (pageController, kindController, closeButton, giftPanel, payPalPanel) = (b.ctrlState, b.ctrlKind, b.btnClose, b.comCard, b.comPayPal);
        (specCoinText, submitButton, emailInput, confirmInput) = (b.comOneDollar?.txtCashValue, b.btnRedeem, b.inputEmail, b.inputEmailAgain);
        (googleButton, facebookButton, messageText) = (b.btnGoogle, b.btnFaceBook, b.txt22);
    }
}
