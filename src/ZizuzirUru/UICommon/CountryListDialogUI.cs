using TesselCore.Core;

namespace ZizuzirUru.UICommon;

public sealed class CountryListDialogUI : PlainScreenUI
{
    public CountryListDialogUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }
}
