using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The raw device state a host backend writes while polling: pointer position (screen pixels, origin bottom-left,
/// y up), mouse buttons and keys held, and every change of them in the order it happened. <see cref="Input"/> hands
/// the changes out one per frame, so a press and release that arrive together still show as down, then up.
/// </summary>
public sealed class InputState
{
    internal const int ButtonCount = 3;
    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    internal readonly bool[] Buttons = new bool[ButtonCount];
    internal readonly bool[] Keys = new bool[KeyCount];

    /// <summary>Level changes since the last hand-over, in order: a channel (button, or key after the buttons) and its new level.</summary>
    internal readonly List<(int Channel, bool Held)> Changes = new();

    public Vector2 PointerPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>Characters typed since the last poll, in order (the backend hands them over as the keyboard sends them).</summary>
    public string TypedText { get; set; } = string.Empty;

    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button < ButtonCount)
        {
            Set(Buttons, button, button, held);
        }
    }

    public void SetKey(KeyCode key, bool held)
    {
        if ((uint)key < (uint)KeyCount)
        {
            Set(Keys, (int)key, ButtonCount + (int)key, held);
        }
    }

    /// <summary>
    /// The key went down since the last poll, even if it is up again already (a device's key queue knows the press
    /// when the held state no longer shows it). A key still held went up in between; set the held state after.
    /// </summary>
    public void PressKey(KeyCode key)
    {
        if ((uint)key >= (uint)KeyCount || key == KeyCode.None)
        {
            return;
        }

        SetKey(key, false);
        SetKey(key, true);
    }

    public void CopyTo(InputState target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Array.Copy(Buttons, target.Buttons, ButtonCount);
        Array.Copy(Keys, target.Keys, KeyCount);
        target.Changes.Clear();
        target.Changes.AddRange(Changes);
        target.PointerPosition = PointerPosition;
        target.ScrollDelta = ScrollDelta;
        target.TypedText = TypedText;
    }

    /// <summary>Forgets the typed text and changes already handed over; what is held stays.</summary>
    public void ClearHandedOver()
    {
        Changes.Clear();
        TypedText = string.Empty;
    }

    internal void Clear()
    {
        Array.Clear(Buttons);
        Array.Clear(Keys);
        Changes.Clear();
        PointerPosition = default;
        ScrollDelta = default;
        TypedText = string.Empty;
    }

    private void Set(bool[] levels, int index, int channel, bool held)
    {
        if (levels[index] != held)
        {
            levels[index] = held;
            Changes.Add((channel, held));
        }
    }
}
