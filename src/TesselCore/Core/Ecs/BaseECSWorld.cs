using Engine.Scene;

namespace TesselCore.Core.Ecs;

/// <summary>The world component of the framework's entity-system skeleton; subclasses run their systems from the hooks.</summary>
public class BaseECSWorld : Behaviour
{
}
