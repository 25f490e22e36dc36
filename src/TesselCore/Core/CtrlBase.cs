using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Net;

namespace TesselCore.Core;

/// <summary>
/// Base of every feature controller. <see cref="ModuleMgr"/> drives it through its phases; a closed controller
/// (open flag cleared) takes no part in init, start-up, game start or dispose.
/// </summary>
public abstract class CtrlBase
{
    public string name = string.Empty;
    public bool isOpen = true;

    protected ModuleMgr? moduleMgr;
    protected ModelMsgDispatcher? modelDispatcher;
    protected IntMsgDispatcher? intDispatcher;
    protected CtrlMsgDispatcher? ctrlDispatcher;
    protected UICtrlMsgDispatcher? uiCtrlDispatcher;
    protected DataChangeDispatcher? dataChangeDispatcher;
    protected GameMsgDispatcher? gameDispatcher;
    protected WSNetDispatcher? netDispatcher;

    /// <summary>Listeners added while initialising; taken off again when the controller is disposed.</summary>
    protected readonly Subscriptions subs = new();

    private HostContext? services;

    /// <summary>
    /// The single instances of the host this owner is attached to (taken when its managers are fetched); its
    /// dispatchers and managers come from here.
    /// </summary>
    protected HostContext Services => services ?? HostContext.Current;

    public bool IsInit { get; private set; }

    public void SetIsInit(bool value) => IsInit = value;

    public virtual void Init()
    {
        if (!isOpen)
        {
            return;
        }

        InitManagers();
        AddListener();
        AddNetListener();
        OnInit();
    }

    public virtual void StartUp()
    {
        if (isOpen)
        {
            OnStartUp();
        }
    }

    public virtual void GameStart()
    {
        if (isOpen)
        {
            OnGameStart();
        }
    }

    public virtual void Dispose()
    {
        if (!isOpen)
        {
            return;
        }

        RemoveListener();
        RemoveNetListener();
        subs.Clear();
        OnDispose();
        ClearManagers();
        IsInit = false;
    }

    public virtual void InitManagers()
    {
        services = HostContext.Current;
        ModuleRefs.Fetch(services, out moduleMgr, out modelDispatcher, out intDispatcher, out ctrlDispatcher,
            out uiCtrlDispatcher, out dataChangeDispatcher, out gameDispatcher, out netDispatcher);
    }

    public virtual void ClearManagers()
    {
        services = null;
        ModuleRefs.Drop(out moduleMgr, out modelDispatcher, out intDispatcher, out ctrlDispatcher,
            out uiCtrlDispatcher, out dataChangeDispatcher, out gameDispatcher, out netDispatcher);
    }

    public virtual void OnCreate()
    {
    }

    public abstract void OnInit();

    public virtual void OnStartUp()
    {
    }

    public virtual void OnReadData()
    {
    }

    public virtual void OnGameStart()
    {
    }

    public abstract void OnDispose();

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }

    public virtual void AddNetListener()
    {
    }

    public virtual void RemoveNetListener()
    {
    }
}
