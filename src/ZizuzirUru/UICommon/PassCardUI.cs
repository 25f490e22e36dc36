/*
 * Adds only a constructor that passes its controller to PlainScreenUI.
 */
using TesselCore.Core;

namespace ZizuzirUru.UICommon;

public sealed class PassCardUI : PlainScreenUI
{
    public PassCardUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }
}
