using TesselCore.Core;
using TesselCore.UI;

namespace ZizuzirUru.Exchange;

/// <summary>Registered so the screen types are complete; its feature gives it its component and behaviour.</summary>
public sealed class ExchangeEmail_IndonesiaUI : UIBase
{
    public const string UIName = "ExchangeEmail_IndonesiaUI";

    public ExchangeEmail_IndonesiaUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public override void SetUIConfig(UIConfig config)
    {
    }
}
