using TesselCore.Core;
using TesselCore.UI;

namespace ZizuzirUru.Gameplay;

/// <summary>Registered so the screen types are complete; its feature gives it its component and behaviour.</summary>
public sealed class GuidanceUI : UIBase
{
    public const string UIName = "GuidanceUI";

    public GuidanceUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public override void SetUIConfig(UIConfig config)
    {
    }
}
