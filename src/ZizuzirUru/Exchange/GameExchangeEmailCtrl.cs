using TesselCore.Core;

namespace ZizuzirUru.Exchange;

/// <summary>Registered so the module lists are complete; its feature fills it.</summary>
public sealed class GameExchangeEmailCtrl : CtrlBase
{
    public static GameExchangeEmailCtrl? Instance { get; private set; }

    public override void OnInit() => Instance = this;

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
