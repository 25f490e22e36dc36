using Engine.Physics3D;

namespace Engine.EventSystems;

/// <summary>Finds the enabled 3-D box colliders under the pointer, looking down the camera's z axis.</summary>
public sealed class PhysicsRaycaster : BaseRaycaster
{
    protected override void RaycastAt(RaycastQuery query, List<RaycastResult> results)
    {
        var w = query.World;
        var boxes = BoxCollider.ActiveColliders;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (!query.Sees(box.SceneObject.Layer))
            {
                continue;
            }

            var (c, h) = box.WorldBox();
            if (MathF.Abs(w.X - c.X) <= h.X && MathF.Abs(w.Y - c.Y) <= h.Y)
            {
                results.Add(query.Hit(this, box.SceneObject, c.Z - h.Z, 0));
            }
        }
    }
}
