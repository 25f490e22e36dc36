using System.Numerics;
using Engine.Rendering;

namespace Engine.EventSystems;

/// <summary>What a raycaster looks for: the pointer's event, the camera, the pointer's world point and the layer mask.</summary>
public readonly record struct RaycastQuery(PointerEventData EventData, Camera Camera, Vector3 World, int Mask)
{
    public float CameraZ => Camera.Transform.Position.Z;

    public bool Sees(int layer) => (Mask & (1 << layer)) != 0;

    /// <summary>A hit on <paramref name="obj"/> found by <paramref name="module"/>.</summary>
    public RaycastResult Hit(BaseRaycaster module, Engine.Scene.SceneObject obj, float z, int sortingOrder) => new()
    {
        SceneObject = obj,
        Module = module,
        Distance = z - CameraZ,
        Depth = Camera.Depth,
        SortingOrder = sortingOrder,
        WorldPosition = new Vector3(World.X, World.Y, z),
        ScreenPosition = EventData.Position,
    };
}
