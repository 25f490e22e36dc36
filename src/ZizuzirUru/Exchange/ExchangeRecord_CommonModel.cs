using TesselCore.UI;

namespace ZizuzirUru.Exchange;

/// <summary>Registered so the module lists are complete; its feature fills it.</summary>
public sealed class ExchangeRecord_CommonModel : ModelBase
{
    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }
}
