using TesselCore.UI;

namespace ZizuzirUru.Activities;

/// <summary>Opens and closes an activity window that has no registered controller of its own, one at a time.</summary>
public static class BareWindow
{
    public static UIBase? Open(string uiName, Func<UIBase> make, object? arg)
    {
        ArgumentNullException.ThrowIfNull(make);
        if (UIMgr.ExistingInstance is not { } mgr)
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

    public static void Close(string uiName) => UIMgr.ExistingInstance?.GetDynamicUI(uiName)?.Close();
}
