/*
 * Gives the shared payout window its e-mail form: the layout to load, the two flags that describe
 * it, and the controls that Bind picks from the generated component.
 */
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.NM_makeupProcedure;

namespace ZizuzirUru.Exchange;

/// <summary>The payout e-mail typed twice, for the cash-out and gift-card exchanges.</summary>
public sealed class ExchangeEmail_CommonUI : PayoutAddressWindow
{
    public const string UIName = "ExchangeEmail_CommonUI";

    public ExchangeEmail_CommonUI(UICtrlBase? ctrl)
        : base(ctrl, UIName)
    {
    }

    protected override (string Package, string Component) Layout => ("NM_makeupProcedure", "com_rewardEmail");

    public override bool IsNumberLayout => false;

    public override bool IsGamePair => false;

    /// <summary>
    /// Controls are passed by position, so their order must follow PayoutAddressParts; a component
    /// of another type yields the default value instead of an exception.
    /// </summary>
    protected override PayoutAddressParts Bind(UiComponent? component) => component is NMMakeupProcedureComRewardEmail b
        ? new(b.inputEmail, b.inputEmailAgain, b.txtValue, b.btnClose, b.btnConfirm, b.btnAgreement, b.ldrCardText, b.ldrCardIcon)
        : default;
}
