/*
 * Gives the shared payout window its Indonesian form: another component of the same package, with
 * the number layout flag on so the base can tell it from the e-mail form.
 */
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.NM_makeupProcedure;

namespace ZizuzirUru.Exchange;

/// <summary>The Indonesian payout window: a phone number or account typed twice, under the e-mail window's name.</summary>
public sealed class ExchangeEmail_IndonesiaUI : PayoutAddressWindow
{
    public const string UIName = ExchangeEmail_CommonUI.UIName;

    public ExchangeEmail_IndonesiaUI(UICtrlBase? ctrl)
        : base(ctrl, UIName)
    {
    }

    protected override (string Package, string Component) Layout => ("NM_makeupProcedure", "com_rewardEmail_indonesia");

    public override bool IsNumberLayout => true;

    public override bool IsGamePair => false;

    /// <summary>
    /// The sixth part, the agreement button in the e-mail form, is null here, so code using the
    /// parts must allow for its absence.
    /// </summary>
    protected override PayoutAddressParts Bind(UiComponent? component) => component is NMMakeupProcedureComRewardEmailIndonesia b
        ? new(b.inputEmail, b.inputEmailAgain, b.txtValue, b.btnClose, b.btnConfirm, null, b.ldrCardText, b.ldrCardIcon)
        : default;
}
