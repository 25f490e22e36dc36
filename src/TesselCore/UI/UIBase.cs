using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Net;

namespace TesselCore.UI;

/// <summary>
/// Base of every window. A window is made by its UI controller when that controller opens it, is shown by
/// <see cref="UIMgr"/> and closes itself through its controller's close id.
/// </summary>
public abstract class UIBase
{
    protected UIMgr? uiMgr;
    protected ModuleMgr? moduleMgr;
    protected ModelMsgDispatcher? modelDispatcher;
    protected IntMsgDispatcher? intDispatcher;
    protected CtrlMsgDispatcher? ctrlDispatcher;
    protected UICtrlMsgDispatcher? uiCtrlDispatcher;
    protected DataChangeDispatcher? prefsDispatcher;
    protected GameMsgDispatcher? gameDispatcher;
    protected WSNetDispatcher? netDispatcher;

    public string uiName = string.Empty;
    public UIConfig config = null!;
    public uint openId;
    public UICtrlBase? ctrl;
    public object? openArg;
    public bool isOpen;
    public bool isDisplay;
    public bool isClosed;

    protected UIBase(UICtrlBase? ctrl)
    {
        this.ctrl = ctrl;
        InitManagers();
        OnCreate();
        InitConfig();
        OnInit();
    }

    public void InitConfig()
    {
        config = new UIConfig();
        SetUIConfig(config);
    }

    /// <summary>Keeps the argument and asks the UI manager to show the window; nothing while it is not running.</summary>
    public void Open(object? arg)
    {
        openArg = arg;
        UIMgr.ExistingInstance?.Internal_OpenUI(this, arg);
    }

    public void Close()
    {
        if (!isClosed)
        {
            UIMgr.ExistingInstance?.Internal_CloseUI(this);
        }
    }

    /// <summary>Closes through the controller, so every listener of the close id reacts.</summary>
    public void CloseSelf() => ctrl?.CloseUIByName(uiName, null);

    public uint GetOpenMsgId()
    {
        if (config.openMsgId == 0 && ctrl != null)
        {
            config.openMsgId = ctrl.GetOpenMsgId(uiName);
        }

        return config.openMsgId;
    }

    public uint GetCloseMsgId()
    {
        if (config.closeMsgId == 0 && ctrl != null)
        {
            config.closeMsgId = ctrl.GetCloseMsgId(uiName);
        }

        return config.closeMsgId;
    }

    public virtual void InitManagers()
    {
        uiMgr = UIMgr.ExistingInstance;
        ModuleRefs.Fetch(out moduleMgr, out modelDispatcher, out intDispatcher, out ctrlDispatcher,
            out uiCtrlDispatcher, out prefsDispatcher, out gameDispatcher, out netDispatcher);
    }

    public virtual void ClearManagers()
    {
        uiMgr = null;
        ModuleRefs.Drop(out moduleMgr, out modelDispatcher, out intDispatcher, out ctrlDispatcher,
            out uiCtrlDispatcher, out prefsDispatcher, out gameDispatcher, out netDispatcher);
    }

    public virtual void OnCreate()
    {
    }

    public abstract void SetUIConfig(UIConfig config);

    public virtual void OnInit()
    {
    }

    public virtual void OnOpen(object? arg)
    {
    }

    public virtual void OnClose()
    {
    }

    public virtual void OnDispose()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnHide()
    {
    }

    public virtual void OnDisplay(object? arg)
    {
    }

    internal void Internal_Open(object? arg)
    {
        OnOpen(arg);
        isOpen = true;
        isDisplay = true;
    }

    internal void Internal_Hide()
    {
        isDisplay = false;
        OnHide();
    }

    internal void Internal_Display(object? arg)
    {
        openArg = arg;
        isDisplay = true;
        OnDisplay(arg);
    }

    internal void Internal_Close()
    {
        isClosed = true;
        OnClose();
    }

    internal void Internal_Dispose()
    {
        isClosed = true;
        OnDispose();
        ClearManagers();
    }
}
