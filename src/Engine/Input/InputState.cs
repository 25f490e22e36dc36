using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The raw device state a host backend writes while polling: pointer position (screen pixels, origin bottom-left,
/// y up), mouse buttons and keys held. <see cref="Input"/> derives pressed and released from frame to frame.
/// </summary>
public sealed class InputState
{
    internal const int ButtonCount = 3;
    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    internal readonly bool[] Buttons = new bool[ButtonCount];
    internal readonly bool[] Keys = new bool[KeyCount];

    public Vector2 PointerPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>Characters typed since the last poll, in order (the backend hands them over as the keyboard sends them).</summary>
    public string TypedText { get; set; } = string.Empty;

    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button < ButtonCount)
        {
            Buttons[button] = held;
        }
    }

    public void SetKey(KeyCode key, bool held)
    {
        if ((uint)key < (uint)KeyCount)
        {
            Keys[(int)key] = held;
        }
    }

    public void CopyTo(InputState target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Array.Copy(Buttons, target.Buttons, ButtonCount);
        Array.Copy(Keys, target.Keys, KeyCount);
        target.PointerPosition = PointerPosition;
        target.ScrollDelta = ScrollDelta;
        target.TypedText = TypedText;
    }

    internal void Clear()
    {
        Array.Clear(Buttons);
        Array.Clear(Keys);
        PointerPosition = default;
        ScrollDelta = default;
        TypedText = string.Empty;
    }
}
