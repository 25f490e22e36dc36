using System.Text;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Rebuilds the order of what one event poll typed. Raylib keeps two queues per poll, the key presses (every key,
/// letters included) and the typed characters, but not how they interleave: typed quickly, the last letter of a
/// field and the Tab after it arrive in one poll. Walking the key presses, a key that can type a character (space to
/// grave accent and the keypad's digits and signs) takes the next character of the poll; any other key (Tab,
/// Backspace, an arrow, Enter…) is reported at its place among the characters. What no key took (an input method's
/// text, a held key's repeats, a key the system has no code for) goes at the end.
/// </summary>
/// <remarks>
/// Not every such key types: with a shortcut modifier held it types nothing (Control or the left Alt; on a Mac,
/// Control or Command), nor does a dead key until the next one. A key is taken for a shortcut when such a modifier is
/// surely held at it (held since the poll before and still, or pressed earlier in this poll and still held), and for
/// the key right after such a modifier's press; the right Alt, alone or with Control, is taken for AltGr, which types.
/// When there are still more keys that could type than characters, the characters go to the later keys, since the
/// keys that typed nothing (a dead key, a shortcut whose modifier was let go inside the poll) come before the ones
/// that typed; those are reported too, as keys that typed nothing.
/// </remarks>
public sealed class TypingOrder
{
    private const int LeftControl = 0, RightControl = 1, LeftSuper = 2, RightSuper = 3, LeftAlt = 4, RightAlt = 5;

    private static readonly KeyboardKey[] Modifiers =
    [
        KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper,
        KeyboardKey.LeftAlt, KeyboardKey.RightAlt,
    ];

    private readonly bool[] heldBefore = new bool[Modifiers.Length];
    private readonly bool[] heldNow = new bool[Modifiers.Length];
    private readonly bool[] pressed = new bool[Modifiers.Length];
    private readonly bool[] pressedInPoll = new bool[Modifiers.Length];
    private readonly List<bool> mayType = new();
    private readonly bool macKeys;

    /// <param name="macKeys">the Mac's modifiers: Command makes shortcuts and Option types, instead of the left Alt.</param>
    public TypingOrder(bool macKeys = false)
    {
        this.macKeys = macKeys;
    }

    /// <summary>
    /// Appends the poll's characters to <paramref name="text"/> and reports each key that typed none with the
    /// length of <paramref name="text"/> before it. <paramref name="isHeld"/> tells which keys are held after the poll.
    /// </summary>
    public void Read(IReadOnlyList<int> keys, IReadOnlyList<int> chars, Func<KeyboardKey, bool> isHeld, StringBuilder text, Action<KeyboardKey, int> press)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(chars);
        ArgumentNullException.ThrowIfNull(isHeld);
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(press);
        for (int i = 0; i < Modifiers.Length; i++)
        {
            heldNow[i] = isHeld(Modifiers[i]);
            pressedInPoll[i] = false;
        }

        foreach (int key in keys)
        {
            int modifier = Array.IndexOf(Modifiers, (KeyboardKey)key);
            if (modifier >= 0)
            {
                pressedInPoll[modifier] = true;
            }
        }

        int typers = MarkKeysThatMayType(keys);
        int next = 0;
        for (int k = 0; k < keys.Count; k++)
        {
            // A key that may type takes a character only while those left outnumber the keys after it that may type.
            if (mayType[k] && chars.Count - next > --typers)
            {
                Append(text, chars[next++]);
            }
            else
            {
                press((KeyboardKey)keys[k], text.Length);
            }
        }

        for (; next < chars.Count; next++)
        {
            Append(text, chars[next]);
        }

        Array.Copy(heldNow, heldBefore, heldNow.Length);
    }

    // Raylib's codes follow the characters of a US keyboard from space (32) to the grave accent (96); the keypad's
    // digits, point and signs are 320 to 334, its Enter 335 and its equals sign 336.
    private static bool TypesCharacter(int key) => key is >= 32 and <= 96 or >= 320 and <= 334 or 336;

    private static void Append(StringBuilder text, int ch)
    {
        if (ch is > 0 and <= 0x10FFFF and (< 0xD800 or > 0xDFFF))
        {
            text.Append(char.ConvertFromUtf32(ch));
        }
    }

    /// <summary>Marks the keys that may have typed a character of the poll, and counts them.</summary>
    private int MarkKeysThatMayType(IReadOnlyList<int> keys)
    {
        mayType.Clear();
        Array.Clear(pressed);
        bool shortcutPressed = false;
        int count = 0;
        foreach (int key in keys)
        {
            int modifier = Array.IndexOf(Modifiers, (KeyboardKey)key);
            if (modifier >= 0)
            {
                pressed[modifier] = true;

                // Control and the right Alt together are AltGr, whichever went down first.
                shortcutPressed = modifier != RightAlt && (shortcutPressed || (MakesShortcuts(modifier) && !(IsControl(modifier) && AltGrMayBeHeld())));
            }

            bool types = TypesCharacter(key) && !ShortcutSurelyHeld() && !shortcutPressed;
            shortcutPressed &= !TypesCharacter(key);
            mayType.Add(types);
            count += types ? 1 : 0;
        }

        return count;
    }

    private static bool IsControl(int modifier) => modifier is LeftControl or RightControl;

    private bool MakesShortcuts(int modifier) =>
        IsControl(modifier) || (macKeys ? modifier is LeftSuper or RightSuper : modifier == LeftAlt);

    private bool AltGrMayBeHeld() => !macKeys && (heldBefore[RightAlt] || pressed[RightAlt] || heldNow[RightAlt]);

    private bool SurelyHeld(int modifier) =>
        MakesShortcuts(modifier) && heldNow[modifier] && (pressed[modifier] || (heldBefore[modifier] && !pressedInPoll[modifier]));

    private bool ShortcutSurelyHeld() =>
        ((SurelyHeld(LeftControl) || SurelyHeld(RightControl)) && !AltGrMayBeHeld())
        || SurelyHeld(LeftSuper) || SurelyHeld(RightSuper) || SurelyHeld(LeftAlt);
}
