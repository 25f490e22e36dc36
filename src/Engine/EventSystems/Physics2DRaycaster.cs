/*
 * Adds a hit for each collider of the current world whose layer is in the query's mask and which
 * overlaps the pointer's world x and y.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.EventSystems;

/// <summary>Finds the enabled 2-D colliders under the pointer, seen through the camera on its object.</summary>
public sealed class Physics2DRaycaster : BaseRaycaster
{
    protected override void RaycastAt(RaycastQuery query, List<RaycastResult> results)
    {
        var point = new Vector2(query.World.X, query.World.Y);
        var colliders = World.Current.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var col = colliders[i];
            var obj = col.SceneObject;
            if (query.Sees(obj.Layer) && col.OverlapPoint(point))
            {
                // An object without a Renderer gets sorting order 0; the collider's z sets the
                // distance.
                results.Add(query.Hit(this, obj, col.Transform.Position.Z, obj.GetComponent<Renderer>()?.SortingOrder ?? 0));
            }
        }
    }
}
