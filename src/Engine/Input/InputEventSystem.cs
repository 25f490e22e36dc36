using System.Numerics;
using Engine.EventSystems;
using Engine.Scene;

namespace Engine.Input;

/// <summary>
/// The scene's pointer-event system: one is current at a time. It raycasts through every enabled raycaster (nearest
/// first), keeps the selected object, and its input module turns the pointer into events on scene objects.
/// </summary>
public sealed class InputEventSystem : Behaviour
{
    private static readonly Comparison<RaycastResult> NearestFirst = CompareResults;

    public static InputEventSystem? Current { get; private set; }

    /// <summary>
    /// Answers true for a screen point (pixels, origin bottom-left) that a layer drawn over the world takes, such as
    /// the UI toolkit's stage: such a press never reaches the raycasters.
    /// </summary>
    public static Func<Vector2, bool>? PointerTakenAbove { get; set; }

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>Selects <paramref name="selected"/>, sending deselect to the old object and select to the new.</summary>
    public void SetSelectedGameObject(SceneObject? selected, BaseEventData? data = null)
    {
        if (ReferenceEquals(selected, CurrentSelected))
        {
            return;
        }

        data ??= new BaseEventData(this);
        ExecuteEvents.Execute(CurrentSelected, data, EventHandlerKind.Deselect);
        CurrentSelected = selected;
        ExecuteEvents.Execute(selected, data, EventHandlerKind.Select);
    }

    /// <summary>Fills <paramref name="results"/> with every hit under the event's position, nearest first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var raycasters = BaseRaycaster.ActiveRaycasters;
        for (int i = 0; i < raycasters.Count; i++)
        {
            var r = raycasters[i];
            if (r.IsActiveAndEnabled)
            {
                r.Raycast(eventData, results);
            }
        }

        for (int i = 0; i < results.Count; i++)
        {
            var hit = results[i];
            hit.Index = i;
            results[i] = hit;
        }

        results.Sort(NearestFirst);
    }

    protected internal override void OnEnable() => Current = this;

    protected internal override void OnDisable()
    {
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }

    // Higher cameras first, then higher sorting orders, then nearer hits; the raycasters' own order breaks ties.
    private static int CompareResults(RaycastResult a, RaycastResult b)
    {
        int c = b.Depth.CompareTo(a.Depth);
        if (c != 0)
        {
            return c;
        }

        c = b.SortingOrder.CompareTo(a.SortingOrder);
        if (c != 0)
        {
            return c;
        }

        c = a.Distance.CompareTo(b.Distance);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    }
}
