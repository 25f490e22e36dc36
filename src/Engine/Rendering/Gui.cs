using System.Numerics;
using Engine.Host;
using EngineInput = Engine.Input.Input;
using Engine.Mathematics;
using Engine.Timing;

namespace Engine.Rendering;

/// <summary>
/// The immediate-mode GUI pass: labels and buttons called from behaviours' GUI hook, in screen pixels with the
/// origin at the top-left. What a pass asks for is drawn over everything from the next frame on, until a pass asks
/// for something else; a pass that asks for nothing leaves the screen clear.
/// </summary>
public static class Gui
{
    private static readonly List<Command> Recording = new();
    private static readonly List<Command> Shown = new();
    private static readonly List<GuiTextRun> Runs = new();
    private static int recordingFrame = -1;
    private static int shownFrame = -1;

    public static GuiStyle DefaultStyle { get; } = new();

    /// <summary>Texts drawn by the last complete pass, in order (for tools and tests).</summary>
    public static IEnumerable<string> ShownTexts
    {
        get
        {
            foreach (var c in Shown)
            {
                yield return c.Text;
            }
        }
    }

    public static void Label(Rect rect, string text, GuiStyle? style = null) =>
        Record(new Command(rect, text ?? string.Empty, style ?? DefaultStyle, false));

    /// <summary>Draws a button; true in the pass where a press that began on it is released on it.</summary>
    public static bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        Record(new Command(rect, text ?? string.Empty, style ?? DefaultStyle, true));
        var p = EngineInput.MousePosition;
        var gui = new Vector2(p.X, Screen.Height - p.Y);
        return EngineInput.GetMouseButtonUp(0) && rect.Contains(gui);
    }

    /// <summary>Draws the last complete pass; called by the render system after everything else.</summary>
    internal static void Draw(IRenderBackend backend)
    {
        Flip();
        var font = RenderSystem.DefaultFont;
        foreach (var c in Shown)
        {
            if (c.IsButton)
            {
                backend.DrawRoundedRectangle(c.Rect, MathF.Min(12f, c.Rect.Height / 3f), c.Style.ButtonColor, true, 0);
            }

            DrawText(backend, font, c);
        }
    }

    internal static void Reset()
    {
        Recording.Clear();
        Shown.Clear();
        recordingFrame = shownFrame = -1;
    }

    private static void DrawText(IRenderBackend backend, Font font, Command c)
    {
        var style = c.Style;
        string plain = style.RichText ? GuiRichText.Parse(c.Text, style.FontSize, style.TextColor, Runs) : c.Text;
        if (!style.RichText)
        {
            Runs.Clear();
            Runs.Add(new GuiTextRun(0, plain.Length, style.FontSize, style.TextColor, false));
        }

        float x = c.Rect.X, y = c.Rect.Y, lineHeight = 0;
        if (c.IsButton)
        {
            var size = backend.MeasureText(font, plain, style.FontSize);
            x += (c.Rect.Width - size.X) / 2;
            y += (c.Rect.Height - size.Y) / 2;
        }

        float left = x;
        foreach (var run in Runs)
        {
            var text = plain.AsSpan(run.Start, run.Length);
            while (true)
            {
                int nl = text.IndexOf('\n');
                var part = nl < 0 ? text : text[..nl];
                if (part.Length > 0)
                {
                    backend.DrawText(font, part, new Vector2(x, y), run.Size, run.Color);
                    if (run.Bold)
                    {
                        backend.DrawText(font, part, new Vector2(x + 1, y), run.Size, run.Color);
                    }

                    x += backend.MeasureText(font, part, run.Size).X;
                }

                lineHeight = MathF.Max(lineHeight, run.Size);
                if (nl < 0)
                {
                    break;
                }

                x = left;
                y += lineHeight * 1.15f;
                lineHeight = 0;
                text = text[(nl + 1)..];
            }
        }
    }

    private static void Record(Command c)
    {
        int frame = Time.FrameCount;
        if (frame != recordingFrame)
        {
            Flip();
            Recording.Clear();
            recordingFrame = frame;
        }

        Recording.Add(c);
    }

    // The pass of an earlier frame is complete: it becomes what is shown; a frame with no pass clears the screen.
    private static void Flip()
    {
        int frame = Time.FrameCount;
        if (recordingFrame >= 0 && recordingFrame < frame && shownFrame != recordingFrame)
        {
            Shown.Clear();
            Shown.AddRange(Recording);
            shownFrame = recordingFrame;
        }
        else if (recordingFrame < frame - 1)
        {
            Shown.Clear();
        }
    }

    private readonly record struct Command(Rect Rect, string Text, GuiStyle Style, bool IsButton);
}
