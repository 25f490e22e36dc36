using TesselCore.Core;
using TesselCore.UI;

namespace ZizuzirUru.Activities;

/// <summary>Registered so the screen types are complete; its feature gives it its component and behaviour.</summary>
public sealed class SigninDayUI : UIBase
{
    public const string UIName = "SigninDayUI";

    public SigninDayUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public override void SetUIConfig(UIConfig config)
    {
    }
}
