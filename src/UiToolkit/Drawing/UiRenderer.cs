/*
 * Replays a finished draw list, in order, as calls on the render backend. Render dispatches on
 * each command's kind and keeps the scissor stack balanced, while a helper per kind turns the
 * command's local rectangle and transform into a screen position, size and, where the call takes
 * one, an angle. Shapes share one pattern: fill first, then line, each skipped when it would be
 * invisible. Commands are only read, so later ones paint over earlier ones and list order decides
 * what is on top.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace UiToolkit.Drawing;

/// <summary>Hands a draw list to the engine's render backend (shapes, pictures, text with outlines, clipping).</summary>
public static class UiRenderer
{
    private static readonly Vector2[] Outline4 = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];
    /// <summary>
    /// Starts with the same four offsets as Outline4, then adds the diagonals.
    /// </summary>
    private static readonly Vector2[] Outline8 = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    public static void Render(UiDrawList list, IRenderBackend backend)
    {
        // Counts scissors pushed here and not yet popped, so a stray PopClip cannot remove one
        // that the caller had set.
        var depth = 0;
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            switch (c.Kind)
            {
                case UiDrawKind.PushClip:
                    backend.PushScissor(c.Rect);
                    depth++;
                    break;
                case UiDrawKind.PopClip:
                    if (depth > 0)
                    {
                        backend.PopScissor();
                        depth--;
                    }

                    break;
                case UiDrawKind.Rect:
                    DrawRect(backend, c);
                    break;
                case UiDrawKind.RoundRect:
                    DrawRoundRect(backend, c);
                    break;
                case UiDrawKind.Ellipse:
                    DrawEllipse(backend, c);
                    break;
                case UiDrawKind.Texture:
                    DrawTexture(backend, c);
                    break;
                case UiDrawKind.Text:
                    DrawText(backend, c);
                    break;
                case UiDrawKind.EngineObject:
                    (c.Texture as Objects.UiEngineObjectWrapper)?.DrawInPlace(backend);
                    break;
            }
        }

        // Closes clips the list left open: two pushes and one pop leave depth at 1, so one more
        // pop runs and later drawing is not clipped.
        while (depth-- > 0)
        {
            backend.PopScissor();
        }
    }

    /// <summary>
    /// Splits the transform into a moved top-left corner, an angle and a scaled size. With scale 2
    /// and offset (10, 5), a 20x10 rectangle at (3, 4) lands at (16, 13) sized 40x20.
    /// </summary>
    private static Rect Placed(in UiDrawCommand c, out float rotation)
    {
        var m = c.Transform;
        var tl = Vector2.Transform(new Vector2(c.Rect.X, c.Rect.Y), m);
        rotation = UiMath.RotationDegrees(m);
        return new Rect(tl.X, tl.Y, c.Rect.Width * UiMath.ScaleX(m), c.Rect.Height * UiMath.ScaleY(m));
    }

    private static void DrawRect(IRenderBackend b, in UiDrawCommand c)
    {
        var dest = Placed(c, out var rot);
        if (c.Fill.A > 0f)
        {
            b.DrawRectangle(dest, Vector2.Zero, rot, c.Fill, true, 0f);
        }

        // Drawn after the fill so the line stays visible over it; its width follows the horizontal
        // scale only.
        if (c.LineSize > 0f && c.Line.A > 0f)
        {
            b.DrawRectangle(dest, Vector2.Zero, rot, c.Line, false, c.LineSize * UiMath.ScaleX(c.Transform));
        }
    }

    private static void DrawRoundRect(IRenderBackend b, in UiDrawCommand c)
    {
        var dest = Placed(c, out var rot);
        // The rounded call takes no angle, so beyond half a degree of tilt the shape is drawn as a
        // plain rotated rectangle with square corners.
        if (MathF.Abs(rot) > 0.5f)
        {
            DrawRect(b, c);
            return;
        }

        var radius = c.Radius * UiMath.ScaleX(c.Transform);
        if (c.Fill.A > 0f)
        {
            b.DrawRoundedRectangle(dest, radius, c.Fill, true, 0f);
        }

        if (c.LineSize > 0f && c.Line.A > 0f)
        {
            b.DrawRoundedRectangle(dest, radius, c.Line, false, c.LineSize * UiMath.ScaleX(c.Transform));
        }
    }

    private static void DrawEllipse(IRenderBackend b, in UiDrawCommand c)
    {
        // The centre is transformed rather than the corner, so it stays right under rotation; the
        // radii take only the scale of their axis.
        var center = Vector2.Transform(new Vector2(c.Rect.X + (c.Rect.Width * 0.5f), c.Rect.Y + (c.Rect.Height * 0.5f)), c.Transform);
        var radii = new Vector2(c.Rect.Width * 0.5f * UiMath.ScaleX(c.Transform), c.Rect.Height * 0.5f * UiMath.ScaleY(c.Transform));
        if (c.Fill.A > 0f)
        {
            b.DrawEllipse(center, radii, c.Fill, true, 0f);
        }

        if (c.LineSize > 0f && c.Line.A > 0f)
        {
            b.DrawEllipse(center, radii, c.Line, false, c.LineSize * UiMath.ScaleX(c.Transform));
        }
    }

    private static void DrawTexture(IRenderBackend b, in UiDrawCommand c)
    {
        // The command holds a plain object, so anything that is not a live engine texture is
        // skipped.
        if (c.Texture is not Texture t || !t.IsAlive)
        {
            return;
        }

        var dest = Placed(c, out var rot);
        // A source of zero width means the whole texture, which is what ImageArt asks for by
        // passing default.
        var src = c.Source.Width != 0 ? c.Source : new Rect(0, 0, t.Width, t.Height);
        b.DrawQuad(t, src, dest, Vector2.Zero, rot, c.Fill);
    }

    /// <summary>Below half a screen pixel an outline does not show; it is not drawn.</summary>
    public const float MinStrokePixels = 0.5f;

    /// <summary>From this width on the diagonal passes of the enhanced outline close visible gaps at the corners.</summary>
    public const float DiagonalStrokePixels = 1.5f;

    /// <summary>The offsets an outline of this screen width needs: four, or eight when enhanced and thick enough.</summary>
    /// <remarks>A span, so the text pass walks it every frame without an enumerator.</remarks>
    public static ReadOnlySpan<Vector2> OutlineOffsets(float strokePixels) =>
        UiSettings.EnhancedTextOutline && strokePixels >= DiagonalStrokePixels ? Outline8 : Outline4;

    private static void DrawText(IRenderBackend b, in UiDrawCommand c)
    {
        // A transparent fill hides the outline too, since both are drawn by the same call.
        if (string.IsNullOrEmpty(c.Text) || c.Fill.A <= 0f)
        {
            return;
        }

        var font = c.Font?.EngineFont as Font ?? RenderSystem.DefaultFont;
        var pos = Vector2.Transform(new Vector2(c.Rect.X, c.Rect.Y), c.Transform);
        // Font and stroke sizes both follow the vertical scale, so a purely horizontal stretch
        // does not widen the letters.
        var size = c.FontSize * UiMath.ScaleY(c.Transform);
        var s = c.StrokeSize * UiMath.ScaleY(c.Transform);
        // A stroke of 1 at scale 0.4 is 0.4 pixels and falls through to plain text; at scale 2 it
        // is 2 pixels and may get eight offsets.
        if (s >= MinStrokePixels && c.StrokeColor.A > 0f)
        {
            b.DrawOutlinedText(font, c.Text, pos, size, c.Fill, c.StrokeColor, s, OutlineOffsets(s));
            return;
        }

        b.DrawText(font, c.Text, pos, size, c.Fill);
    }
}
