namespace ZizuzirUru.Exchange;

/// <summary>The redeem screen over its package component: it takes its parts from the binding.</summary>
public sealed class RedeemUIVariant : RedeemUI
{
    public RedeemUIVariant(RedeemUICtrl? ctrl)
        : base(ctrl)
    {
    }

    public override void BindView()
    {
        base.BindView();
        if (View is not { } b)
        {
            return;
        }

        (tabController, closeButton, cashTab, payPalTab, giftTab) = (b.ctrlState, b.btnClose, b.btnCash, b.btnPayPal, b.btnGift);
        (walletButton, giftPanel, payPalPanel, cashPanel) = (b.btnGiftWallet, b.comGiftRedeem, b.comPayPalRedeem, b.comCashRedeem);
    }
}
