/*
 * Supplies the e-mail variant of the shared payout-address window for game-card purchases. The
 * base class drives the window and asks this class for its layout, its flags and its bound
 * controls. GameExchangeEmailUICtrl creates it outside Indonesia.
 */
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.NM_gameRedeem;

namespace ZizuzirUru.Exchange;

/// <summary>The payout e-mail typed twice for a game-card purchase, which always completes on the device.</summary>
public sealed class GameExchangeEmailUI : PayoutAddressWindow
{
    public const string UIName = "GameExchangeEmailUI";

    public GameExchangeEmailUI(UICtrlBase? ctrl)
        : base(ctrl, UIName)
    {
    }

    protected override (string Package, string Component) Layout => ("NM_gameRedeem", "com_rewardEmail");

    public override bool IsNumberLayout => false;

    public override bool IsGamePair => true;

    /// <summary>
    /// A component of another type yields default parts, so the base class has to cope with missing
    /// controls.
    /// </summary>
    protected override PayoutAddressParts Bind(UiComponent? component) => component is GameRedeemRewardEmailBinding b
        ? new(b.inputEmail, b.inputEmailAgain, b.txtValue, b.btnClose, b.btnConfirm, b.btnAgreement, b.ldrBarPop, b.ldrIcon)
        : default;
}
