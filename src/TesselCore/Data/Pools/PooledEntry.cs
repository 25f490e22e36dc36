using Engine.Scene;

namespace TesselCore.Data.Pools;

/// <summary>An entry of an <see cref="IndexedObjectPool{T}"/>: one scene object with hooks for its pool life.</summary>
public class PooledEntry
{
    public SceneObject sceneObject = null!;

    public bool IsInUse { get; private set; }

    public virtual void Create() => OnCreate();

    public virtual void Dispose() => OnDispose();

    public virtual void Get()
    {
        IsInUse = true;
        OnGet();
    }

    public virtual void Release()
    {
        IsInUse = false;
        OnRelease();
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnDispose()
    {
    }

    protected virtual void OnGet()
    {
    }

    protected virtual void OnRelease()
    {
    }
}
