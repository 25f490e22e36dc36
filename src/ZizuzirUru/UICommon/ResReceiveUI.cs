/*
 * Leaves all behaviour to PlainScreenUI, handing it the controller.
 */
using TesselCore.Core;

namespace ZizuzirUru.UICommon;

public sealed class ResReceiveUI : PlainScreenUI
{
    public ResReceiveUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }
}
