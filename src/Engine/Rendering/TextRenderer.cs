/*
 * Draws text line by line, splitting only at '\n' and never wrapping. GetWorldBounds estimates the
 * block in world units from character counts, while Render works in target pixels and takes real
 * widths from the backend. Both scale FontSize by the absolute Y scale and must keep the same
 * alignment rules, or the bounds would no longer cover the drawn text.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Text at its transform. <see cref="FontSize"/> is the line height in world units; each line is aligned on its own.
/// </summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = string.Empty;

    /// <summary>The font, or null for <see cref="RenderSystem.DefaultFont"/>.</summary>
    public Font? Font { get; set; }

    public float FontSize { get; set; } = 0.5f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public override Rect GetWorldBounds()
    {
        if (string.IsNullOrEmpty(Text))
        {
            return default;
        }

        // Generous on purpose (a full em per character): it only decides what is surely out of view,
        // and needs no font work from the backend.
        int lines = 1, column = 0, widest = 0;
        foreach (char ch in Text)
        {
            // "ab\ncde" gives 2 lines and a widest of 3; a trailing '\n' adds an empty line, as in
            // Render.
            column = ch == '\n' ? 0 : column + 1;
            lines += ch == '\n' ? 1 : 0;
            widest = Math.Max(widest, column);
        }

        float size = FontSize * MathF.Abs(Transform.LossyScale.Y);
        var block = new Vector2(widest * size, lines * size);
        Vector3 p = Transform.Position;
        float x = Alignment switch
        {
            TextAlignment.Left => p.X,
            TextAlignment.Right => p.X - block.X,
            _ => p.X - (block.X / 2),
        };
        // World Y grows upward and y is the block's lower edge, so Top hangs the block below the
        // position.
        float y = VerticalAlignment switch
        {
            VerticalAlignment.Top => p.Y - block.Y,
            VerticalAlignment.Bottom => p.Y,
            _ => p.Y - (block.Y / 2),
        };
        return new Rect(x, y, block.X, block.Y);
    }

    public override void Render(IRenderBackend backend, Camera camera)
    {
        string text = Text;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        Font font = Font ?? RenderSystem.DefaultFont;
        float pixels = FontSize * MathF.Abs(Transform.LossyScale.Y) * camera.PixelsPerUnit;
        // A zero font size or zero Y scale ends here too.
        if (pixels < 1f)
        {
            return;
        }

        Vector2 at = camera.WorldToTargetPixel(Transform.Position);
        int lines = 1;
        foreach (char ch in text)
        {
            if (ch == '\n')
            {
                lines++;
            }
        }

        // Target Y grows downward, so the signs differ from GetWorldBounds: with at.Y 100, two
        // lines of 20 pixels start at 100 for Top, 80 for Middle and 60 for Bottom.
        float top = VerticalAlignment switch
        {
            VerticalAlignment.Top => at.Y,
            VerticalAlignment.Bottom => at.Y - (lines * pixels),
            _ => at.Y - (lines * pixels / 2),
        };

        ReadOnlySpan<char> rest = text;
        for (int line = 0; line < lines; line++)
        {
            int end = rest.IndexOf('\n');
            ReadOnlySpan<char> part = end < 0 ? rest : rest[..end];
            // An empty line draws nothing, but the line index still advances, so blank lines keep
            // their height.
            if (!part.IsEmpty)
            {
                // Left alignment never uses the width, so it skips the measuring call.
                float width = Alignment == TextAlignment.Left ? 0 : backend.MeasureText(font, part, pixels).X;
                float x = Alignment switch
                {
                    TextAlignment.Left => at.X,
                    TextAlignment.Right => at.X - width,
                    _ => at.X - (width / 2),
                };
                backend.DrawText(font, part, new Vector2(x, top + (line * pixels)), pixels, Color);
            }

            rest = end < 0 ? ReadOnlySpan<char>.Empty : rest[(end + 1)..];
        }
    }
}
