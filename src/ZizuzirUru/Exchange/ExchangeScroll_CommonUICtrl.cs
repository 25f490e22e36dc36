using TesselCore.Core;

namespace ZizuzirUru.Exchange;

/// <summary>Registered so the module lists are complete; its feature opens and closes its screen.</summary>
public sealed class ExchangeScroll_CommonUICtrl : UICtrlBase
{
    public override void OnInit()
    {
    }

    public override void OnDispose()
    {
    }

    public override void OpenUI(object? arg)
    {
    }

    public override void CloseUI(object? arg)
    {
    }
}
