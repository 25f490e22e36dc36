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
public sealed class RaylibWindow : IHostBackend, IDisposable
{
    private readonly (KeyCode Engine, KeyboardKey Device)[] keys = RaylibKeys.Build();
    private readonly RaylibRenderBackend renderer;
    private readonly System.Text.StringBuilder typed = new();
    private bool closed;

    internal RaylibWindow(RaylibRenderBackend renderer)
    {
        this.renderer = renderer;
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
        Vector2 design = renderer.WindowToDesign(Rl.GetMousePosition());
        state.PointerPosition = new Vector2(design.X, Height - design.Y);
        state.ScrollDelta = new Vector2(0, Rl.GetMouseWheelMove());
        state.SetMouseButton(0, Rl.IsMouseButtonDown(MouseButton.Left));
        state.SetMouseButton(1, Rl.IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, Rl.IsMouseButtonDown(MouseButton.Middle));
        foreach ((KeyCode key, KeyboardKey device) in keys)
        {
            state.SetKey(key, Rl.IsKeyDown(device));
        }

        state.TypedText = TypedSinceLastPoll();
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

    private string TypedSinceLastPoll()
    {
        typed.Clear();
        for (int ch = Rl.GetCharPressed(); ch > 0; ch = Rl.GetCharPressed())
        {
            if (ch <= 0x10FFFF && ch is < 0xD800 or > 0xDFFF)
            {
                typed.Append(char.ConvertFromUtf32(ch));
            }
        }

        return typed.Length == 0 ? string.Empty : typed.ToString();
    }
}
