using TesselCore.Core;
using TesselCore.UI;

namespace ZizuzirUru.Gameplay;

/// <summary>Registered so the screen types are complete; its feature gives it its component and behaviour.</summary>
public sealed class GameTaskUpLvUI : UIBase
{
    public const string UIName = "GameTaskUpLvUI";

    public GameTaskUpLvUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public override void SetUIConfig(UIConfig config)
    {
    }
}
