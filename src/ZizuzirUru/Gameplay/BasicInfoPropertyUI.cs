/*
 * Fills the inherited widget fields when the view is bound, so the base class's refresh and click
 * code can act on this layout.
 */
using TesselCore.Core;

namespace ZizuzirUru.Gameplay;

/// <summary>The info bar that takes its eight widgets from the inner balances component.</summary>
public sealed class BasicInfoPropertyUI : BasicInfoUI
{
    public BasicInfoPropertyUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }

    public override void BindView()
    {
        base.BindView();
        // Without the inner component the fields keep their values, and the base class skips those
        // that are null.
        if (View?.comPropertyInfo is not { } info)
        {
            return;
        }

        diamondIcon = info.imgDiamond;
        diamondButton = info.btnDiamond;
        diamondText = info.txtDiamonds;
        cashButton = info.btnCash;
        cashText = info.txtAmount;
        currencyText = info.txtCurrency;
        giftButton = info.btnRedeemCash;
        giftsPage = info.ctrlGifts;
    }
}
