using TesselCore.Core;

namespace ZizuzirUru.UICommon;

public sealed class FlyNumUI : PlainScreenUI
{
    public FlyNumUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }
}
