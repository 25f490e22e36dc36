using Engine.Scene;

namespace TesselCore.Core;

/// <summary>A component that registers itself as the single instance when created; never creates one on request.</summary>
public abstract class SingletonMonoSimple<T> : Behaviour
    where T : SingletonMonoSimple<T>
{
    public static T? Instance { get; private set; }

    protected override void Awake() => OnCreated();

    protected override void OnDestroy() => OnDestroyed();

    protected virtual void OnCreated() => Instance = (T)this;

    protected virtual void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
