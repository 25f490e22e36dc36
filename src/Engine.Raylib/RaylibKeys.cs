/*
 * Builds the table that pairs engine keys with Raylib keys. A switch handles the names that differ
 * and the digit row, the rest match by identical enum name, and keys without a counterpart are
 * left out.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Which Raylib key feeds each engine key.</summary>
internal static class RaylibKeys
{
    public static (KeyCode Engine, KeyboardKey Device)[] Build()
    {
        var pairs = new List<(KeyCode, KeyboardKey)>();
        foreach (KeyCode key in Enum.GetValues<KeyCode>())
        {
            // Digits map by distance from zero: Alpha7 gives Zero + 7, which is Seven. The name
            // match is case-sensitive.
            KeyboardKey device = key switch
            {
                KeyCode.None => KeyboardKey.Null,
                KeyCode.Return => KeyboardKey.Enter,
                KeyCode.UpArrow => KeyboardKey.Up,
                KeyCode.DownArrow => KeyboardKey.Down,
                KeyCode.LeftArrow => KeyboardKey.Left,
                KeyCode.RightArrow => KeyboardKey.Right,
                KeyCode.BackQuote => KeyboardKey.Grave,
                KeyCode.Equals => KeyboardKey.Equal,
                >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => KeyboardKey.Zero + (key - KeyCode.Alpha0),
                _ => Enum.TryParse(key.ToString(), out KeyboardKey same) ? same : KeyboardKey.Null,
            };
            if (device != KeyboardKey.Null)
            {
                pairs.Add((key, device));
            }
        }

        return pairs.ToArray();
    }
}
