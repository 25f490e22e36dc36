/*
 * Ties the open and close messages of the country list to its dialog, which CreateView builds with
 * this controller as its owner.
 */
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Login;

public sealed class CountryListDialogUICtrl : ScreenUICtrl<CountryListDialogUI>
{
    public CountryListDialogUICtrl()
        : base(UICtrlMsg.OpenCountryListDialogUI, UICtrlMsg.CloseCountryListDialogUI)
    {
    }

    public override string UIName => UINames.CountryListDialogUI;

    protected override CountryListDialogUI CreateView() => new(this);
}
