using TesselCore.Core;
using TesselCore.UI;

namespace ZizuzirUru.Exchange;

/// <summary>Registered so the screen types are complete; its feature gives it its component and behaviour.</summary>
public sealed class PPRedeemUI : UIBase
{
    public const string UIName = "PPRedeemUI";

    public PPRedeemUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public override void SetUIConfig(UIConfig config)
    {
    }
}
