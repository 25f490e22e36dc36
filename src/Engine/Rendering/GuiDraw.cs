/*
 * Turns the controls of the last completed repaint pass into calls on the render backend. Draw
 * walks them in recorded order, so later controls cover earlier ones, and limits each to its clip
 * before DrawControl picks the shapes for its kind. DrawText lays out the text and reports where
 * it ended, which places the caret of a focused field. Rectangles arrive in screen pixels, while
 * style sizes and fixed margins are unscaled and must be multiplied by the control's Scale.
 */
using System.Numerics;
using Engine.Host;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Drawing of the recorded controls, after everything else of the frame.</summary>
public static partial class Gui
{
    /// <summary>
    /// Scratch list shared by all DrawText calls and holding the runs of the text in hand. It is
    /// enumerated while drawing, so nothing called from that loop may refill it.
    /// </summary>
    private static readonly List<GuiTextRun> Runs = new();
    private static readonly Color FieldColor = new(0.02f, 0.03f, 0.04f, 0.9f);
    private static readonly Color TrackColor = new(0.35f, 0.38f, 0.42f, 1f);
    private static readonly Color BarColor = new(0.7f, 0.72f, 0.75f, 0.8f);

    /// <summary>Draws the last complete pass; called by the render system after everything else.</summary>
    internal static void Draw(IRenderBackend backend)
    {
        var font = RenderSystem.DefaultFont;
        var full = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var c in shown)
        {
            // Each control keeps to its clip; a label also to its own rectangle.
            var area = c.Kind is GuiControlKind.Label or GuiControlKind.TextField or GuiControlKind.TextArea ? Rect.Intersect(c.Clip, c.Rect) : c.Clip;
            // An area equal to the whole screen cuts nothing off, so the push and pop are spared.
            bool scissor = area != full;
            if (scissor)
            {
                backend.PushScissor(area);
            }

            try
            {
                DrawControl(backend, font, c);
            }
            finally
            {
                // Popping in the finally keeps the scissor stack balanced even when drawing a
                // control throws.
                if (scissor)
                {
                    backend.PopScissor();
                }
            }
        }
    }

    private static void DrawControl(IRenderBackend backend, Font font, GuiControl c)
    {
        var s = c.Style;
        // The height limit keeps corners in proportion on low controls: at scale 1 a height of 30
        // gives 6, a height of 12 gives 4.
        float radius = MathF.Min(6f * c.Scale, c.Rect.Height / 3f);
        switch (c.Kind)
        {
            case GuiControlKind.Label:
                DrawText(backend, font, c, c.Rect, false);
                break;
            case GuiControlKind.Box:
                backend.DrawRoundedRectangle(c.Rect, radius, s.ButtonColor, true, 0);
                DrawText(backend, font, c, Inset(c.Rect, 4 * c.Scale), false);
                break;
            case GuiControlKind.Window:
                backend.DrawRoundedRectangle(c.Rect, radius, s.ButtonColor, true, 0);
                // The title is centred in a strip at the top, not in the whole window; font size
                // 20 at scale 1 makes it 26 pixels high.
                var title = new Rect(c.Rect.X, c.Rect.Y + (3 * c.Scale), c.Rect.Width, s.FontSize * 1.3f * c.Scale);
                DrawText(backend, font, c, title, true);
                break;
            case GuiControlKind.Button or GuiControlKind.RepeatButton:
                backend.DrawRoundedRectangle(c.Rect, radius, c.On ? s.OnColor : s.ButtonColor, true, 0);
                DrawText(backend, font, c, c.Rect, true);
                break;
            case GuiControlKind.Toggle:
                if (c.On)
                {
                    backend.DrawRoundedRectangle(c.Rect, radius, s.ButtonColor, true, 0);
                }

                // The box leaves 2 units free above and below and never exceeds the font size. At
                // scale 1, height 24 and font size 14 give a box of 14, placed 5 below the top.
                float box = MathF.Min(c.Rect.Height - (4 * c.Scale), s.FontSize * c.Scale);
                var check = new Rect(c.Rect.X + (2 * c.Scale), c.Rect.Y + ((c.Rect.Height - box) / 2), box, box);
                backend.DrawRoundedRectangle(check, box / 4, FieldColor, true, 0);
                if (c.On)
                {
                    backend.DrawRoundedRectangle(Inset(check, box / 4), box / 8, s.OnColor, true, 0);
                }

                // The 6 units are the 2 before the box plus a gap of 4 before the text.
                float left = box + (6 * c.Scale);
                DrawText(backend, font, c, new Rect(c.Rect.X + left, c.Rect.Y, c.Rect.Width - left, c.Rect.Height), false, middle: true);
                break;
            case GuiControlKind.Slider:
                float mid = c.Rect.Y + (c.Rect.Height / 2);
                backend.DrawLine(new Vector2(c.Rect.X, mid), new Vector2(c.Rect.XMax, mid), 3 * c.Scale, TrackColor);
                float thumb = MathF.Min(c.Rect.Height, 12 * c.Scale);
                // The thumb travels the width less its own size, so it stays inside the track at
                // both ends: width 112, thumb 12 and value 0.5 put it 50 from the left.
                float tx = c.Rect.X + ((c.Rect.Width - thumb) * c.Value);
                backend.DrawRoundedRectangle(new Rect(tx, mid - (thumb / 2), thumb, thumb), thumb / 3, s.OnColor, true, 0);
                break;
            case GuiControlKind.TextField or GuiControlKind.TextArea:
                backend.DrawRoundedRectangle(c.Rect, radius, FieldColor, true, 0);
                if (c.On)
                {
                    backend.DrawRoundedRectangle(c.Rect, radius, s.OnColor, false, MathF.Max(1, c.Scale));
                }

                var inner = Inset(c.Rect, 3 * c.Scale);
                // A one-line field centres its text vertically; a text area starts at the top, so
                // its first line does not shift as lines are added.
                var end = DrawText(backend, font, c, inner, false, middle: c.Kind == GuiControlKind.TextField);
                if (c.On)
                {
                    float h = s.FontSize * c.Scale;
                    // The caret stands one pixel after the last character, matching the editing
                    // code, which only adds and removes at the end of the text.
                    backend.DrawLine(new Vector2(end.X + 1, end.Y), new Vector2(end.X + 1, end.Y + h), MathF.Max(1, c.Scale), s.TextColor);
                }

                break;
            case GuiControlKind.ScrollBar:
                backend.DrawRoundedRectangle(c.Rect, c.Rect.Width / 2, BarColor, true, 0);
                break;
        }
    }

    /// <summary>
    /// Width and height stop at zero when the margin is larger than the rectangle allows: a height
    /// of 4 inset by 3 becomes 0, not -2.
    /// </summary>
    private static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, MathF.Max(0, r.Width - (2 * by)), MathF.Max(0, r.Height - (2 * by)));

    // Draws the text from the rectangle's top-left (centred when asked, or vertically centred); answers where it ended.
    private static Vector2 DrawText(IRenderBackend backend, Font font, GuiControl c, Rect rect, bool centre, bool middle = false)
    {
        var style = c.Style;
        float scale = c.Scale;
        // Run positions index this string, not c.Text, so the slices below must be taken from it.
        string plain = style.RichText ? GuiRichText.Parse(c.Text, style.FontSize, style.TextColor, Runs) : c.Text;
        if (!style.RichText)
        {
            Runs.Clear();
            Runs.Add(new GuiTextRun(0, plain.Length, style.FontSize, style.TextColor, false));
        }

        float x = rect.X, y = rect.Y, lineHeight = 0;
        if (centre || middle)
        {
            // The whole text is measured once, at the style's size; the sizes of single runs play
            // no part in the centring. Asking for centre also centres vertically.
            var size = backend.MeasureText(font, plain, style.FontSize * scale);
            if (centre)
            {
                x += (rect.Width - size.X) / 2;
            }

            y += (rect.Height - size.Y) / 2;
        }

        // Taken after centring, so every line after a break starts at the first line's left edge
        // instead of being centred by itself.
        float left = x;
        foreach (var run in Runs)
        {
            var text = plain.AsSpan(run.Start, run.Length);
            float size = run.Size * scale;
            // Each turn handles the piece up to the next line break. The last piece leaves x and y
            // in place, so the next run continues on the same line.
            while (true)
            {
                int nl = text.IndexOf('\n');
                var part = nl < 0 ? text : text[..nl];
                if (part.Length > 0)
                {
                    backend.DrawText(font, part, new Vector2(x, y), size, run.Color);
                    if (run.Bold)
                    {
                        // Bold is a second copy shifted right by half the scale, at least one
                        // pixel. The advance below ignores the shift.
                        backend.DrawText(font, part, new Vector2(x + MathF.Max(1, scale / 2), y), size, run.Color);
                    }

                    x += backend.MeasureText(font, part, size).X;
                }

                // Counted for empty pieces too, so a blank line still has height. The step down
                // follows the tallest run on the line: size 20 moves y by 23.
                lineHeight = MathF.Max(lineHeight, size);
                if (nl < 0)
                {
                    break;
                }

                x = left;
                y += lineHeight * 1.15f;
                lineHeight = 0;
                // Text ending in a line break leaves an empty piece here, so the returned
                // position, and with it the caret, is at the start of the new line.
                text = text[(nl + 1)..];
            }
        }

        return new Vector2(x, y);
    }
}
