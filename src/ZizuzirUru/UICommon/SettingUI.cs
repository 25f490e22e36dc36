using TesselCore.Core;

namespace ZizuzirUru.UICommon;

public sealed class SettingUI : PlainScreenUI
{
    public SettingUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }
}
