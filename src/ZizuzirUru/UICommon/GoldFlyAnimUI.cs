using TesselCore.Core;

namespace ZizuzirUru.UICommon;

public sealed class GoldFlyAnimUI : PlainScreenUI
{
    public GoldFlyAnimUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }
}
