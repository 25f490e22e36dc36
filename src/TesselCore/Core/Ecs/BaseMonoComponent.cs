using Engine.Scene;

namespace TesselCore.Core.Ecs;

/// <summary>An engine component that points at its entity.</summary>
public class BaseMonoComponent : Behaviour
{
#pragma warning disable IDE1006, CA1051 // assigned by the owning code
    public PhaseHookBase? baseEntity;
#pragma warning restore IDE1006, CA1051

    public virtual void Dispose()
    {
    }
}
