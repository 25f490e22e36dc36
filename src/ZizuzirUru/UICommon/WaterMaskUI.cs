using TesselCore.Core;

namespace ZizuzirUru.UICommon;

public sealed class WaterMaskUI : PlainScreenUI
{
    public WaterMaskUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }
}
