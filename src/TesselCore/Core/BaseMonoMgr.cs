/*
 * Tracks a component manager's life in three flags: Create clears IsDispose, Init and StartUp
 * raise theirs, and DisposeBefore resets both and raises IsDispose. An override that skips the
 * base call leaves its flag unchanged.
 */
namespace TesselCore.Core;

/// <summary>A global manager that lives as a component under "[EngineSingleton]/[MonoManager]".</summary>
public abstract class BaseMonoMgr<T> : SingletonMono<T>, IMgr
    where T : BaseMonoMgr<T>, new()
{
    public bool IsInit { get; private set; }

    public bool IsStartUp { get; private set; }

    public bool IsDispose { get; private set; }

    public override string LogTag => FrameRootNames.MonoManagerName;

    public override void Create()
    {
        base.Create();
        IsDispose = false;
    }

    public virtual void Init() => IsInit = true;

    public virtual void StartUp() => IsStartUp = true;

    public virtual void DisposeBefore()
    {
        IsDispose = true;
        IsInit = false;
        IsStartUp = false;
    }
}
