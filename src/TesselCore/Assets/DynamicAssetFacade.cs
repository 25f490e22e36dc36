using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;

namespace TesselCore.Assets;

/// <summary>A base for an object that owns a dynamic loader and keeps the framework's dispatchers at hand.</summary>
public abstract class DynamicAssetFacade : IDisposable
{
    protected DynamicAssetLoader? loader;
    protected ModuleMgr? moduleMgr;
    protected AppMsgDispatcher? appDispatcher;
    protected CtrlMsgDispatcher? ctrlDispatcher;
    protected UICtrlMsgDispatcher? uiCtrlDispatcher;
    protected ModelMsgDispatcher? modelDispatcher;
    protected GameMsgDispatcher? gameDispatcher;
    protected IntMsgDispatcher? intDispatcher;
    private HostContext? services;

    /// <summary>The context of the host this facade was initialised under.</summary>
    protected HostContext Services => services ??= HostContext.Current;

    public virtual void Init()
    {
        loader = new DynamicAssetLoader(ResMgr.In(Services));
        InitManagers();
        AddListener();
    }

    public virtual void Dispose()
    {
        loader?.Release();
        loader?.Dispose();
        loader = null;
        ClearManagers();
        GC.SuppressFinalize(this);
    }

    public virtual void InitManagers()
    {
        var context = Services;
        ModuleRefs.Fetch(context, out moduleMgr, out modelDispatcher, out intDispatcher, out ctrlDispatcher,
            out uiCtrlDispatcher, out _, out gameDispatcher, out _);
        appDispatcher = AppMsgDispatcher.In(context);
    }

    public virtual void ClearManagers()
    {
        services = null;
        moduleMgr = null;
        appDispatcher = null;
        ctrlDispatcher = null;
        uiCtrlDispatcher = null;
        modelDispatcher = null;
        gameDispatcher = null;
        intDispatcher = null;
    }

    public abstract void AddListener();

    public abstract void RemoveListener();
}
