using System.Numerics;
using Engine.Rendering;

namespace Engine.EventSystems;

/// <summary>Finds the engine UI graphics under the pointer that are raycast targets, seen through its camera.</summary>
public sealed class GraphicRaycaster : BaseRaycaster
{
    protected override void RaycastAt(RaycastQuery query, List<RaycastResult> results)
    {
        var point = new Vector2(query.World.X, query.World.Y);
        var graphics = Graphic.ActiveGraphics;
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (g.RaycastTarget && query.Sees(g.SceneObject.Layer) && g.WorldRect.Contains(point))
            {
                results.Add(query.Hit(this, g.SceneObject, g.Transform.Position.Z, g.SortingOrder));
            }
        }
    }
}
