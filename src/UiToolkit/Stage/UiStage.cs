using System.Numerics;
using UiToolkit.Drawing;
using UiToolkit.Events;
using UiToolkit.Objects;
using UiToolkit.Timing;

namespace UiToolkit.Stage;

/// <summary>
/// The UI's stage: owns the root, turns touches into object events (hit testing in draw order, begin, move, end,
/// click with click count, roll over and out, drag and drop), keeps the input focus and builds the draw list.
/// Stage coordinates are screen pixels, y downwards.
/// </summary>
public sealed class UiStage
{
    public const int MaxTouches = 5;

    /// <summary>The stage's overlay order as built: after every other overlay, so the UI is on top.</summary>
    public const int DefaultRenderOrder = 1000;
    private const float ClickDistance = 12f;
    private const float DoubleClickTime = 0.35f;
    private const float DragThreshold = 10f;

    private readonly TouchInfo[] touches = new TouchInfo[MaxTouches];
    private readonly List<UiObject> hoverChain = new();
    private readonly List<UiObject> newHoverChain = new();
    private UiObject? hoverTarget;
    private UiObject? focus;

    private UiStage(int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        for (var i = 0; i < touches.Length; i++)
        {
            touches[i] = new TouchInfo();
        }

        Root = new UiRoot();
    }

    public static UiStage? Instance { get; private set; }

    public UiRoot Root { get; }

    /// <summary>Where the stage draws among the renderer's overlays; higher draws later.</summary>
    public int RenderOrder { get; set; } = DefaultRenderOrder;

    public UiDrawList DrawList { get; } = new();

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>Unscaled seconds of the last update.</summary>
    public float LastDeltaTime { get; private set; } = 1f / 60f;

    /// <summary>The object under the primary touch (or pointer) as of the last input, null when over nothing.</summary>
    public UiObject? TouchTarget { get; private set; }

    /// <summary>Whether the primary touch (or pointer) is over a UI object.</summary>
    public bool IsTouchOnUI => TouchTarget != null;

    /// <summary>Position of the primary touch or pointer in stage coordinates.</summary>
    public Vector2 TouchPosition => touches[0].Position;

    public UiObject? Focus => focus;

    /// <summary>Makes a new stage (and root) the current one; the previous one is dropped.</summary>
    public static UiStage Create(int screenWidth = 720, int screenHeight = 1280)
    {
        Instance?.Root.Dispose();
        Instance = new UiStage(Math.Max(1, screenWidth), Math.Max(1, screenHeight));
        Instance.Root.ApplyScreen();
        return Instance;
    }

    /// <summary>Drops the current stage (tests, shutdown).</summary>
    public static void Destroy()
    {
        Instance?.Root.Dispose();
        Instance = null;
    }

    public void SetScreenSize(int width, int height)
    {
        if (width == ScreenWidth && height == ScreenHeight)
        {
            return;
        }

        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        Root.ApplyScreen();
        Root.AdjustModalLayer();
    }

    /// <summary>The deepest touchable, visible object at a stage point, in draw order (topmost first).</summary>
    public UiObject? HitTest(Vector2 stagePoint) => Root.HitTest(stagePoint, Root.LocalMatrix);

    /// <summary>Builds this frame's draw list.</summary>
    public UiDrawList BuildDrawList()
    {
        DrawList.Clear();
        Root.Draw(DrawList, Root.LocalMatrix, 1f, false);
        return DrawList;
    }

    /// <summary>Advances the toolkit clock (transitions, tweens, timers).</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        LastDeltaTime = unscaledDeltaTime;
        UiTimers.Update(deltaTime, unscaledDeltaTime);
    }

    /// <summary>Feeds the state of one touch (0 = the pointer) for this frame.</summary>
    public void ProcessTouch(int touchId, Vector2 position, bool down)
    {
        if ((uint)touchId >= MaxTouches)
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

        if (touchId == 0)
        {
            UpdateHover(position);
        }
    }

    /// <summary>A mouse wheel turn over the stage scrolls the innermost scrolling component under the pointer.</summary>
    public void ProcessScroll(Vector2 position, float wheelDelta, float pixelsPerStep = 60f)
    {
        if (wheelDelta == 0f)
        {
            return;
        }

        for (var o = HitTest(position); o != null; o = o.Parent)
        {
            if (o is UiComponent { ScrollPane: { } pane })
            {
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

    /// <summary>While a touch lasts, this object also gets its move and end events (wherever the touch is).</summary>
    public void AddTouchMonitor(int touchId, UiObject target)
    {
        if ((uint)touchId < MaxTouches && !touches[touchId].Monitors.Contains(target))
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

    /// <summary>The touch will not end in a click (a scroll or drag took it over).</summary>
    public void CancelClick(int touchId)
    {
        if ((uint)touchId < MaxTouches)
        {
            touches[touchId].ClickCancelled = true;
        }
    }

    /// <summary>Starts carrying data to a drop target: the object under the touch when it ends gets the drop event.</summary>
    public void StartDragAndDrop(object? data, int touchId = 0)
    {
        if ((uint)touchId < MaxTouches)
        {
            touches[touchId].DropData = data;
            touches[touchId].Dropping = true;
        }
    }

    public void SetFocus(UiObject? target)
    {
        if (ReferenceEquals(focus, target))
        {
            return;
        }

        var old = focus;
        focus = target;
        (old as UiTextInput)?.NotifyFocus(false);
        (target as UiTextInput)?.NotifyFocus(true);
    }

    /// <summary>
    /// Moves the focus to the next text input (the previous one when <paramref name="backwards"/>) of the focused
    /// input's screen, in drawing order and round again; without a focus, to the first one of the topmost screen that
    /// has any. Returns whether an input has the focus now.
    /// </summary>
    public bool FocusNextInput(bool backwards = false)
    {
        var all = new List<UiTextInput>();
        CollectInputs(Root, all);
        if (all.Count == 0)
        {
            return false;
        }

        var current = focus as UiTextInput;
        if (current != null && !all.Contains(current))
        {
            current = null;
        }

        var screen = ScreenOf(current ?? all[^1]);
        all.RemoveAll(i => !ReferenceEquals(ScreenOf(i), screen));
        var at = current == null ? -1 : all.IndexOf(current);
        var next = at < 0
            ? (backwards ? all.Count - 1 : 0)
            : (at + (backwards ? all.Count - 1 : 1)) % all.Count;
        SetFocus(all[next]);
        return true;
    }

    /// <summary>Typed characters for the focused text input.</summary>
    public void InputText(string text)
    {
        if (focus is UiTextInput input && !input.IsDisposed)
        {
            input.InsertText(text);
        }
    }

    /// <summary>Editing keys for the focused text input.</summary>
    public void InputKey(UiEditKey key)
    {
        if (focus is not UiTextInput input || input.IsDisposed)
        {
            return;
        }

        switch (key)
        {
            case UiEditKey.Backspace:
                input.DeleteBackward();
                break;
            case UiEditKey.Delete:
                input.DeleteForward();
                break;
            case UiEditKey.Left:
                input.MoveCaret(-1);
                break;
            case UiEditKey.Right:
                input.MoveCaret(1);
                break;
            case UiEditKey.Home:
                input.MoveCaretToStart();
                break;
            case UiEditKey.End:
                input.MoveCaretToEnd();
                break;
            case UiEditKey.Submit:
                input.Submit();
                break;
            case UiEditKey.Escape:
                SetFocus(null);
                break;
        }
    }

    internal static void DispatchClick(UiObject target, int clickCount, Vector2 position = default)
    {
        var ctx = UiEventContext.Get("onClick", target, null);
        ctx.InputEvent.ClickCount = clickCount;
        ctx.InputEvent.Position = position;
        try
        {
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

    internal static void PlayButtonSound(UiButton button)
    {
        var clip = button.Sound ?? UiSettings.ButtonSound;
        if (clip != null && UiSettings.SoundPlayer != null && UiSettings.SoundEnabled)
        {
            UiSettings.SoundPlayer(clip, button.SoundVolumeScale * UiSettings.ButtonSoundVolumeScale * UiSettings.SoundVolume);
        }
    }

    internal void ForgetObject(UiObject o)
    {
        if (ReferenceEquals(focus, o))
        {
            focus = null;
        }

        if (ReferenceEquals(hoverTarget, o))
        {
            hoverTarget = null;
        }

        if (ReferenceEquals(TouchTarget, o))
        {
            TouchTarget = null;
        }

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
                t.DragTarget = null;
                t.Dragging = false;
            }
        }
    }

    private static void CollectInputs(UiComponent parent, List<UiTextInput> into)
    {
        foreach (var child in parent.Children)
        {
            if (child.IsDisposed || !child.Visible || !child.Touchable)
            {
                continue;
            }

            if (child is UiTextInput { Editable: true } input && input.OnStage)
            {
                into.Add(input);
            }
            else if (child is UiComponent c)
            {
                CollectInputs(c, into);
            }
        }
    }

    /// <summary>The object an input belongs to as a screen: the one just below its nearest window, or below the root.</summary>
    private static UiObject ScreenOf(UiObject o)
    {
        var screen = o;
        for (var p = o.Parent; p != null; screen = p, p = p.Parent)
        {
            if (p is UiWindow or UiRoot)
            {
                break;
            }
        }

        return screen;
    }

    private static bool Bubble(UiObject? target, UiEventKind kind, UiEventContext ctx, List<UiObject>? reached)
    {
        for (var o = target; o != null; o = o.Parent)
        {
            if (o.IsDisposed)
            {
                break;
            }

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

    private UiEventContext Context(string type, UiObject? initiator, int touchId, Vector2 position)
    {
        var ctx = UiEventContext.Get(type, initiator, null);
        ctx.InputEvent.TouchId = touchId;
        ctx.InputEvent.Position = position;
        return ctx;
    }

    private void Begin(int touchId, TouchInfo t, Vector2 position)
    {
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
        for (var o = target; o != null; o = o.Parent)
        {
            if (o.Draggable)
            {
                t.DragTarget = o;
                t.DragStartPosition = o.Position;
                break;
            }
        }

        if (focus != null && (target == null || !target.IsDescendantOf(focus)))
        {
            SetFocus(null);
        }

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

    private void Move(int touchId, TouchInfo t, Vector2 position)
    {
        t.Position = position;
        if (touchId == 0)
        {
            TouchTarget = HitTest(position);
        }

        if (Vector2.Distance(position, t.DownPosition) > ClickDistance)
        {
            t.ClickCancelled |= t.DragTarget != null;
        }

        var ctx = Context("onTouchMove", t.BeginTarget, touchId, position);
        try
        {
            for (var i = 0; i < t.BeganChain.Count; i++)
            {
                var o = t.BeganChain[i];
                if (!o.IsDisposed)
                {
                    Send(o, UiEventKind.TouchMove, ctx);
                }
            }

            SendToMonitors(t, UiEventKind.TouchMove, ctx);
            DragMove(t, position);
        }
        finally
        {
            UiEventContext.Release(ctx);
        }
    }

    private void DragMove(TouchInfo t, Vector2 position)
    {
        var d = t.DragTarget;
        if (d == null || d.IsDisposed)
        {
            return;
        }

        if (!t.Dragging)
        {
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
        d.Position = t.DragStartPosition + (b - a);
        d.GetListener(UiEventKind.DragMove)?.Call();
    }

    private void End(int touchId, TouchInfo t, Vector2 position)
    {
        t.Down = false;
        t.Position = position;
        var endTarget = HitTest(position);
        if (touchId == 0)
        {
            TouchTarget = endTarget;
        }

        var ctx = Context("onTouchEnd", t.BeginTarget, touchId, position);
        try
        {
            for (var i = 0; i < t.BeganChain.Count; i++)
            {
                var o = t.BeganChain[i];
                if (!o.IsDisposed)
                {
                    Send(o, UiEventKind.TouchEnd, ctx);
                }
            }

            SendToMonitors(t, UiEventKind.TouchEnd, ctx);
        }
        finally
        {
            UiEventContext.Release(ctx);
        }

        t.Monitors.Clear();
        if (t.Dragging && t.DragTarget is { IsDisposed: false } dragged)
        {
            dragged.GetListener(UiEventKind.DragEnd)?.Call();
        }

        t.Dragging = false;
        t.DragTarget = null;
        if (t.Dropping)
        {
            var data = t.DropData;
            t.Dropping = false;
            t.DropData = null;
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
        t.ClickCount = ReferenceEquals(t.LastClickTarget, clickTarget) && now - t.LastClickTime <= DoubleClickTime ? t.ClickCount + 1 : 1;
        t.LastClickTarget = clickTarget;
        t.LastClickTime = now;
        DispatchClick(clickTarget, t.ClickCount, position);
    }

    private static void SendToMonitors(TouchInfo t, UiEventKind kind, UiEventContext ctx)
    {
        for (var i = 0; i < t.Monitors.Count; i++)
        {
            var m = t.Monitors[i];
            if (!m.IsDisposed && !t.BeganChain.Contains(m))
            {
                Send(m, kind, ctx);
            }
        }
    }

    private void UpdateHover(Vector2 position)
    {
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

        for (var i = 0; i < hoverChain.Count; i++)
        {
            var o = hoverChain[i];
            if (!newHoverChain.Contains(o) && !o.IsDisposed)
            {
                (o as UiButton)?.SetOver(false);
                o.GetListener(UiEventKind.RollOut)?.Call();
            }
        }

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

    private sealed class TouchInfo
    {
        public bool Down;
        public Vector2 Position;
        public Vector2 DownPosition;
        public UiObject? BeginTarget;
        public readonly List<UiObject> BeganChain = new();
        public readonly List<UiObject> Monitors = new();
        public bool ClickCancelled;
        public UiObject? DragTarget;
        public Vector2 DragStartPosition;
        public bool Dragging;
        public bool Dropping;
        public object? DropData;
        public UiObject? LastClickTarget;
        public float LastClickTime = -10f;
        public int ClickCount;
    }
}
