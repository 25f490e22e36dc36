/*
 * Adds nothing to PlainScreenUI; its constructor just passes the controller on.
 */
using TesselCore.Core;

namespace ZizuzirUru.UICommon;

public sealed class EmptyUI : PlainScreenUI
{
    public EmptyUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }
}
