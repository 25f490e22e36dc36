using TesselCore.Core;
using TesselCore.UI;

namespace ZizuzirUru.Main;

/// <summary>Registered so the screen types are complete; its feature gives it its component and behaviour.</summary>
public sealed class GetVerifyCodeUI : UIBase
{
    public const string UIName = "GetVerifyCodeUI";

    public GetVerifyCodeUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public override void SetUIConfig(UIConfig config)
    {
    }
}
