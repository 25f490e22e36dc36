/*
 * Turns marked-up GUI text into plain text plus a list of styled ranges. Parse scans once: TryTag
 * recognises a mark, Close ends the run before it, and Apply changes the style state, which is one
 * stack for sizes, one for colours and a counter for bold. Because each kind keeps its own state,
 * marks of different kinds may overlap without nesting. The runs index the returned plain text,
 * not the input.
 */
using System.Globalization;
using System.Text;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Splits GUI text with "&lt;b&gt;", "&lt;color=name|#rrggbb[aa]&gt;" and "&lt;size=N&gt;" marks (each closed by its
/// "&lt;/…&gt;") into plain text and runs. A mark it cannot read stays in the text as written.
/// </summary>
public static class GuiRichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["grey"] = Color.Gray, ["gray"] = Color.Gray,
        ["orange"] = new Color(1f, 0.65f, 0f),
    };

    /// <summary>
    /// Clears and refills the caller's list. With size 20, "a&lt;b&gt;b&lt;/b&gt;" returns "ab" and
    /// the runs (0, 1) plain and (1, 1) bold.
    /// </summary>
    public static string Parse(string text, float size, Color color, List<GuiTextRun> runs)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(runs);
        runs.Clear();
        var plain = new StringBuilder(text.Length);
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();
        int bold = 0;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out int end, out string name, out string? value, out bool closing))
            {
                // The text so far keeps the style it was written in; a mark that does not apply stays as text.
                Close(plain.Length);
                if (Apply(name, value, closing, sizes, colors, ref bold))
                {
                    i = end + 1;
                    continue;
                }
            }

            // Only one character is consumed, so in "1 < 2 <b>x</b>" the lone '<' is kept and the
            // real mark further on is still found.
            plain.Append(text[i]);
            i++;
        }

        Close(plain.Length);
        return plain.ToString();

        void Close(int at)
        {
            // Skipping empty stretches means adjacent marks add no zero-length runs.
            if (at > runStart)
            {
                runs.Add(new GuiTextRun(runStart, at - runStart, sizes.Count > 0 ? sizes.Peek() : size, colors.Count > 0 ? colors.Peek() : color, bold > 0));
            }

            runStart = at;
        }
    }

    /// <summary>
    /// True just for the three known names, matched case-sensitively; whether the value makes sense
    /// is left to Apply.
    /// </summary>
    private static bool TryTag(string text, int at, out int end, out string name, out string? value, out bool closing)
    {
        end = text.IndexOf('>', at);
        name = string.Empty;
        value = null;
        closing = false;
        if (end < 0)
        {
            return false;
        }

        var body = text.AsSpan(at + 1, end - at - 1);
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            body = body[1..];
        }

        int eq = body.IndexOf('=');
        name = (eq < 0 ? body : body[..eq]).ToString();
        // Quotes are trimmed so that color="red" reads like color=red.
        value = eq < 0 ? null : body[(eq + 1)..].ToString().Trim('"');
        return name is "b" or "color" or "size";
    }

    /// <summary>
    /// Returns false to leave the mark in the text, as for an unreadable value or a closing colour
    /// mark with none open.
    /// </summary>
    private static bool Apply(string name, string? value, bool closing, Stack<float> sizes, Stack<Color> colors, ref int bold)
    {
        float size;
        Color color;
        switch (name)
        {
            case "b" when value is null:
                // Counting lets bold nest: one closing mark inside two open ones leaves the text
                // bold. The count stops at 0.
                bold += closing ? (bold > 0 ? -1 : 0) : 1;
                return true;
            case "size" when closing:
                return sizes.Count > 0 && sizes.Pop() >= 0;
            case "size":
                // A missing value is null, which fails to parse, so a bare size mark stays as
                // text.
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size))
                {
                    return false;
                }

                sizes.Push(size);
                return true;
            case "color" when closing:
                return colors.TryPop(out _);
            case "color":
                if (value is null || !(Named.TryGetValue(value, out color) || Color.TryParseHex(value, out color)))
                {
                    return false;
                }

                colors.Push(color);
                return true;
            default:
                return false;
        }
    }
}
