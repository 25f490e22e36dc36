using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.UI;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// A screen the developer opener lifted over the loading screen. Screens it opens on its own layer or above would
/// land beneath it, so while it is open they are lifted after it.
/// </summary>
public sealed class LiftedScreen
{
    private readonly Subscriptions subs = new();
    private readonly HostContext services;
    private readonly UIBase lifted;
    private readonly int ownLayer;

    private LiftedScreen(HostContext services, UIBase lifted, int ownLayer)
    {
        this.services = services;
        this.lifted = lifted;
        this.ownLayer = ownLayer;
        var app = AppMsgDispatcher.In(services);
        subs.On(app, AppMsg.UIOpened, OnOpened);
        subs.On(app, AppMsg.UIClosed, OnClosed);
    }

    public static void Lift(HostContext services, UIMgr mgr, UIBase ui)
    {
        ArgumentNullException.ThrowIfNull(mgr);
        ArgumentNullException.ThrowIfNull(ui);
        var ownLayer = ui.layer;
        mgr.SetUILayerAddTop(ui, UILayer.System);
        if (ownLayer < (int)UILayer.System)
        {
            _ = new LiftedScreen(services, ui, ownLayer);
        }
    }

    private void OnOpened(UIBase ui)
    {
        if (!ReferenceEquals(ui, lifted) && ui.layer >= ownLayer && ui.layer < (int)UILayer.System)
        {
            UIMgr.ExistingIn(services)?.SetUILayerAddTop(ui, UILayer.System);
        }
    }

    private void OnClosed(UIBase ui)
    {
        if (ReferenceEquals(ui, lifted))
        {
            subs.Clear();
        }
    }
}
