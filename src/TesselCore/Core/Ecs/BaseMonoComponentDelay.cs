using Engine.Scene;

namespace TesselCore.Core.Ecs;

/// <summary>An engine component that points at an entity of the game-play family (kept as an object here, below the game).</summary>
public class BaseMonoComponentDelay : Behaviour
{
    public object? baseEntity;

    public virtual void Dispose()
    {
    }
}
