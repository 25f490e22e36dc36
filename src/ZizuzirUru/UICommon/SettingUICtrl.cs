using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

public sealed class SettingUICtrl : GuardedScreenUICtrl<SettingUI>
{
    public SettingUICtrl()
        : base(UICtrlMsg.OpenSettingUI, UICtrlMsg.CloseSettingUI)
    {
    }

    public override string UIName => UINames.SettingUI;

    protected override SettingUI CreateView() => new(this);
}
