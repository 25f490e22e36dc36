/*
 * Supplies the shared success window with its package, its bound controls and its card pictures.
 * The base calls Bind while binding the view, and ShowPictures on each opening, so the binding is
 * stored in between.
 */
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.UIBindings.NM_makeupProcedure;

namespace ZizuzirUru.Exchange;

/// <summary>The card a cash-out or gift-card exchange brings.</summary>
public sealed class ExchangeSuccess_CommonUI : ExchangeSuccessWindow
{
    public const string UIName = "ExchangeSuccess_CommonUI";

    private NMMakeupProcedureComRewardsSucc? binding;

    public ExchangeSuccess_CommonUI(UICtrlBase? ctrl)
        : base(ctrl, UIName)
    {
    }

    protected override string PackageName => "NM_makeupProcedure";

    protected override (UiButton? Close, UiTextField? Value) Bind(UiComponent? component)
    {
        binding = component as NMMakeupProcedureComRewardsSucc;
        return (binding?.btnClose, binding?.txtValue);
    }

    /// <summary>
    /// The value text is passed as null because the base's OnOpen writes it itself.
    /// </summary>
    protected override void ShowPictures(ExchangeData_Common? data) => ShowCard(binding?.ldrCardText, binding?.ldrCardIcon, null, data);
}
