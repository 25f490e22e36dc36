namespace TesselCore.Core.Ecs;

/// <summary>A system of an entity world; each hook is empty until a subclass fills it.</summary>
public class EcsSystemBase
{
    public EcsSystemBase()
    {
    }

    public EcsSystemBase(BaseECSWorld baseWorld)
    {
        world = baseWorld;
    }

#pragma warning disable IDE1006, CA1051 // the base field subclasses read
    public BaseECSWorld? world;
#pragma warning restore IDE1006, CA1051

    public virtual void Init()
    {
    }

    public virtual void Dispose()
    {
    }

    public virtual void Tick()
    {
    }

    public virtual void LateTick()
    {
    }

    public virtual void FixedTick()
    {
    }
}
