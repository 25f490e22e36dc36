using TesselCore.Data.RedDot;

namespace TesselCore.Core;

/// <summary>
/// Base of a controller that opens and closes one window, normally on two message ids of
/// <see cref="Events.UICtrlMsgDispatcher"/>.
/// </summary>
public abstract class UICtrlBase : CtrlBase
{
    protected RedDotDispatcher? redDotDispatcher;

    public override void InitManagers()
    {
        base.InitManagers();
        redDotDispatcher = RedDotDispatcher.In(Services);
    }

    public override void ClearManagers()
    {
        base.ClearManagers();
        redDotDispatcher = null;
    }

    public virtual uint GetOpenMsgId(string uiName) => 0;

    public virtual uint GetCloseMsgId(string uiName) => 0;

    public abstract void OpenUI(object? arg);

    public abstract void CloseUI(object? arg);

    /// <summary>
    /// Closes through the close id so every listener of it reacts; without an id the window is closed directly.
    /// Does nothing with an id while the controller is not initialised.
    /// </summary>
    public void CloseUIByName(string uiName, object? arg)
    {
        var closeId = GetCloseMsgId(uiName);
        if (closeId == 0)
        {
            CloseUI(arg);
            return;
        }

        uiCtrlDispatcher?.Dispatch(closeId, arg);
    }
}
