namespace TesselCore.Core.Ecs;

/// <summary>The entity base: an id and a type number, with empty life hooks.</summary>
public class PhaseHookBase
{
    public uint EntityId { get; set; }

    public int EntityType { get; set; }

    public virtual void Init()
    {
    }

    public virtual void Dispose()
    {
    }
}
