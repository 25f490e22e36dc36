using Engine.Scene;

namespace TesselPlugin;

/// <summary>One named reference of a collector: its index, key, object and the kind of that object.</summary>
public sealed class ReferenceCollectorData
{
    public int index;
    public string key = string.Empty;
    public EngineObject? obj;
    public ReferenceCollectorType type;

    /// <summary>The scene object behind the reference; none when it is missing, destroyed or not of the stated kind.</summary>
    public SceneObject? GetSceneObject() => obj switch
    {
        null => null,
        { IsAlive: false } => null,
        SceneObject o when type == ReferenceCollectorType.GameObject => o,
        Transform t when type == ReferenceCollectorType.Transform => t.SceneObject,
        Component c when type > ReferenceCollectorType.Transform && c is not Transform => c.SceneObject,
        _ => null,
    };
}
