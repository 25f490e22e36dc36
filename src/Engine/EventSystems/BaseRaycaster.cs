using Engine.Rendering;
using Engine.Scene;

namespace Engine.EventSystems;

/// <summary>Finds what lies under a pointer for one camera; enabled raycasters take part in every raycast-all.</summary>
public abstract class BaseRaycaster : Behaviour
{
    private static readonly SceneRegistry<BaseRaycaster> Active = new();

    /// <summary>Enabled raycasters, in the order they were enabled.</summary>
    public static IReadOnlyList<BaseRaycaster> ActiveRaycasters => Active.Items;

    /// <summary>The camera on the raycaster's object.</summary>
    public virtual Camera? EventCamera => GetComponent<Camera>();

    /// <summary>Layers this raycaster sees; all by default.</summary>
    public int EventMask { get; set; } = -1;

    /// <summary>Appends what lies under <paramref name="eventData"/>'s position, in any order.</summary>
    public void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        var camera = EventCamera;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(new System.Numerics.Vector3(eventData.Position, 0f));
        RaycastAt(new RaycastQuery(eventData, camera, world, camera.CullingMask & EventMask), results);
    }

    /// <summary>Appends the hits of one query: the pointer's world point through the camera, and the layers seen.</summary>
    protected abstract void RaycastAt(RaycastQuery query, List<RaycastResult> results);

    protected internal override void OnEnable() => Active.Add(this);

    protected internal override void OnDisable() => Active.Remove(this);
}
