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

    public virtual void Init()
    {
        loader = new DynamicAssetLoader();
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
        moduleMgr = ModuleMgr.Instance;
        appDispatcher = AppMsgDispatcher.Instance;
        ctrlDispatcher = CtrlMsgDispatcher.Instance;
        uiCtrlDispatcher = UICtrlMsgDispatcher.Instance;
        modelDispatcher = ModelMsgDispatcher.Instance;
        gameDispatcher = GameMsgDispatcher.Instance;
        intDispatcher = IntMsgDispatcher.Instance;
    }

    public virtual void ClearManagers()
    {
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
