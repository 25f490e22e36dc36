using Engine.Scene;

namespace TesselCore.Core.Ecs;

/// <summary>An engine component that points at its entity.</summary>
public class BaseMonoComponent : Behaviour
{
    public PhaseHookBase? baseEntity;

    public virtual void Dispose()
    {
    }
}
