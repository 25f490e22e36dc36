using Engine.EventSystems;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace TesselCore.UI.Pointer;

/// <summary>
/// Lets pointer events pass through its object to the first receiver below: a receiver that passes through itself,
/// or a raycast-target graphic without a handler, stops the search. Drags go to the receiver of the potential drag.
/// </summary>
public sealed class TouchPassPenetrater : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    ISelectHandler, IDeselectHandler, ISubmitHandler, IMoveHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    private readonly List<RaycastResult> hits = new();
    private SceneObject? dragTarget;

    public SceneObject? DragTarget => dragTarget;

    public void OnPointerClick(PointerEventData eventData) => PassToNextReceiver(eventData, EventHandlerKind.PointerClick);

    public void OnPointerDown(PointerEventData eventData)
    {
        PassToNextReceiver(eventData, EventHandlerKind.PointerDown);
        if (Input.GetKeyDown(KeyCode.Return) && eventData?.PointerCurrentRaycast.SceneObject is { } current)
        {
            ExecuteEvents.Execute(current, eventData, EventHandlerKind.Submit);
        }
    }

    public void OnPointerUp(PointerEventData eventData) => PassToNextReceiver(eventData, EventHandlerKind.PointerUp);

    public void OnPointerEnter(PointerEventData eventData) => PassToNextReceiver(eventData, EventHandlerKind.PointerEnter);

    // Selection, submit and move carry no pointer: there is nothing below to find, so they stop here.
    public void OnSelect(BaseEventData eventData) => PassToNextReceiver(eventData, EventHandlerKind.Select);

    public void OnDeselect(BaseEventData eventData) => PassToNextReceiver(eventData, EventHandlerKind.Deselect);

    public void OnSubmit(BaseEventData eventData) => PassToNextReceiver(eventData, EventHandlerKind.Submit);

    public void OnMove(BaseEventData eventData) => PassToNextReceiver(eventData, EventHandlerKind.Move);

    public void OnInitializePotentialDrag(PointerEventData eventData) =>
        dragTarget = PassToNextReceiver(eventData, EventHandlerKind.InitializePotentialDrag);

    public void OnBeginDrag(PointerEventData eventData) => PassToNextReceiver(eventData, EventHandlerKind.BeginDrag);

    public void OnDrag(PointerEventData eventData) => ExecuteEvents.Execute(dragTarget, eventData, EventHandlerKind.Drag);

    public void OnEndDrag(PointerEventData eventData)
    {
        ExecuteEvents.Execute(dragTarget, eventData, EventHandlerKind.EndDrag);
        dragTarget = null;
    }

    public void OnScroll(PointerEventData eventData) => ExecuteEvents.Execute(dragTarget, eventData, EventHandlerKind.Scroll);

    /// <summary>Finds the first receiver below the current object and runs the event on it; that receiver, or null.</summary>
    public SceneObject? PassToNextReceiver(BaseEventData eventData, EventHandlerKind kind)
    {
        if (eventData is not PointerEventData pointer || InputEventSystem.Current is not { } system)
        {
            return null;
        }

        var current = pointer.PointerCurrentRaycast.SceneObject ?? pointer.PointerDrag;
        system.RaycastAll(pointer, hits);
        foreach (var hit in hits)
        {
            var obj = hit.SceneObject;
            if (obj is null || ReferenceEquals(obj, current))
            {
                continue;
            }

            var receiver = ExecuteEvents.GetEventHandler(obj, kind);
            if (receiver is not null)
            {
                if (receiver.GetComponent<TouchPassPenetrater>() is not null)
                {
                    return null;
                }

                ExecuteEvents.Execute(receiver, pointer, kind);
                return receiver;
            }

            if (obj.GetComponent<Graphic>() is { RaycastTarget: true })
            {
                return null;
            }
        }

        return null;
    }
}
