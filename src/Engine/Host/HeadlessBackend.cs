using System.Numerics;
using Engine.Input;
using Engine.Mathematics;

namespace Engine.Host;

/// <summary>A backend without a window: tests set its size, focus and input by hand; it counts presented frames.</summary>
public sealed class HeadlessBackend : IHostBackend
{
    private readonly InputState _input = new();
    private Rect? _safeArea;

    public HeadlessBackend(int width = 720, int height = 1280)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }

    public int Height { get; set; }

    public float Dpi { get; set; } = 96f;

    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0, 0, Width, Height);
        set => _safeArea = value;
    }

    public bool HasFocus { get; set; } = true;

    public bool IsPaused { get; set; }

    public bool ShouldClose { get; set; }

    public int PresentCount { get; private set; }

    public Vector2 PointerPosition
    {
        get => _input.PointerPosition;
        set => _input.PointerPosition = value;
    }

    public Vector2 ScrollDelta
    {
        get => _input.ScrollDelta;
        set => _input.ScrollDelta = value;
    }

    public void SetMouseButton(int button, bool held) => _input.SetMouseButton(button, held);

    /// <summary>The key's level; going down is a press, placed after the text typed so far as a keyboard would.</summary>
    public void SetKey(KeyCode key, bool held)
    {
        if (held && (uint)key < (uint)InputState.KeyCount && !_input.Keys[(int)key])
        {
            _input.AddTextKey(key, _input.TypedText.Length);
        }

        _input.SetKey(key, held);
    }

    /// <summary>
    /// A press as a keyboard's key queue reports it: down since the last poll, whatever it is now, and after the
    /// text typed so far (type "ab", press Backspace, type "c" for one frame that leaves "ac").
    /// </summary>
    public void PressKey(KeyCode key)
    {
        _input.PressKey(key);
        _input.AddTextKey(key, _input.TypedText.Length);
    }

    public void PollEvents()
    {
    }

    /// <summary>Characters for the next frame's input, as a keyboard would type them.</summary>
    public void TypeText(string text) => _input.TypedText += text;

    public void PollInput(InputState state)
    {
        _input.CopyTo(state);
        _input.ClearHandedOver();
    }

    public void Present() => PresentCount++;
}
