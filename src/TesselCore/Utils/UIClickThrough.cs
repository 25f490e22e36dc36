using System.Numerics;
using Engine.EventSystems;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace TesselCore.Utils;

/// <summary>Raycast and raycaster helpers over the engine's event system, and the pass-on of pointer events to what lies below.</summary>
public static class UIClickThrough
{
    public static Physics2DRaycaster GetOrAddPhysics2DRaycaster(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.SceneObject.GetOrAddComponent<Physics2DRaycaster>();
    }

    public static Physics2DRaycaster? GetPhysics2DRaycaster(Camera camera) => camera?.GetComponent<Physics2DRaycaster>();

    public static PhysicsRaycaster? GetPhysicsRaycaster(Camera camera) => camera?.GetComponent<PhysicsRaycaster>();

    public static GraphicRaycaster? GetGraphicRaycaster(Camera camera) => camera?.GetComponent<GraphicRaycaster>();

    public static void SetPhysics2DRaycasterEnabled(Physics2DRaycaster? raycaster, bool enabled) => SetEnabled(raycaster, enabled);

    public static void SetPhysics2DRaycasterEnabled(Camera camera, bool enabled) => SetEnabled(GetPhysics2DRaycaster(camera), enabled);

    public static void SetPhysicsRaycasterEnabled(PhysicsRaycaster? raycaster, bool enabled) => SetEnabled(raycaster, enabled);

    public static void SetGraphicRaycasterEnabled(GraphicRaycaster? raycaster, bool enabled) => SetEnabled(raycaster, enabled);

    /// <summary>Runs the click handlers of the object with a fresh pointer event of the current event system.</summary>
    public static void SimulateClick(SceneObject obj) =>
        ExecuteEvents.Execute(obj, new PointerEventData(InputEventSystem.Current), EventHandlerKind.PointerClick);

    /// <summary>Everything under a screen point (pixels, origin bottom-left), nearest first.</summary>
    public static List<RaycastResult> RaycastAllAt(float x, float y)
    {
        var results = new List<RaycastResult>();
        var system = InputEventSystem.Current;
        if (system is not null)
        {
            system.RaycastAll(new PointerEventData(system) { Position = new Vector2(x, y) }, results);
        }

        return results;
    }

    public static bool IsTouchOverNothing()
    {
        var p = Input.MousePosition;
        return RaycastAllAt(p.X, p.Y).Count == 0;
    }

    public static SceneObject? GetTouchedObject()
    {
        var p = Input.MousePosition;
        var hits = RaycastAllAt(p.X, p.Y);
        return hits.Count > 0 ? hits[0].SceneObject : null;
    }

    /// <summary>Whether a raycast at the graphic's own screen point, through that raycaster only, hits the graphic first.</summary>
    public static bool IsGraphicHitFirst(Graphic graphic, Camera camera, GraphicRaycaster raycaster)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(raycaster);
        var s = camera.WorldToScreenPoint(graphic.Transform.Position);
        var results = new List<RaycastResult>();
        raycaster.Raycast(new PointerEventData(InputEventSystem.Current) { Position = new Vector2(s.X, s.Y) }, results);
        if (results.Count == 0)
        {
            return false;
        }

        results.Sort(static (a, b) => b.SortingOrder != a.SortingOrder ? b.SortingOrder.CompareTo(a.SortingOrder) : a.Distance.CompareTo(b.Distance));
        return ReferenceEquals(results[0].SceneObject, graphic.SceneObject);
    }

    /// <summary>Passes a press, release or click to the objects under the pointer other than the one that took it.</summary>
    public static void PassPressEvent(PointerEventData e, EventHandlerKind kind, bool onlyFirst) => Pass(e, kind, onlyFirst, false);

    /// <summary>Passes a drag event to the objects under the pointer other than the one that took it.</summary>
    public static void PassDragEvent(PointerEventData e, EventHandlerKind kind, bool onlyFirst) => Pass(e, kind, onlyFirst, true);

    private static void Pass(PointerEventData e, EventHandlerKind kind, bool onlyFirst, bool drag)
    {
        ArgumentNullException.ThrowIfNull(e);
        var system = InputEventSystem.Current;
        if (system is null)
        {
            return;
        }

        var results = new List<RaycastResult>();
        system.RaycastAll(e, results);
        var current = e.PointerCurrentRaycast.SceneObject;
        foreach (var hit in results)
        {
            var obj = hit.SceneObject;
            if (obj is null || ReferenceEquals(obj, current))
            {
                continue;
            }

            var fresh = new PointerEventData(system) { RawPointerPress = obj };
            if (drag)
            {
                fresh.PointerDrag = obj;
            }
            else
            {
                fresh.PointerPress = obj;
            }

            ExecuteEvents.Execute(obj, fresh, kind);
            if (onlyFirst)
            {
                break;
            }
        }
    }

    private static void SetEnabled(Behaviour? b, bool enabled)
    {
        if (b is not null && b.Enabled != enabled)
        {
            b.Enabled = enabled;
        }
    }
}
