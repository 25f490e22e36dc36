/*
 * Reads and writes the clipboard text through Raylib, decoding its zero-terminated UTF-8 into a
 * string; a null pointer reads as empty text.
 */
using Engine.Host;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The system clipboard through the window.</summary>
internal sealed unsafe class RaylibClipboard : IClipboardProvider
{
    public string GetText()
    {
        sbyte* text = Rl.GetClipboardText();
        return text == null ? string.Empty : new string(text, 0, StrLen(text), System.Text.Encoding.UTF8);
    }

    /// <summary>
    /// Null is written as empty text.
    /// </summary>
    public void SetText(string text) => Rl.SetClipboardText(text ?? string.Empty);

    private static int StrLen(sbyte* s)
    {
        int n = 0;
        while (s[n] != 0)
        {
            n++;
        }

        return n;
    }
}
