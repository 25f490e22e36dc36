/*
 * Ties the country dialog to its open and close messages, and builds its view with this controller
 * as the view's dispatcher owner.
 */
using ZizuzirUru.Protocol;

namespace ZizuzirUru.UICommon;

public sealed class CountryListDialogUICtrl : ScreenUICtrl<CountryListDialogUI>
{
    public CountryListDialogUICtrl()
        : base(UICtrlMsg.OpenCountryListDialogUI, UICtrlMsg.CloseCountryListDialogUI)
    {
    }

    public override string UIName => UINames.CountryListDialogUI;

    protected override CountryListDialogUI CreateView() => new(this);
}
