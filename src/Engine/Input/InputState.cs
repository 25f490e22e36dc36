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

    private readonly List<TextKey> textKeys = new();

    public Vector2 PointerPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>Characters typed since the last poll, in order (the backend hands them over as the keyboard sends them).</summary>
    public string TypedText { get; set; } = string.Empty;

    /// <summary>
    /// The keys pressed among <see cref="TypedText"/> that typed no character, in order, each with its place in it,
    /// so an edit key or Tab typed in the same poll as characters acts between the right ones.
    /// </summary>
    public IReadOnlyList<TextKey> TextKeys => textKeys;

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

    /// <summary>
    /// Records a press among the typed text, after the first <paramref name="position"/> chars of it (the text may
    /// be handed over later in the poll; a reader takes a place past its end as the end).
    /// </summary>
    public void AddTextKey(KeyCode key, int position)
    {
        if ((uint)key < (uint)KeyCount && key != KeyCode.None)
        {
            textKeys.Add(new TextKey(key, Math.Max(0, position)));
        }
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
        target.textKeys.Clear();
        target.textKeys.AddRange(textKeys);
    }

    /// <summary>Forgets the typed text, its keys and the changes already handed over; what is held stays.</summary>
    public void ClearHandedOver()
    {
        Changes.Clear();
        TypedText = string.Empty;
        textKeys.Clear();
    }

    internal void Clear()
    {
        Array.Clear(Buttons);
        Array.Clear(Keys);
        Changes.Clear();
        PointerPosition = default;
        ScrollDelta = default;
        TypedText = string.Empty;
        textKeys.Clear();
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
