/*
 * Holds the scroll position of an owner component and moves it by code, by touch, by inertia or by
 * a tween. These paths all end in MoveTo, which clamps the position, tells an owning UiList and
 * raises onScroll; JumpTo alone writes the position silently. A touch runs through TouchBegin,
 * TouchMove and TouchEnd, and a fast release registers the pane with UiTimers so that Tick carries
 * the motion on. StopMotion comes before each new motion, so inertia and a tween do not compete
 * for the position.
 */
using System.Numerics;
using UiToolkit.Events;
using UiToolkit.Timing;

namespace UiToolkit.Objects;

/// <summary>
/// Scrolling of a component's content along one axis: position and percent, dragging with a little inertia,
/// animated scrolling, start and end tests, and scroll events on the owner.
/// </summary>
public sealed class UiScrollPane : IUiTickable
{
    /// <summary>
    /// Distance along the scroll axis, in the owner's local units, that a press must cover before
    /// it counts as a drag.
    /// </summary>
    private const float DragThreshold = 8f;
    private float posX;
    private float posY;
    private bool pressed;
    private bool dragging;
    private Vector2 lastPoint;
    /// <summary>
    /// Smoothed finger speed in local units per second; a positive speed lowers the position,
    /// because the content follows the finger.
    /// </summary>
    private float velocity;
    private UiTweener? tween;
    private UiEventListener? onScroll;
    private UiEventListener? onScrollEnd;

    internal UiScrollPane(UiComponent owner, ScrollDirection direction)
    {
        Owner = owner;
        Direction = direction;
    }

    public UiComponent Owner { get; }

    public ScrollDirection Direction { get; set; }

    public float ContentWidth { get; internal set; }

    public float ContentHeight { get; internal set; }

    public float ViewWidth => Owner.Width;

    public float ViewHeight => Owner.Height;

    /// <summary>Whether the player can drag the content.</summary>
    public bool TouchEffect { get; set; } = true;

    public bool IsDragging => dragging;

    /// <summary>Raised whenever the position changes.</summary>
    public UiEventListener OnScroll => onScroll ??= new UiEventListener(Owner, "onScroll");

    /// <summary>Raised when a drag, its inertia or an animated scroll ends.</summary>
    public UiEventListener OnScrollEnd => onScrollEnd ??= new UiEventListener(Owner, "onScrollEnd");

    public float PosX
    {
        get => posX;
        set => SetPosX(value, false);
    }

    public float PosY
    {
        get => posY;
        set => SetPosY(value, false);
    }

    public float MaxX => MathF.Max(0f, ContentWidth - ViewWidth);

    public float MaxY => MathF.Max(0f, ContentHeight - ViewHeight);

    public float PercX
    {
        get => MaxX > 0 ? posX / MaxX : 0f;
        set => SetPosX(value * MaxX, false);
    }

    public float PercY
    {
        get => MaxY > 0 ? posY / MaxY : 0f;
        set => SetPosY(value * MaxY, false);
    }

    /// <summary>At the start of the scroll axis (top or left).</summary>
    public bool IsAtStart => Direction == ScrollDirection.Vertical ? posY <= 0.5f : posX <= 0.5f;

    /// <summary>At the end of the scroll axis (bottom or right); also true when nothing can scroll.</summary>
    public bool IsAtEnd => Direction == ScrollDirection.Vertical ? posY >= MaxY - 0.5f : posX >= MaxX - 0.5f;

    public bool IsBottomMost => posY >= MaxY - 0.5f;

    public bool IsRightMost => posX >= MaxX - 0.5f;

    public void SetPosX(float value, bool animated)
    {
        if (animated)
        {
            // The target is clamped before the tween starts, so the easing ends exactly at the
            // edge: with content 500 wide in a view of 300, asking for 350 animates to 200.
            Animate(posX, Math.Clamp(value, 0f, MaxX), true);
            return;
        }

        StopMotion();
        MoveTo(value, posY);
    }

    public void SetPosY(float value, bool animated)
    {
        if (animated)
        {
            Animate(posY, Math.Clamp(value, 0f, MaxY), false);
            return;
        }

        StopMotion();
        MoveTo(posX, value);
    }

    public void ScrollTop(bool animated = false) => SetPosY(0f, animated);

    public void ScrollBottom(bool animated = false) => SetPosY(MaxY, animated);

    public void ScrollLeft(bool animated = false) => SetPosX(0f, animated);

    public void ScrollRight(bool animated = false) => SetPosX(MaxX, animated);

    bool IUiTickable.Tick(float deltaTime, float unscaledDeltaTime)
    {
        // Below 20 units per second the glide counts as finished. The end event is held back while
        // a finger is dragging, since TouchEnd then decides when the scroll is over.
        if (dragging || MathF.Abs(velocity) < 20f)
        {
            velocity = 0f;
            if (!dragging)
            {
                onScrollEnd?.Call();
            }

            return false;
        }

        var step = velocity * unscaledDeltaTime;
        // Raising 0.05 to the elapsed seconds makes the slowdown independent of the frame rate: 5%
        // of the speed is left after one second, so 1000 drops to 50 and falls under 20 after
        // about 1.3 seconds.
        velocity *= MathF.Pow(0.05f, unscaledDeltaTime);
        if (Direction == ScrollDirection.Vertical)
        {
            MoveTo(posX, posY - step);
        }
        else
        {
            MoveTo(posX - step, posY);
        }

        if (IsAtStart || IsAtEnd)
        {
            velocity = MathF.Abs(velocity) < 20f ? 0f : velocity;
        }

        return true;
    }

    /// <summary>
    /// Run this after the content or the owner changes size, as the size properties do not move the
    /// position. With a view of 400 and content cut from 1000 to 600, a position of 500 is pulled
    /// back to 200 and onScroll is raised.
    /// </summary>
    internal void ClampAfterResize() => MoveTo(posX, posY);

    /// <summary>Sets the position without scroll events (looping lists jumping by whole blocks).</summary>
    internal void JumpTo(float x, float y)
    {
        posX = Math.Clamp(x, 0f, MaxX);
        posY = Math.Clamp(y, 0f, MaxY);
    }

    internal void TouchBegin(UiEventContext context)
    {
        if (!TouchEffect)
        {
            return;
        }

        StopMotion();
        pressed = true;
        dragging = false;
        lastPoint = Owner.GlobalToLocal(context.InputEvent.Position);
        Owner.Stage?.AddTouchMonitor(context.InputEvent.TouchId, Owner);
    }

    internal void TouchMove(UiEventContext context)
    {
        if (!pressed)
        {
            return;
        }

        var p = Owner.GlobalToLocal(context.InputEvent.Position);
        var delta = p - lastPoint;
        var along = Direction == ScrollDirection.Vertical ? delta.Y : delta.X;
        if (!dragging)
        {
            // lastPoint stays at the press position until the threshold is reached, so small moves
            // add up: 5 and then 4 units make 9, which starts the drag and scrolls by the full 9.
            if (MathF.Abs(along) < DragThreshold)
            {
                return;
            }

            dragging = true;
            // Once the press has become a drag, its release must not also count as a click on
            // something inside the content.
            Owner.Stage?.CancelClick(context.InputEvent.TouchId);
        }

        lastPoint = p;
        var dt = MathF.Max(Owner.Stage?.LastDeltaTime ?? 0.016f, 0.001f);
        // Averages the old speed with the newest one to soften jitter: two moves of 10 units in
        // 0.02 seconds each give 250, then 375. The lower bound on dt prevents a division by zero.
        velocity = (velocity * 0.5f) + (along / dt * 0.5f);
        if (Direction == ScrollDirection.Vertical)
        {
            MoveTo(posX, posY - along);
        }
        else
        {
            MoveTo(posX - along, posY);
        }
    }

    internal void TouchEnd()
    {
        if (!pressed)
        {
            return;
        }

        pressed = false;
        var wasDragging = dragging;
        // Must be cleared before the pane is added to the timers, because Tick stops at once while
        // dragging is set.
        dragging = false;
        if (wasDragging && MathF.Abs(velocity) >= 20f)
        {
            UiTimers.Add(this);
        }
        else
        {
            velocity = 0f;
            if (wasDragging)
            {
                onScrollEnd?.Call();
            }
        }
    }

    private void MoveTo(float x, float y)
    {
        x = Math.Clamp(x, 0f, MaxX);
        y = Math.Clamp(y, 0f, MaxY);
        // An unchanged position, such as one pushed further against an edge, raises no event.
        if (x == posX && y == posY)
        {
            return;
        }

        posX = x;
        posY = y;
        (Owner as UiList)?.OnScrolled();
        onScroll?.Call();
    }

    /// <summary>
    /// Cancels inertia and tween together without raising onScrollEnd itself, so a motion that
    /// replaces another reports its own end.
    /// </summary>
    private void StopMotion()
    {
        velocity = 0f;
        UiTimers.Remove(this);
        tween?.Kill();
        tween = null;
    }

    private void Animate(float from, float to, bool horizontal)
    {
        StopMotion();
        // The other axis is read at each step rather than captured, so it keeps its current
        // position. Engine time scale is ignored, as in Tick, so scrolling also works while the
        // game is slowed.
        tween = UiTweener.To(from, to, 0.3f, v =>
        {
            if (horizontal)
            {
                MoveTo(v, posY);
            }
            else
            {
                MoveTo(posX, v);
            }
        }, "QuadOut").SetIgnoreEngineTimeScale(true).OnComplete(() => onScrollEnd?.Call());
    }
}
