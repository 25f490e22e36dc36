using Engine.Rendering;
using Engine.Scene;

namespace TesselPlugin;

/// <summary>When created, gives the mesh renderer on its object a light-map index (−1 leaves it alone).</summary>
public sealed class CombineSubMesh : Behaviour
{
    public int lightmapIndex = -1;

    protected override void Awake()
    {
        if (lightmapIndex >= 0 && GetComponent<MeshRenderer>() is { } r)
        {
            r.LightmapIndex = lightmapIndex;
        }
    }
}
