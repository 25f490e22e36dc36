using TesselCore.Core;

namespace ZizuzirUru.Exchange;

/// <summary>Registered so the module lists are complete; its feature fills it.</summary>
public sealed class Exchange_gwCtrl : CtrlBase
{
    public static Exchange_gwCtrl? Instance { get; private set; }

    public override void OnInit() => Instance = this;

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
