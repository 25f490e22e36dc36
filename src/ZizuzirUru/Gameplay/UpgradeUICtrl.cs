/*
 * Ties the upgrade screen to its open and close messages and its UI name, and hands itself to the
 * view it creates.
 */
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

public sealed class UpgradeUICtrl : ScreenUICtrl<UpgradeUI>
{
    public UpgradeUICtrl()
        : base(UICtrlMsg.OpenUpgradeUI, UICtrlMsg.CloseUpgradeUI)
    {
    }

    public override string UIName => UINames.UpgradeUI;

    protected override bool HasIdGetters => true;

    protected override UpgradeUI CreateView() => new(this);
}
