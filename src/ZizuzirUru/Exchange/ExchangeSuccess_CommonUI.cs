using TesselCore.Core;
using TesselCore.UI;

namespace ZizuzirUru.Exchange;

/// <summary>Registered so the screen types are complete; its feature gives it its component and behaviour.</summary>
public sealed class ExchangeSuccess_CommonUI : UIBase
{
    public const string UIName = "ExchangeSuccess_CommonUI";

    public ExchangeSuccess_CommonUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public override void SetUIConfig(UIConfig config)
    {
    }
}
