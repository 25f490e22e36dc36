using Engine.Host;
using TesselCore.UI;

namespace ZizuzirUru.Activities;

/// <summary>Opens and closes an activity window that has no registered controller of its own, one at a time.</summary>
public static class BareWindow
{
    public static UIBase? Open(HostContext services, string uiName, Func<UIBase> make, object? arg)
    {
        ArgumentNullException.ThrowIfNull(make);
        if (UIMgr.ExistingIn(services) is not { } mgr)
        {
            return null;
        }

        if (mgr.GetDynamicUI(uiName) is { } open)
        {
            return open;
        }

        var ui = make();
        ui.Open(arg);
        return ui;
    }

    public static void Close(HostContext services, string uiName) => UIMgr.ExistingIn(services)?.GetDynamicUI(uiName)?.Close();
}
