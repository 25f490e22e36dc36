using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Pointer and keys as of this frame. The primary mouse button is touch 0: it counts as one touch while held and
/// in the frame it is released.
/// </summary>
public static class Input
{
    private static readonly InputState Current = new();
    private static readonly InputState Feed = new();
    private static readonly bool[] PreviousButtons = new bool[InputState.ButtonCount];
    private static readonly bool[] PreviousKeys = new bool[InputState.KeyCount];
    private static readonly KeyCode[] Mapping = new KeyCode[InputState.KeyCount];
    private static readonly List<(int Channel, bool Held)> Pending = new();
    private static readonly bool[] ShownThisFrame = new bool[InputState.ButtonCount + InputState.KeyCount];
    private static readonly int[] ToDrop = new int[InputState.ButtonCount + InputState.KeyCount];

    // More changes than this waiting means frames stalled; replaying them all would lag behind the player.
    private const int MaxPending = 64;
    private static Vector2 _previousPointer;

    public static Vector2 MousePosition => Current.PointerPosition;

    public static Vector2 MouseScrollDelta => Current.ScrollDelta;

    /// <summary>The characters typed this frame.</summary>
    public static string InputString => Current.TypedText;

    /// <summary>
    /// The keys pressed this frame among <see cref="InputString"/> that typed no character (Tab, Backspace, arrows…),
    /// in order with their places in it; delivered with the text, not replayed one a frame like the key levels.
    /// </summary>
    public static IReadOnlyList<TextKey> TextKeys => Current.TextKeys;

    public static bool TouchSupported => true;

    public static int TouchCount => Current.Buttons[0] || PreviousButtons[0] ? 1 : 0;

    public static bool AnyKey
    {
        get
        {
            for (var i = 1; i < Current.Keys.Length; i++)
            {
                if (Current.Keys[i])
                {
                    return true;
                }
            }

            return Current.Buttons[0] || Current.Buttons[1] || Current.Buttons[2];
        }
    }

    public static bool GetMouseButton(int button) => (uint)button < InputState.ButtonCount && Current.Buttons[button];

    public static bool GetMouseButtonDown(int button) =>
        (uint)button < InputState.ButtonCount && Current.Buttons[button] && !PreviousButtons[button];

    public static bool GetMouseButtonUp(int button) =>
        (uint)button < InputState.ButtonCount && !Current.Buttons[button] && PreviousButtons[button];

    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "no such touch this frame");
        }

        var delta = Current.PointerPosition - _previousPointer;
        TouchPhase phase;
        if (!PreviousButtons[0])
        {
            phase = TouchPhase.Began;
            delta = Vector2.Zero;
        }
        else if (!Current.Buttons[0])
        {
            phase = TouchPhase.Ended;
        }
        else
        {
            phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        }

        return new Touch(0, Current.PointerPosition, delta, phase);
    }

    public static bool GetKey(KeyCode key) => Held(Current.Keys, key);

    public static bool GetKeyDown(KeyCode key) => Held(Current.Keys, key) && !Held(PreviousKeys, key);

    public static bool GetKeyUp(KeyCode key) => !Held(Current.Keys, key) && Held(PreviousKeys, key);

    /// <summary>Makes the physical key <paramref name="source"/> also report as <paramref name="target"/>
    /// (for example Backspace as Back); <see cref="KeyCode.None"/> as target removes the mapping.</summary>
    public static void MapKey(KeyCode source, KeyCode target)
    {
        if ((uint)source < (uint)Mapping.Length && source != KeyCode.None)
        {
            Mapping[(int)source] = target;
        }
    }

    /// <summary>The state the backend fills during polling.</summary>
    internal static InputState FeedState => Feed;

    internal static void Reset()
    {
        Current.Clear();
        Feed.Clear();
        Array.Clear(PreviousButtons);
        Array.Clear(PreviousKeys);
        Array.Clear(Mapping);
        Pending.Clear();
        _previousPointer = default;
    }

    /// <summary>Takes the backend's polled state as this frame's.</summary>
    internal static void Commit()
    {
        Array.Copy(Current.Buttons, PreviousButtons, InputState.ButtonCount);
        Array.Copy(Current.Keys, PreviousKeys, InputState.KeyCount);
        _previousPointer = Current.PointerPosition;
        Feed.CopyTo(Current);
        Current.Changes.Clear();
        Pending.AddRange(Feed.Changes);
        Feed.Changes.Clear();
        if (Pending.Count > MaxPending)
        {
            DropOldestPairs();
        }

        ShowNextChanges();
        for (var i = 0; i < Mapping.Length; i++)
        {
            var target = Mapping[i];
            if (target != KeyCode.None && Current.Keys[i])
            {
                Current.Keys[(int)target] = true;
            }
        }
    }

    /// <summary>
    /// Each button or key with changes waiting shows the oldest one this frame; the rest wait for the coming frames,
    /// so a press and release polled together are down for one frame and up the next.
    /// </summary>
    private static void ShowNextChanges()
    {
        var kept = 0;
        for (var i = 0; i < Pending.Count; i++)
        {
            var (channel, held) = Pending[i];
            if (ShownThisFrame[channel])
            {
                Pending[kept++] = Pending[i];
                continue;
            }

            ShownThisFrame[channel] = true;
            if (channel < InputState.ButtonCount)
            {
                Current.Buttons[channel] = held;
            }
            else
            {
                Current.Keys[channel - InputState.ButtonCount] = held;
            }
        }

        Pending.RemoveRange(kept, Pending.Count - kept);
        Array.Clear(ShownThisFrame);
    }

    /// <summary>
    /// Cuts a stalled backlog short without losing an edge: a channel's waiting changes alternate, so dropping its
    /// oldest press-and-release pairs keeps where it ends. At most three stay (enough for a release, a press and
    /// the level now, or a tap and the level now), so no button or key misses its going up or down.
    /// </summary>
    private static void DropOldestPairs()
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            ToDrop[Pending[i].Channel]++;
        }

        for (var c = 0; c < ToDrop.Length; c++)
        {
            ToDrop[c] = ToDrop[c] > 3 ? (ToDrop[c] - 2) / 2 * 2 : 0;
        }

        var kept = 0;
        for (var i = 0; i < Pending.Count; i++)
        {
            var channel = Pending[i].Channel;
            if (ToDrop[channel] > 0)
            {
                ToDrop[channel]--;
                continue;
            }

            Pending[kept++] = Pending[i];
        }

        Pending.RemoveRange(kept, Pending.Count - kept);
    }

    private static bool Held(bool[] keys, KeyCode key) => (uint)key < (uint)keys.Length && keys[(int)key];
}
