/*
 * Supplies the phone-style variant of the shared payout-address window, where a number is entered
 * twice for a game-card purchase. The base class drives the window; this class gives it a layout,
 * two flags and the bound controls, and GameExchangeEmailUICtrl creates it for Indonesia.
 */
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.NM_gameRedeem;

namespace ZizuzirUru.Exchange;

/// <summary>The Indonesian game-card payout window: a number typed twice, under the game e-mail window's name.</summary>
public sealed class GameExchangeEmailIndonesiaUI : PayoutAddressWindow
{
    public const string UIName = GameExchangeEmailUI.UIName;

    public GameExchangeEmailIndonesiaUI(UICtrlBase? ctrl)
        : base(ctrl, UIName)
    {
    }

    protected override (string Package, string Component) Layout => ("NM_gameRedeem", "com_rewardEmail_indonesia");

    public override bool IsNumberLayout => true;

    public override bool IsGamePair => true;

    /// <summary>
    /// The null stands where the e-mail variant passes its agreement button; a component of another
    /// type yields default parts.
    /// </summary>
    protected override PayoutAddressParts Bind(UiComponent? component) => component is UiGameRedeemRewardEmailIndonesia b
        ? new(b.inputEmail, b.inputEmailAgain, b.txtValue, b.btnClose, b.btnConfirm, null, b.ldrBarPop, b.ldrIcon)
        : default;
}
