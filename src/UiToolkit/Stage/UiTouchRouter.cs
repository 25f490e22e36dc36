/*
 * Turns a position and a down flag per touch into begin, move, end and click events, by comparing
 * the flag with the one stored in that touch's UiTouch. Begin hit-tests and records the chain of
 * objects its event reached; Move and End send to that chain and to the monitors, wherever the
 * pointer is by then. End then settles dragging, dropping and the click, in that order. Touch 0
 * also drives TouchTarget and the hover chain. Forget has to be called for disposed objects so
 * that stored references to them do not linger as targets.
 */
using System.Numerics;
using UiToolkit.Events;
using UiToolkit.Objects;
using UiToolkit.Timing;

namespace UiToolkit.Stage;

/// <summary>
/// Routes the stage's touches to objects: hit testing in draw order, begin, move and end bubbling up from the
/// target, click with click count, roll over and out, touch monitors, dragging and drag and drop, wheel scrolling.
/// </summary>
internal sealed class UiTouchRouter
{
    private const float ClickDistance = 12f;
    private const float DoubleClickTime = 0.35f;
    private const float DragThreshold = 10f;

    private readonly UiRoot root;
    private readonly UiTextFocus focus;
    private readonly UiTouch[] touches = new UiTouch[UiStage.MaxTouches];
    /// <summary>
    /// Ordered from the hovered object up to its topmost ancestor, as the tree stood when the hover
    /// target last changed.
    /// </summary>
    private readonly List<UiObject> hoverChain = new();
    private readonly List<UiObject> newHoverChain = new();
    private UiObject? hoverTarget;

    public UiTouchRouter(UiRoot root, UiTextFocus focus)
    {
        this.root = root;
        this.focus = focus;
        for (var i = 0; i < touches.Length; i++)
        {
            touches[i] = new UiTouch();
        }
    }

    /// <summary>
    /// Follows touch 0 alone; other touches leave it unchanged.
    /// </summary>
    public UiObject? TouchTarget { get; private set; }

    public Vector2 TouchPosition => touches[0].Position;

    public UiObject? HitTest(Vector2 stagePoint) => root.HitTest(stagePoint, root.LocalMatrix);

    public void ProcessTouch(int touchId, Vector2 position, bool down)
    {
        // The cast turns a negative id into a huge number, -1 into 4294967295, so one comparison
        // rejects ids at both ends.
        if ((uint)touchId >= UiStage.MaxTouches)
        {
            return;
        }

        var t = touches[touchId];
        if (down && !t.Down)
        {
            Begin(touchId, t, position);
        }
        else if (down)
        {
            // A touch held still sends no move events.
            if (position != t.Position)
            {
                Move(touchId, t, position);
            }
        }
        else if (t.Down)
        {
            End(touchId, t, position);
        }
        else
        {
            t.Position = position;
        }

        // Runs after Begin, Move or End, because hover reads the Down flag and TouchTarget that
        // they have just updated.
        if (touchId == 0)
        {
            UpdateHover(position);
        }
    }

    public void ProcessScroll(Vector2 position, float wheelDelta, float pixelsPerStep)
    {
        if (wheelDelta == 0f)
        {
            return;
        }

        // The nearest scroll pane at or above the pointer takes the whole step, even if it cannot
        // scroll further; outer panes get nothing.
        for (var o = HitTest(position); o != null; o = o.Parent)
        {
            if (o is UiComponent { ScrollPane: { } pane })
            {
                // A positive wheel delta lowers the position: delta 1 at 40 pixels per step moves
                // PosY from 100 towards 60.
                var step = -wheelDelta * pixelsPerStep;
                if (pane.Direction == ScrollDirection.Vertical)
                {
                    pane.SetPosY(pane.PosY + step, false);
                }
                else
                {
                    pane.SetPosX(pane.PosX + step, false);
                }

                return;
            }
        }
    }

    /// <summary>
    /// Monitors last for one press: Begin clears the list before its event goes out and End clears
    /// it after the end event. Adding one from a begin handler therefore works, while adding one
    /// before the press has no effect.
    /// </summary>
    public void AddTouchMonitor(int touchId, UiObject target)
    {
        if ((uint)touchId < UiStage.MaxTouches && !touches[touchId].Monitors.Contains(target))
        {
            touches[touchId].Monitors.Add(target);
        }
    }

    public void RemoveTouchMonitor(UiObject target)
    {
        foreach (var t in touches)
        {
            t.Monitors.Remove(target);
        }
    }

    /// <summary>
    /// Works until End checks the flag, so a touch end handler can still cancel the click. The next
    /// Begin resets it.
    /// </summary>
    public void CancelClick(int touchId)
    {
        if ((uint)touchId < UiStage.MaxTouches)
        {
            touches[touchId].ClickCancelled = true;
        }
    }

    public void StartDragAndDrop(object? data, int touchId)
    {
        if ((uint)touchId < UiStage.MaxTouches)
        {
            // The data is held until this touch ends. A separate flag marks the drop as pending,
            // so null is valid data.
            touches[touchId].DropData = data;
            touches[touchId].Dropping = true;
        }
    }

    public static void DispatchClick(UiObject target, int clickCount, Vector2 position)
    {
        var ctx = UiEventContext.Get("onClick", target, null);
        ctx.InputEvent.ClickCount = clickCount;
        ctx.InputEvent.Position = position;
        try
        {
            // One context climbs the parents, so a stop requested at one level holds for those
            // above. An object's own HandleClick runs before its listener, and that listener still
            // runs when HandleClick stops the propagation.
            for (UiObject? o = target; o != null; o = o.Parent)
            {
                o.HandleClick(ctx);
                var l = o.GetListener(UiEventKind.Click);
                if (l != null && l.CallWith(ctx))
                {
                    break;
                }

                if (ctx.IsPropagationStopped)
                {
                    break;
                }
            }
        }
        finally
        {
            UiEventContext.Release(ctx);
        }
    }

    /// <summary>A disposed object drops out of the hover chain and every touch it was part of.</summary>
    public void Forget(UiObject o)
    {
        if (ReferenceEquals(hoverTarget, o))
        {
            hoverTarget = null;
        }

        if (ReferenceEquals(TouchTarget, o))
        {
            TouchTarget = null;
        }

        // BeganChain is left as it is, because SendToReached skips disposed objects itself.
        hoverChain.Remove(o);
        foreach (var t in touches)
        {
            t.Monitors.Remove(o);
            if (ReferenceEquals(t.BeginTarget, o))
            {
                t.BeginTarget = null;
            }

            if (ReferenceEquals(t.DragTarget, o))
            {
                // The drag is dropped without a DragEnd call, since End finds Dragging false.
                t.DragTarget = null;
                t.Dragging = false;
            }
        }
    }

    private static bool Bubble(UiObject? target, UiEventKind kind, UiEventContext ctx, List<UiObject>? reached)
    {
        for (var o = target; o != null; o = o.Parent)
        {
            if (o.IsDisposed)
            {
                break;
            }

            // Recorded before its handlers run, so the object that stops the bubbling still
            // receives the touch's move and end events, while its ancestors do not.
            reached?.Add(o);
            switch (kind)
            {
                case UiEventKind.TouchBegin:
                    o.HandleTouchBegin(ctx);
                    break;
                case UiEventKind.TouchMove:
                    o.HandleTouchMove(ctx);
                    break;
                case UiEventKind.TouchEnd:
                    o.HandleTouchEnd(ctx);
                    break;
            }

            var l = o.GetListener(kind);
            if ((l != null && l.CallWith(ctx)) || ctx.IsPropagationStopped)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Delivers to one object without bubbling. The listener's result is ignored, so one receiver
    /// cannot keep the event from the others.
    /// </summary>
    private static void Send(UiObject target, UiEventKind kind, UiEventContext ctx)
    {
        switch (kind)
        {
            case UiEventKind.TouchMove:
                target.HandleTouchMove(ctx);
                break;
            case UiEventKind.TouchEnd:
                target.HandleTouchEnd(ctx);
                break;
        }

        var l = target.GetListener(kind);
        l?.CallWith(ctx);
    }

    /// <summary>
    /// The caller must release the context in a finally block, so that a throwing handler does not
    /// leave it unreleased.
    /// </summary>
    private static UiEventContext Context(string type, UiObject? initiator, int touchId, Vector2 position)
    {
        var ctx = UiEventContext.Get(type, initiator, null);
        ctx.InputEvent.TouchId = touchId;
        ctx.InputEvent.Position = position;
        return ctx;
    }

    // A touch's later events go to every object its begin reached, then to its monitors that were not among them.
    private static void SendToReached(UiTouch t, UiEventKind kind, UiEventContext ctx)
    {
        // Loops by index because a handler may add a monitor during the pass, which would make a
        // foreach over the changed list throw.
        for (var i = 0; i < t.BeganChain.Count; i++)
        {
            var o = t.BeganChain[i];
            if (!o.IsDisposed)
            {
                Send(o, kind, ctx);
            }
        }

        for (var i = 0; i < t.Monitors.Count; i++)
        {
            var m = t.Monitors[i];
            if (!m.IsDisposed && !t.BeganChain.Contains(m))
            {
                Send(m, kind, ctx);
            }
        }
    }

    private void Begin(int touchId, UiTouch t, Vector2 position)
    {
        // The touch state is reset before any handler runs; done later, it would wipe a monitor or
        // a click cancellation set by a begin handler.
        t.Down = true;
        t.Position = position;
        t.DownPosition = position;
        t.ClickCancelled = false;
        t.Dragging = false;
        t.Monitors.Clear();
        var target = HitTest(position);
        if (touchId == 0)
        {
            TouchTarget = target;
        }

        t.BeginTarget = target;
        t.DragTarget = null;
        // The nearest draggable ancestor is only a candidate here; dragging starts in DragMove
        // once the pointer has gone far enough.
        for (var o = target; o != null; o = o.Parent)
        {
            if (o.Draggable)
            {
                t.DragTarget = o;
                t.DragStartPosition = o.Position;
                break;
            }
        }

        // Pressing outside the focused object clears the focus. This comes before the begin event
        // so that a handler which sets the focus is not undone.
        if (focus.Focus is { } focused && (target == null || !target.IsDescendantOf(focused)))
        {
            focus.Set(null);
        }

        // A press on empty space sends no begin event, but Down stays true, so the release still
        // goes through End and can complete a drop.
        if (target == null)
        {
            return;
        }

        var ctx = Context("onTouchBegin", target, touchId, position);
        try
        {
            t.BeganChain.Clear();
            Bubble(target, UiEventKind.TouchBegin, ctx, t.BeganChain);
        }
        finally
        {
            UiEventContext.Release(ctx);
        }
    }

    private void Move(int touchId, UiTouch t, Vector2 position)
    {
        t.Position = position;
        if (touchId == 0)
        {
            TouchTarget = HitTest(position);
        }

        // Distance cancels the click only when there is something to drag. Without a drag target,
        // End decides by where the touch began and ended.
        if (Vector2.Distance(position, t.DownPosition) > ClickDistance)
        {
            t.ClickCancelled |= t.DragTarget != null;
        }

        var ctx = Context("onTouchMove", t.BeginTarget, touchId, position);
        try
        {
            SendToReached(t, UiEventKind.TouchMove, ctx);
            DragMove(t, position);
        }
        finally
        {
            UiEventContext.Release(ctx);
        }
    }

    private static void DragMove(UiTouch t, Vector2 position)
    {
        var d = t.DragTarget;
        if (d == null || d.IsDisposed)
        {
            return;
        }

        if (!t.Dragging)
        {
            // At 9 units from the press nothing moves; at 10 the drag starts and the click is
            // given up.
            if (Vector2.Distance(position, t.DownPosition) < DragThreshold)
            {
                return;
            }

            t.Dragging = true;
            t.ClickCancelled = true;
            d.GetListener(UiEventKind.DragStart)?.Call();
        }

        // Move in the parent's space so scale and rotation of the parents are respected.
        var parent = (UiObject?)d.Parent;
        var a = parent?.GlobalToLocal(t.DownPosition) ?? t.DownPosition;
        var b = parent?.GlobalToLocal(position) ?? position;
        // Uses the total offset since the press, not the last step, so rounding does not build up.
        // Under a parent scaled by 2, a pointer move of 20 shifts the object by 10. On the first
        // drag frame it jumps the full distance already covered.
        d.Position = t.DragStartPosition + (b - a);
        d.GetListener(UiEventKind.DragMove)?.Call();
    }

    private void End(int touchId, UiTouch t, Vector2 position)
    {
        t.Down = false;
        t.Position = position;
        // Taken before the end handlers run, so the drop and the click use what lay under the
        // pointer at release even if a handler changes the tree.
        var endTarget = HitTest(position);
        if (touchId == 0)
        {
            TouchTarget = endTarget;
        }

        var ctx = Context("onTouchEnd", t.BeginTarget, touchId, position);
        try
        {
            SendToReached(t, UiEventKind.TouchEnd, ctx);
        }
        finally
        {
            UiEventContext.Release(ctx);
        }

        // Cleared only now, so that the monitors have received the end event.
        t.Monitors.Clear();
        if (t.Dragging && t.DragTarget is { IsDisposed: false } dragged)
        {
            dragged.GetListener(UiEventKind.DragEnd)?.Call();
        }

        t.Dragging = false;
        t.DragTarget = null;
        if (t.Dropping)
        {
            // Read out and cleared before the listener runs, so a listener that starts another
            // drop on this touch does not have it erased.
            var data = t.DropData;
            t.Dropping = false;
            t.DropData = null;
            // Only the nearest object with a drop listener gets the data; it does not bubble
            // further.
            for (var o = endTarget; o != null; o = o.Parent)
            {
                var l = o.GetListener(UiEventKind.Drop);
                if (l != null)
                {
                    l.Call(data);
                    break;
                }
            }
        }

        var begin = t.BeginTarget;
        t.BeginTarget = null;
        t.BeganChain.Clear();
        if (t.ClickCancelled || begin == null || begin.IsDisposed || endTarget == null)
        {
            return;
        }

        // The click goes to the deepest object that holds both where the touch began and where it ended.
        UiObject? clickTarget = null;
        // Pressing one button and releasing over its sibling gives the click to their shared
        // parent, and to neither button.
        for (var o = endTarget; o != null; o = o.Parent)
        {
            if (begin.IsDescendantOf(o))
            {
                clickTarget = o;
                break;
            }
        }

        if (clickTarget == null)
        {
            return;
        }

        var now = UiTimers.Time;
        // The gap is measured from the previous click, not the first: clicks on one target at 1.0,
        // 1.3 and 1.6 seconds count 1, 2, 3, and another at 2.0 starts again at 1.
        t.ClickCount = ReferenceEquals(t.LastClickTarget, clickTarget) && now - t.LastClickTime <= DoubleClickTime ? t.ClickCount + 1 : 1;
        t.LastClickTarget = clickTarget;
        t.LastClickTime = now;
        DispatchClick(clickTarget, t.ClickCount, position);
    }

    private void UpdateHover(Vector2 position)
    {
        // While touch 0 is down, the target found by Begin or Move is reused instead of
        // hit-testing again.
        var target = touches[0].Down ? TouchTarget : HitTest(position);
        if (!touches[0].Down)
        {
            TouchTarget = target;
        }

        if (ReferenceEquals(target, hoverTarget))
        {
            return;
        }

        hoverTarget = target;
        newHoverChain.Clear();
        for (var o = target; o != null; o = o.Parent)
        {
            newHoverChain.Add(o);
        }

        // Objects in both chains hear nothing: moving between two buttons in one panel rolls out
        // of the first and over the second, but the panel is not told. Roll-out runs from the
        // innermost object outwards.
        for (var i = 0; i < hoverChain.Count; i++)
        {
            var o = hoverChain[i];
            if (!newHoverChain.Contains(o) && !o.IsDisposed)
            {
                (o as UiButton)?.SetOver(false);
                o.GetListener(UiEventKind.RollOut)?.Call();
            }
        }

        // Walks the chain backwards so that parents get roll-over before their children.
        for (var i = newHoverChain.Count - 1; i >= 0; i--)
        {
            var o = newHoverChain[i];
            if (!hoverChain.Contains(o))
            {
                (o as UiButton)?.SetOver(true);
                o.GetListener(UiEventKind.RollOver)?.Call();
            }
        }

        hoverChain.Clear();
        hoverChain.AddRange(newHoverChain);
    }
}
