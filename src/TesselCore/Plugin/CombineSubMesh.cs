using Engine.Rendering;
using Engine.Scene;

namespace TesselPlugin;

/// <summary>When created, gives the mesh renderer on its object a light-map index (−1 leaves it alone).</summary>
public sealed class CombineSubMesh : Behaviour
{
#pragma warning disable IDE1006 // settings named as the editor fills them
    public int lightmapIndex = -1;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        if (lightmapIndex >= 0 && GetComponent<MeshRenderer>() is { } r)
        {
            r.LightmapIndex = lightmapIndex;
        }
    }
}
