/*
 * Delivers one event kind to the components of a scene object that implement the matching handler
 * interface. Execute works on a single object, while ExecuteHierarchy first lets GetEventHandler
 * climb the parents to the nearest object that CanHandle accepts, then calls Execute on it. Two
 * parallel tables map kinds to interfaces: Handles only asks whether a component fits, and Invoke
 * makes the call. Both routes share the Usable filter, so destroyed components and inactive
 * behaviours are neither found nor called. The class holds no state of its own.
 */
using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.EventSystems;

/// <summary>
/// Runs an event kind on the components of an object that handle it, or on the nearest object up its ancestry that
/// has such a component. Only enabled behaviours (and plain components) of active objects take events.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>Runs the kind on every handler of <paramref name="target"/> itself; true when one ran.</summary>
    public static bool Execute(SceneObject? target, BaseEventData data, EventHandlerKind kind)
    {
        // A null or inactive target is an ordinary "not handled" answer, so callers need not check
        // first.
        if (target is null || !target.ActiveInHierarchy)
        {
            return false;
        }

        var components = target.Components;
        // The count is taken once, so components that a handler appends while the event runs do
        // not receive this same event. The loop also rechecks the live count, so removals by a
        // handler cannot push the index past the end.
        int n = components.Count;
        bool handled = false;
        for (int i = 0; i < n && i < components.Count; i++)
        {
            var c = components[i];
            // Tested just before each call rather than up front, because an earlier handler in
            // this loop may have disabled or destroyed this component.
            if (!Usable(c))
            {
                continue;
            }

            try
            {
                // The |= operator does not short-circuit, so Invoke runs for each usable component
                // even after one has handled the event. The data's Used flag is not consulted
                // either: calling Use() does not stop the remaining handlers.
                handled |= Invoke(c, data, kind);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                // A handler that throws did receive the event, so it counts as handled. The
                // exception goes to the log and the loop carries on with the next component.
                handled = true;
            }
        }

        return handled;
    }

    /// <summary>Runs the kind on the first object from <paramref name="root"/> upwards that handles it; that object, or null.</summary>
    public static SceneObject? ExecuteHierarchy(SceneObject? root, BaseEventData data, EventHandlerKind kind)
    {
        // The search finishes before anything runs, so just one object gets the event; it does not
        // bubble on to further ancestors. The object returned is the one the search found,
        // whatever Execute answers for it.
        var handler = GetEventHandler(root, kind);
        if (handler is not null)
        {
            Execute(handler, data, kind);
        }

        return handler;
    }

    /// <summary>The first object from <paramref name="root"/> upwards (itself first) with a handler of the kind.</summary>
    public static SceneObject? GetEventHandler(SceneObject? root, EventHandlerKind kind)
    {
        // A null root leaves t null and the loop is skipped. For example, with a click on a label
        // whose parent button holds the IPointerClickHandler, the label fails CanHandle, t moves
        // to the parent, and the button is returned.
        for (var t = root?.Transform; t is not null; t = t.Parent)
        {
            if (CanHandle(t.SceneObject, kind))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    /// <summary>
    /// Answers without running anything, using the same activity and Usable tests as Execute. It
    /// sees no event data, so it cannot tell whether the data passed later will have the type the
    /// handler needs.
    /// </summary>
    public static bool CanHandle(SceneObject? target, EventHandlerKind kind)
    {
        if (target is null || !target.ActiveInHierarchy)
        {
            return false;
        }

        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (Usable(c) && Handles(c, kind))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A component that is not a Behaviour has no enabled state to test, so it is usable until
    /// destroyed.
    /// </summary>
    private static bool Usable(Component c) => !c.Destroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>
    /// Must stay in step with the switch in Invoke. A kind missing here is never found by
    /// GetEventHandler, and one missing there is found but never run.
    /// </summary>
    private static bool Handles(Component component, EventHandlerKind kind) => kind switch
    {
            EventHandlerKind.PointerEnter => component is IPointerEnterHandler,
            EventHandlerKind.PointerExit => component is IPointerExitHandler,
            EventHandlerKind.PointerDown => component is IPointerDownHandler,
            EventHandlerKind.PointerUp => component is IPointerUpHandler,
            EventHandlerKind.PointerClick => component is IPointerClickHandler,
            EventHandlerKind.InitializePotentialDrag => component is IInitializePotentialDragHandler,
            EventHandlerKind.BeginDrag => component is IBeginDragHandler,
            EventHandlerKind.Drag => component is IDragHandler,
            EventHandlerKind.EndDrag => component is IEndDragHandler,
            EventHandlerKind.Drop => component is IDropHandler,
            EventHandlerKind.Scroll => component is IScrollHandler,
            EventHandlerKind.UpdateSelected => component is IUpdateSelectedHandler,
            EventHandlerKind.Select => component is ISelectHandler,
            EventHandlerKind.Deselect => component is IDeselectHandler,
            EventHandlerKind.Move => component is IMoveHandler,
            EventHandlerKind.Submit => component is ISubmitHandler,
            EventHandlerKind.Cancel => component is ICancelHandler,
            _ => false,
    };

    /// <summary>
    /// True means the handler was called and returned, not that it marked the data as used. A
    /// component without the interface, or data of the wrong type, gives false without an error.
    /// Exceptions pass through to Execute, which logs them.
    /// </summary>
    private static bool Invoke(Component component, BaseEventData data, EventHandlerKind kind)
    {
        switch (kind)
        {
            // From here to Scroll the handlers take PointerEventData. Passing a plain
            // BaseEventData for one of these kinds calls nothing and gives false.
            case EventHandlerKind.PointerEnter:
                if (component is IPointerEnterHandler h0 && data is PointerEventData d0)
                {
                    h0.OnPointerEnter(d0);
                    return true;
                }

                return false;
            case EventHandlerKind.PointerExit:
                if (component is IPointerExitHandler h1 && data is PointerEventData d1)
                {
                    h1.OnPointerExit(d1);
                    return true;
                }

                return false;
            case EventHandlerKind.PointerDown:
                if (component is IPointerDownHandler h2 && data is PointerEventData d2)
                {
                    h2.OnPointerDown(d2);
                    return true;
                }

                return false;
            case EventHandlerKind.PointerUp:
                if (component is IPointerUpHandler h3 && data is PointerEventData d3)
                {
                    h3.OnPointerUp(d3);
                    return true;
                }

                return false;
            case EventHandlerKind.PointerClick:
                if (component is IPointerClickHandler h4 && data is PointerEventData d4)
                {
                    h4.OnPointerClick(d4);
                    return true;
                }

                return false;
            case EventHandlerKind.InitializePotentialDrag:
                if (component is IInitializePotentialDragHandler h5 && data is PointerEventData d5)
                {
                    h5.OnInitializePotentialDrag(d5);
                    return true;
                }

                return false;
            case EventHandlerKind.BeginDrag:
                if (component is IBeginDragHandler h6 && data is PointerEventData d6)
                {
                    h6.OnBeginDrag(d6);
                    return true;
                }

                return false;
            case EventHandlerKind.Drag:
                if (component is IDragHandler h7 && data is PointerEventData d7)
                {
                    h7.OnDrag(d7);
                    return true;
                }

                return false;
            case EventHandlerKind.EndDrag:
                if (component is IEndDragHandler h8 && data is PointerEventData d8)
                {
                    h8.OnEndDrag(d8);
                    return true;
                }

                return false;
            case EventHandlerKind.Drop:
                if (component is IDropHandler h9 && data is PointerEventData d9)
                {
                    h9.OnDrop(d9);
                    return true;
                }

                return false;
            case EventHandlerKind.Scroll:
                if (component is IScrollHandler h10 && data is PointerEventData d10)
                {
                    h10.OnScroll(d10);
                    return true;
                }

                return false;
            // From here to Cancel the handlers take the base type, so the data test only rules out
            // null; a PointerEventData would be accepted as well.
            case EventHandlerKind.UpdateSelected:
                if (component is IUpdateSelectedHandler h11 && data is BaseEventData d11)
                {
                    h11.OnUpdateSelected(d11);
                    return true;
                }

                return false;
            case EventHandlerKind.Select:
                if (component is ISelectHandler h12 && data is BaseEventData d12)
                {
                    h12.OnSelect(d12);
                    return true;
                }

                return false;
            case EventHandlerKind.Deselect:
                if (component is IDeselectHandler h13 && data is BaseEventData d13)
                {
                    h13.OnDeselect(d13);
                    return true;
                }

                return false;
            // OnMove receives the data typed as BaseEventData, so a handler that wants members of
            // a derived type has to cast.
            case EventHandlerKind.Move:
                if (component is IMoveHandler h14 && data is BaseEventData d14)
                {
                    h14.OnMove(d14);
                    return true;
                }

                return false;
            case EventHandlerKind.Submit:
                if (component is ISubmitHandler h15 && data is BaseEventData d15)
                {
                    h15.OnSubmit(d15);
                    return true;
                }

                return false;
            case EventHandlerKind.Cancel:
                if (component is ICancelHandler h16 && data is BaseEventData d16)
                {
                    h16.OnCancel(d16);
                    return true;
                }

                return false;
            // A value outside the listed kinds is ignored, matching the false that Handles gives
            // for it.
            default:
                return false;
        }
    }
}
