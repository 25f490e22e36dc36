using Engine.Scene;

namespace TesselCore.Core.Ecs;

/// <summary>An engine component that points at an entity of the game-play family (kept as an object here, below the game).</summary>
public class BaseMonoComponentDelay : Behaviour
{
#pragma warning disable IDE1006, CA1051 // assigned by the owning code
    public object? baseEntity;
#pragma warning restore IDE1006, CA1051

    public virtual void Dispose()
    {
    }
}
