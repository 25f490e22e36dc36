using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>Opens the tool menu when the main screen opens and keeps at most one.</summary>
public sealed class MenuUICtrl : ScreenUICtrl<MenuUI>
{
    public MenuUICtrl()
        : base(UICtrlMsg.OpenMenuUI, UICtrlMsg.CloseMenuUI)
    {
    }

    public override string UIName => UINames.MenuUI;

    protected override bool HasIdGetters => true;

    protected override MenuUI CreateView() => new(this);
}
