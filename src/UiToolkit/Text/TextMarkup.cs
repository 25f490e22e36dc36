/*
 * Turns a marked-up string into runs of text, each with an optional colour and size. Parse scans
 * once from left to right, asks TryTag about each opening bracket, and has Flush close the current
 * run when a tag takes effect. Strip builds on Parse, so both agree on what counts as a tag. No
 * state outlives a call.
 */
using System.Globalization;
using System.Text;
using Engine.Mathematics;

namespace UiToolkit.Text;

/// <summary>
/// The bracket mark-up of text fields: [color=#rrggbb]...[/color] and [size=N]...[/size], nested freely.
/// Anything that is not a well-formed known tag stays as literal text; unclosed tags run to the end.
/// </summary>
public static class TextMarkup
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        // Each stack holds the outer values to restore, so the two kinds of tag close
        // independently: in "[color=#ff0000]a[size=20]b[/color]c[/size]" the run "c" has size 20
        // and no colour.
        var colors = new Stack<Color?>();
        var sizes = new Stack<float?>();
        Color? color = null;
        float? size = null;
        var sb = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[' && TryTag(text, i, out var tag, out var value, out var closing, out var end)
                && (tag == "color" || tag == "size"))
            {
                Color? newColor = color;
                float? newSize = size;
                var ok = true;
                if (!closing)
                {
                    if (tag == "color")
                    {
                        ok = Color.TryParseHex(value, out var c);
                        newColor = c;
                    }
                    else
                    {
                        // The invariant culture makes the point the decimal separator on every
                        // system; zero, negative or unreadable sizes leave the tag as text.
                        ok = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0;
                        newSize = s;
                    }
                }
                else if ((tag == "color" && colors.Count == 0) || (tag == "size" && sizes.Count == 0))
                {
                    // Nothing is open to close, so the tag stays literal and Pop never meets an
                    // empty stack.
                    ok = false;
                }

                if (ok)
                {
                    // The text gathered so far must become a run before the look changes, or it
                    // would take on the new tag's colour or size.
                    Flush(runs, sb, color, size);
                    if (tag == "color")
                    {
                        if (closing)
                        {
                            color = colors.Pop();
                        }
                        else
                        {
                            colors.Push(color);
                            color = newColor;
                        }
                    }
                    else if (closing)
                    {
                        size = sizes.Pop();
                    }
                    else
                    {
                        sizes.Push(size);
                        size = newSize;
                    }

                    i = end + 1;
                    continue;
                }
            }

            // A rejected tag gives up only its bracket, and scanning resumes right after it:
            // "[[size=20]" yields a literal "[" and then a working tag.
            sb.Append(text[i]);
            i++;
        }

        Flush(runs, sb, color, size);
        return runs;
    }

    /// <summary>The text with every recognised tag removed.</summary>
    public static string Strip(string text)
    {
        var runs = Parse(text);
        if (runs.Count == 1)
        {
            return runs[0].Text;
        }

        var sb = new StringBuilder();
        foreach (var r in runs)
        {
            sb.Append(r.Text);
        }

        return sb.ToString();
    }

    /// <summary>
    /// Empty text adds no run, so adjacent tags leave no empty runs and an empty input gives an
    /// empty list.
    /// </summary>
    private static void Flush(List<TextRun> runs, StringBuilder sb, Color? color, float? size)
    {
        if (sb.Length == 0)
        {
            return;
        }

        runs.Add(new TextRun(sb.ToString(), color, size));
        sb.Clear();
    }

    /// <summary>
    /// Checks the shape only, up to the first "]"; Parse decides whether the name is known. For
    /// "[size=20]" at 0, end is 8, tag is "size" and value is "20"; "[=5]" and "[size=]" fail.
    /// </summary>
    private static bool TryTag(string text, int start, out string tag, out string value, out bool closing, out int end)
    {
        tag = value = string.Empty;
        closing = false;
        end = text.IndexOf(']', start + 1);
        if (end < 0)
        {
            return false;
        }

        var body = text.AsSpan(start + 1, end - start - 1);
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            tag = body[1..].ToString();
            return tag.Length > 0;
        }

        var eq = body.IndexOf('=');
        if (eq <= 0)
        {
            return false;
        }

        tag = body[..eq].ToString();
        value = body[(eq + 1)..].ToString();
        return value.Length > 0;
    }
}
