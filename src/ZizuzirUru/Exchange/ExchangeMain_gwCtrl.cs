using TesselCore.Core;

namespace ZizuzirUru.Exchange;

/// <summary>Registered so the module lists are complete; its feature fills it.</summary>
public sealed class ExchangeMain_gwCtrl : CtrlBase
{
    public static ExchangeMain_gwCtrl? Instance { get; private set; }

    public override void OnInit() => Instance = this;

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
