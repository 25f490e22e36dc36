using TesselCore.Core;

namespace ZizuzirUru.Main.App;

/// <summary>The main scene's placeholder controller.</summary>
public sealed class MainCtrl : CtrlBase
{
    public static MainCtrl? Instance { get; private set; }

    public override void OnInit() => Instance = this;

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
