/*
 * Shows the amount to reach for one cash-out row and opens the redeem login for it when clicked.
 * PayPalCardItem hands it a RedeemVO through SetData; GetRow reads it back for both the text and
 * the click.
 */
using System.Globalization;
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.C503_redeem;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>One PayPal cash-out amount; a click starts its redeem login.</summary>
public sealed class PayPalCashOutTipPanel : SubPanelPresenter<RedeemPayPalBinding, RedeemVO>
{
    public PayPalCashOutTipPanel(UiComponent? component)
        : base(component)
    {
    }

    public override void AddListener()
    {
        base.AddListener();
        view?.OnClick.Add(OnClick);
    }

    public RedeemVO? GetRow() => data as RedeemVO;

    /// <summary>
    /// The dollar amount is converted at the current rate: a rate of 1.5 and an amount of 10 give
    /// the currency followed by 15.00.
    /// </summary>
    public static string TipText(RedeemVO row) => ShownText.Format(
        GameTextKeys.ReachToCashOut, FeatureSwitch.GetRedeemCurrency() + (FeatureSwitch.GetUsdRate() * row.amount).ToString("f2", CultureInfo.InvariantCulture));

    public override void RefreshView()
    {
        if (GetRow() is { } row && view?.txtTip != null)
        {
            view.txtTip.Text = TipText(row);
        }
    }

    public void OnClick()
    {
        // A row without data dispatches nothing.
        if (GetRow() is { } row)
        {
            uiCtrlDispatcher.Dispatch(UICtrlMsg.OpenRedeemLoginUI, row);
        }
    }
}
