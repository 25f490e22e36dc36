/*
 * A plain screen that adds no behaviour to its base.
 */
using TesselCore.Core;

namespace ZizuzirUru.UICommon;

public sealed class UpgradeUI : PlainScreenUI
{
    public UpgradeUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }
}
