using Engine.Scene;

namespace TesselCore.Data.Pools;

/// <summary>An entry of an <see cref="IndexedObjectPool{T}"/>: one scene object with hooks for its pool life.</summary>
#pragma warning disable IDE1006, CA1051 // entries read their object through this field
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
#pragma warning restore IDE1006, CA1051
