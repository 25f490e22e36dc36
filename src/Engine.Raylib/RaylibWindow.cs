using System.Numerics;
using Engine.Host;
using Engine.Input;
using Engine.Mathematics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window as the engine host sees it. The screen the engine reports is the design size; the pointer is
/// turned from window pixels into design pixels (origin bottom-left), so layouts never see the window's own size.
/// </summary>
/// <remarks>
/// Raylib keeps only the held state of a mouse button, compared from one event poll to the next: a press and release
/// inside one poll leave no edge. So between frames the window polls every millisecond and records each change it
/// sees, and a click hidden inside one poll is read from the traces it leaves in Raylib's gestures (see
/// <see cref="HiddenClickReader"/>). Typed
/// characters and key presses come from Raylib's queues, which keep what a held state loses, put back in the order
/// they were typed (see <see cref="TypingOrder"/>). The engine's input then shows every recorded change, one per
/// frame, and the typed text with its keys all in the frame they arrived.
/// </remarks>
public sealed class RaylibWindow : IHostBackend, IDisposable
{
    private static readonly TimeSpan IdlePollInterval = TimeSpan.FromMilliseconds(1);
    private static readonly (MouseButton Device, PolledButtons Polled)[] MouseButtons =
    [
        (MouseButton.Left, PolledButtons.Left), (MouseButton.Right, PolledButtons.Right), (MouseButton.Middle, PolledButtons.Middle),
        (MouseButton.Side, PolledButtons.Other), (MouseButton.Extra, PolledButtons.Other),
        (MouseButton.Forward, PolledButtons.Other), (MouseButton.Back, PolledButtons.Other),
    ];
    private readonly (KeyCode Engine, KeyboardKey Device)[] keys = RaylibKeys.Build();
    private readonly RaylibRenderBackend renderer;
    private readonly Dictionary<KeyboardKey, KeyCode> engineKeys = new();
    private readonly InputState gathered = new();
    private readonly System.Text.StringBuilder typed = new();
    private readonly HiddenClickReader clicks = new();
    private readonly TypingOrder typing = new(OperatingSystem.IsMacOS());
    private readonly List<int> polledKeys = new();
    private readonly List<int> polledChars = new();
    private readonly Action<int, bool> setButton;
    private readonly Func<KeyboardKey, bool> isKeyDown = device => Rl.IsKeyDown(device);
    private readonly Action<KeyboardKey, int> addTextKey;
    private Vector2 wheel;
    private bool unsampledPoll = true;
    private bool closed;

    internal RaylibWindow(RaylibRenderBackend renderer)
    {
        this.renderer = renderer;
        setButton = gathered.SetMouseButton;
        addTextKey = (device, at) =>
        {
            if (engineKeys.TryGetValue(device, out KeyCode key))
            {
                gathered.AddTextKey(key, at);
            }
        };
        foreach ((KeyCode key, KeyboardKey device) in keys)
        {
            engineKeys.TryAdd(device, key);
        }
    }

    public int Width => renderer.ScreenWidth;

    public int Height => renderer.ScreenHeight;

    public float Dpi => 96f * renderer.Zoom;

    public Rect SafeArea => new(0, 0, Width, Height);

    public bool HasFocus => closed || Rl.IsWindowFocused();

    public bool IsPaused => !closed && Rl.IsWindowMinimized();

    public bool ShouldClose => closed || Rl.WindowShouldClose();

    /// <summary>Frames this window presented without the renderer drawing one (no render hook).</summary>
    internal int BlankFrames { get; private set; }

    public void PollEvents()
    {
        // Raylib polls events when a frame ends.
    }

    public void PollInput(InputState state)
    {
        Sample();
        Vector2 design = renderer.WindowToDesign(Rl.GetMousePosition());
        gathered.PointerPosition = new Vector2(design.X, Height - design.Y);
        gathered.ScrollDelta = wheel;
        gathered.TypedText = typed.Length == 0 ? string.Empty : typed.ToString();
        gathered.CopyTo(state);
        gathered.ClearHandedOver();
        typed.Clear();
        wheel = Vector2.Zero;
    }

    /// <summary>Waits, polling Raylib's events every millisecond and recording what each poll saw.</summary>
    public void Idle(TimeSpan time)
    {
        if (closed)
        {
            Thread.Sleep(time);
            return;
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            Sample();
            TimeSpan left = time - clock.Elapsed;
            if (left <= TimeSpan.Zero)
            {
                return;
            }

            Thread.Sleep(left < IdlePollInterval ? left : IdlePollInterval);
            Rl.PollInputEvents();
            unsampledPoll = true;
        }
    }

    public void Present()
    {
        // The renderer swaps buffers at the end of its frame; without one, keep the window alive.
        if (!renderer.DrewSinceLastPresent)
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(Raylib_cs.Color.Black);
            Rl.EndDrawing();
            BlankFrames++;
        }

        renderer.DrewSinceLastPresent = false;

        // Ending a Raylib frame polls its events.
        unsampledPoll = true;
    }

    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        renderer.Dispose();
        Rl.CloseWindow();
    }

    private static MousePoll PollMouse()
    {
        PolledButtons held = PolledButtons.None, pressed = PolledButtons.None, released = PolledButtons.None;
        foreach ((MouseButton device, PolledButtons polled) in MouseButtons)
        {
            held |= Rl.IsMouseButtonDown(device) ? polled : PolledButtons.None;
            pressed |= Rl.IsMouseButtonPressed(device) ? polled : PolledButtons.None;
            released |= Rl.IsMouseButtonReleased(device) ? polled : PolledButtons.None;
        }

        return new MousePoll(held, pressed, released, Rl.GetGestureDetected(), Rl.GetGestureDragVector(), Rl.GetMousePosition(), Rl.GetMouseDelta());
    }

    /// <summary>Records what the latest event poll brought, once per poll (a second read would count it twice).</summary>
    private void Sample()
    {
        if (!unsampledPoll || closed)
        {
            return;
        }

        unsampledPoll = false;
        polledChars.Clear();
        for (int ch = Rl.GetCharPressed(); ch > 0; ch = Rl.GetCharPressed())
        {
            polledChars.Add(ch);
        }

        polledKeys.Clear();
        for (int device = Rl.GetKeyPressed(); device > 0; device = Rl.GetKeyPressed())
        {
            polledKeys.Add(device);
            if (engineKeys.TryGetValue((KeyboardKey)device, out KeyCode key))
            {
                gathered.PressKey(key);
            }
        }

        typing.Read(polledKeys, polledChars, isKeyDown, typed, addTextKey);
        foreach ((KeyCode key, KeyboardKey device) in keys)
        {
            gathered.SetKey(key, Rl.IsKeyDown(device));
        }

        clicks.Read(PollMouse(), setButton);
        wheel.Y += Rl.GetMouseWheelMove();
    }
}
