using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Host;
using UiToolkit.Drawing;
using UiToolkit.Objects;
using UiToolkit.Timing;

namespace UiToolkit.Stage;

/// <summary>
/// The UI's stage: owns the root, turns touches into object events (hit testing in draw order, begin, move, end,
/// click with click count, roll over and out, drag and drop), keeps the input focus and builds the draw list.
/// Stage coordinates are screen pixels, y downwards. Touch routing, the focus and the draw list each live in their
/// own class; this face keeps the one place the rest of the toolkit and the hosts talk to.
/// </summary>
public sealed class UiStage
{
    public const int MaxTouches = 5;

    /// <summary>The stage's overlay order as built: after every other overlay, so the UI is on top.</summary>
    public const int DefaultRenderOrder = 1000;

    private static readonly int Slot = HostSlot<UiStage>.Index;

    private readonly UiTouchRouter touch;
    private readonly UiTextFocus focus;
    private readonly UiDrawListBuilder drawing = new();

    private UiStage(HostContext context, int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Root = new UiRoot { Services = context };
        focus = new UiTextFocus(Root);
        touch = new UiTouchRouter(Root, focus);
    }

    /// <summary>The current host's stage; owners fetch theirs from their context with <see cref="In"/>.</summary>
    public static UiStage? Instance => In(HostContext.Current);

    public UiRoot Root { get; }

    /// <summary>Where the stage draws among the renderer's overlays; higher draws later.</summary>
    public int RenderOrder { get; set; } = DefaultRenderOrder;

    public UiDrawList DrawList => drawing.DrawList;

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>Unscaled seconds of the last update.</summary>
    public float LastDeltaTime { get; private set; } = 1f / 60f;

    /// <summary>The object under the primary touch (or pointer) as of the last input, null when over nothing.</summary>
    public UiObject? TouchTarget => touch.TouchTarget;

    /// <summary>Whether the primary touch (or pointer) is over a UI object.</summary>
    public bool IsTouchOnUI => TouchTarget != null;

    /// <summary>Position of the primary touch or pointer in stage coordinates.</summary>
    public Vector2 TouchPosition => touch.TouchPosition;

    public UiObject? Focus => focus.Focus;

    /// <summary>The stage <paramref name="context"/> holds, or null before one is made there.</summary>
    public static UiStage? In(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Unsafe.As<UiStage?>(context.Peek(Slot));
    }

    /// <summary>Makes a new stage (and root) the current host's; the previous one is dropped.</summary>
    public static UiStage Create(int screenWidth = 720, int screenHeight = 1280) => Create(HostContext.Current, screenWidth, screenHeight);

    /// <summary>Makes a new stage (and root) <paramref name="context"/>'s; the previous one there is dropped.</summary>
    public static UiStage Create(HostContext context, int screenWidth = 720, int screenHeight = 1280)
    {
        ArgumentNullException.ThrowIfNull(context);
        In(context)?.Root.Dispose();
        var stage = new UiStage(context, Math.Max(1, screenWidth), Math.Max(1, screenHeight));
        context.Put(Slot, stage);
        stage.Root.ApplyScreen();
        return stage;
    }

    /// <summary>Drops the current host's stage (tests, shutdown).</summary>
    public static void Destroy()
    {
        var context = HostContext.Current;
        In(context)?.Root.Dispose();
        context.Put(Slot, null);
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
    public UiObject? HitTest(Vector2 stagePoint) => touch.HitTest(stagePoint);

    /// <summary>Builds this frame's draw list.</summary>
    public UiDrawList BuildDrawList() => drawing.Build(Root);

    /// <summary>Advances the toolkit clock (transitions, tweens, timers).</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        LastDeltaTime = unscaledDeltaTime;
        UiTimers.Update(deltaTime, unscaledDeltaTime);
    }

    /// <summary>Feeds the state of one touch (0 = the pointer) for this frame.</summary>
    public void ProcessTouch(int touchId, Vector2 position, bool down) => touch.ProcessTouch(touchId, position, down);

    /// <summary>A mouse wheel turn over the stage scrolls the innermost scrolling component under the pointer.</summary>
    public void ProcessScroll(Vector2 position, float wheelDelta, float pixelsPerStep = 60f) =>
        touch.ProcessScroll(position, wheelDelta, pixelsPerStep);

    /// <summary>While a touch lasts, this object also gets its move and end events (wherever the touch is).</summary>
    public void AddTouchMonitor(int touchId, UiObject target) => touch.AddTouchMonitor(touchId, target);

    public void RemoveTouchMonitor(UiObject target) => touch.RemoveTouchMonitor(target);

    /// <summary>The touch will not end in a click (a scroll or drag took it over).</summary>
    public void CancelClick(int touchId) => touch.CancelClick(touchId);

    /// <summary>Starts carrying data to a drop target: the object under the touch when it ends gets the drop event.</summary>
    public void StartDragAndDrop(object? data, int touchId = 0) => touch.StartDragAndDrop(data, touchId);

    public void SetFocus(UiObject? target) => focus.Set(target);

    /// <summary>
    /// Moves the focus to the next text input (the previous one when <paramref name="backwards"/>) of the focused
    /// input's screen, in drawing order and round again; without a focus, to the first one of the topmost screen that
    /// has any. Returns whether an input has the focus now.
    /// </summary>
    public bool FocusNextInput(bool backwards = false) => focus.FocusNextInput(backwards);

    /// <summary>Typed characters for the focused text input.</summary>
    public void InputText(string text) => focus.InputText(text);

    /// <summary>Editing keys for the focused text input.</summary>
    public void InputKey(UiEditKey key) => focus.InputKey(key);

    internal static void DispatchClick(UiObject target, int clickCount, Vector2 position = default) =>
        UiTouchRouter.DispatchClick(target, clickCount, position);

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
        focus.Forget(o);
        touch.Forget(o);
    }
}
