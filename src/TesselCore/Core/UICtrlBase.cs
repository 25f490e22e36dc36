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

    /// <summary>
    /// The untyped entry the open id, the UI manager and the developer opener call. A controller overrides
    /// <see cref="OpenUI()"/>, or declares its argument's type through <see cref="UICtrlBase{TArg}"/>.
    /// </summary>
    public virtual void OpenUI(object? arg) => OpenUI();

    public virtual void OpenUI()
    {
    }

    /// <summary>The untyped entry of the close id; a controller overrides <see cref="CloseUI()"/> unless the argument names which window to close.</summary>
    public virtual void CloseUI(object? arg) => CloseUI();

    public virtual void CloseUI()
    {
    }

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
