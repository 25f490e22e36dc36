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

    public BaseECSWorld? world;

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
