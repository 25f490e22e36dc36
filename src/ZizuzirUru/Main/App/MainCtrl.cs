using Engine.Host;
using TesselCore.Core;

namespace ZizuzirUru.Main.App;

/// <summary>The main scene's placeholder controller.</summary>
public sealed class MainCtrl : CtrlBase
{
    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static MainCtrl? Instance => HostContext.Current.Find<MainCtrl>();

    public override void OnInit() => Services.Put(HostSlot<MainCtrl>.Index, this);

    public override void OnDispose()
    {
        Services.Release(HostSlot<MainCtrl>.Index, this);
    }
}
