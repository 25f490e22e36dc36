using Engine.Mathematics;

namespace UiToolkit.Text;

/// <summary>
/// Lays runs out in lines: explicit line breaks, wrapping at a width where each script allows a break
/// (<see cref="LineBreaks"/>), alignment; a wrapped paragraph that reads right to left starts at the right.
/// </summary>
public static class TextLayout
{
    public const float LineGap = 2f;

    /// <summary>Lays out runs; returns the size of the text block.</summary>
    public static (float Width, float Height) Layout(
        IReadOnlyList<TextRun> runs, List<LaidRun> output, UiFont? font, float baseSize, Color baseColor,
        float wrapWidth, TextAlign align, float boxWidth, float scale = 1f)
    {
        output.Clear();
        var measurer = UiFontManager.Measurer;
        if (align == TextAlign.Left && wrapWidth > 0 && StartsRightToLeft(runs))
        {
            align = TextAlign.Right;
        }

        if (runs.Count == 1 && runs[0].Text.IndexOf('\n') < 0)
        {
            // One line of one look (the common case): no splitting, no new strings.
            var only = runs[0];
            var size1 = (only.Size ?? baseSize) * scale;
            var m1 = measurer.Measure(font, only.Text, size1);
            if (wrapWidth <= 0 || m1.X <= wrapWidth + 0.5f)
            {
                var box1 = boxWidth > 0 ? boxWidth : m1.X;
                var x1 = align switch
                {
                    TextAlign.Center => (box1 - m1.X) * 0.5f,
                    TextAlign.Right => box1 - m1.X,
                    _ => 0f,
                };
                if (only.Text.Length > 0)
                {
                    output.Add(new LaidRun(only.Text, x1, 0f, m1.X, m1.Y, only.Color ?? baseColor, size1));
                }

                return (m1.X, m1.Y);
            }
        }

        var lineStart = 0;
        var x = 0f;
        var y = 0f;
        var lineHeight = 0f;
        var maxWidth = 0f;
        var lineEnds = new List<(int End, float Width)>();

        void EndLine()
        {
            if (lineHeight == 0f)
            {
                lineHeight = measurer.Measure(font, " ", baseSize * scale).Y;
            }

            // Runs of one line share the line's baseline area.
            for (var k = lineStart; k < output.Count; k++)
            {
                var r = output[k];
                output[k] = r with { Y = y + ((lineHeight - r.Height) * 0.8f) };
            }

            maxWidth = MathF.Max(maxWidth, x);
            lineEnds.Add((output.Count, x));
            y += lineHeight + LineGap;
            x = 0f;
            lineHeight = 0f;
            lineStart = output.Count;
        }

        void Emit(string piece, Color color, float size)
        {
            if (piece.Length == 0)
            {
                return;
            }

            var m = measurer.Measure(font, piece, size);
            output.Add(new LaidRun(piece, x, y, m.X, m.Y, color, size));
            x += m.X;
            lineHeight = MathF.Max(lineHeight, m.Y);
        }

        foreach (var run in runs)
        {
            var size = (run.Size ?? baseSize) * scale;
            var color = run.Color ?? baseColor;
            var text = run.Text;
            var segStart = 0;
            for (var i = 0; i <= text.Length; i++)
            {
                var atEnd = i == text.Length;
                var ch = atEnd ? '\0' : text[i];
                int wordEnd;
                if (atEnd || ch == '\n')
                {
                    wordEnd = i;
                }
                else if (ch == ' ')
                {
                    wordEnd = i + 1;
                }
                else if (wrapWidth > 0 && i > segStart && LineBreaks.CanBreakBefore(text, i))
                {
                    // A break inside text without spaces (ideographs, Thai): the piece ends before this character.
                    wordEnd = i;
                }
                else
                {
                    continue;
                }

                // text[segStart..wordEnd] is a piece a line may end after (with its following space, if any).
                if (wordEnd > segStart)
                {
                    var piece = text.Substring(segStart, wordEnd - segStart);
                    if (wrapWidth > 0 && x > 0)
                    {
                        var w = measurer.Measure(font, piece.TrimEnd(), size).X;
                        if (x + w > wrapWidth + 0.5f)
                        {
                            EndLine();
                            piece = piece.TrimStart();
                        }
                    }

                    // Merge with the previous run on this line when it has the same look.
                    if (output.Count > lineStart && output[^1] is var last && last.Color == color && last.Size == size)
                    {
                        output.RemoveAt(output.Count - 1);
                        x = last.X;
                        piece = last.Text + piece;
                    }

                    Emit(piece, color, size);
                }

                if (ch == '\n')
                {
                    EndLine();
                }

                segStart = wordEnd == i && !atEnd && ch != '\n' ? i : i + 1;
            }
        }

        EndLine();
        var box = boxWidth > 0 ? boxWidth : maxWidth;
        var first = 0;
        foreach (var (end, width) in lineEnds)
        {
            var shift = align switch
            {
                TextAlign.Center => (box - width) * 0.5f,
                TextAlign.Right => box - width,
                _ => 0f,
            };
            for (var k = first; k < end; k++)
            {
                output[k] = output[k] with { X = output[k].X + shift };
            }

            first = end;
        }

        return (maxWidth, MathF.Max(0f, y - LineGap));
    }

    // The first strong letter decides: Arabic or Hebrew makes the paragraph read from the right.
    private static bool StartsRightToLeft(IReadOnlyList<TextRun> runs)
    {
        foreach (var run in runs)
        {
            var text = run.Text;
            for (var i = 0; i < text.Length; i++)
            {
                var cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
                if (Engine.Rendering.BidiRuns.IsRightToLeftLetter(cp) && char.IsLetter(char.ConvertFromUtf32(cp), 0))
                {
                    return true;
                }

                if (cp < 0x10000 && char.IsLetter((char)cp))
                {
                    return false;
                }
            }
        }

        return false;
    }
}
