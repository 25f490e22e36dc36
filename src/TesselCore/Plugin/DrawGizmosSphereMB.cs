using Engine.Scene;

namespace TesselPlugin;

/// <summary>An editor drawing aid; it has no behaviour at run time, so objects that carry it still load.</summary>
public sealed class DrawGizmosSphereMB : Behaviour
{
}
