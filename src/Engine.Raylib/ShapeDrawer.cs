using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Mathematics.Color;
using EngineRect = Engine.Mathematics.Rect;
using RlColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Rectangles, rounded rectangles, ellipses and lines, batched with the pictures: rounded shapes from round pictures on
/// the texture pages where one can be had, else Raylib's fans; lines and ellipses as quads on the shapes texture.
/// </summary>
internal sealed class ShapeDrawer(RaylibRenderBackend frame, DeviceTextures textures)
{
    private readonly Dictionary<(int Size, int StrokeShare), TexturePages.Place?> cornerMasks = new();
    private Vector2 shapeUv;

    public void DrawRectangle(EngineRect destination, Vector2 origin, float rotation, EngineColor color, bool filled, float thickness)
    {
        if (frame.DrawNothing || color.A <= 0f || (rotation == 0f && origin == Vector2.Zero && frame.OutsideClip(destination)))
        {
            return;
        }

        frame.CountDraw();
        if (rotation == 0f && origin == Vector2.Zero)
        {
            frame.BeforeDraw(destination);
        }
        else
        {
            frame.BeforeDraw();
        }

        if (frame.Stats.Enabled)
        {
            frame.Count(filled ? "rectangle" : "rectangle outline", destination.Width, destination.Height, $"{color} at {destination}");
        }

        textures.ShapesOnLastPage();
        if (filled)
        {
            Rl.DrawRectanglePro(RaylibRenderBackend.ToRl(destination), origin, rotation, RaylibRenderBackend.ToRl(color));
            return;
        }

        if (rotation == 0f)
        {
            var r = new Rectangle(destination.X - origin.X, destination.Y - origin.Y, destination.Width, destination.Height);
            Rl.DrawRectangleLinesEx(r, thickness, RaylibRenderBackend.ToRl(color));
            return;
        }

        // Rotated outline: four rotated bars.
        float rad = rotation * MathF.PI / 180f;
        var pivot = new Vector2(destination.X, destination.Y);
        Vector2 Corner(float x, float y)
        {
            float lx = x - origin.X, ly = y - origin.Y;
            return pivot + new Vector2((lx * MathF.Cos(rad)) - (ly * MathF.Sin(rad)), (lx * MathF.Sin(rad)) + (ly * MathF.Cos(rad)));
        }

        Vector2 a = Corner(0, 0), b = Corner(destination.Width, 0), c = Corner(destination.Width, destination.Height), d = Corner(0, destination.Height);
        BeginShapeQuads(4, RaylibRenderBackend.ToRl(color));
        LineQuad(a, b, thickness);
        LineQuad(b, c, thickness);
        LineQuad(c, d, thickness);
        LineQuad(d, a, thickness);
        EndShapeQuads();
    }

    public void DrawRoundedRectangle(EngineRect rect, float radius, EngineColor color, bool filled, float thickness)
    {
        if (frame.DrawNothing || color.A <= 0f || frame.OutsideClip(rect))
        {
            return;
        }

        frame.CountDraw();
        frame.BeforeDraw(rect);
        if (frame.Stats.Enabled)
        {
            frame.Count(filled ? "rounded rectangle" : "rounded outline", rect.Width, rect.Height, $"{color} r{radius} at {rect}");
        }

        float shorter = MathF.Min(rect.Width, rect.Height);
        if (shorter <= 0)
        {
            return;
        }

        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        if (filled && MaskedCorners(rect, MathF.Min(radius, shorter / 2f), 0f, RaylibRenderBackend.ToRl(color)))
        {
            return;
        }

        textures.ShapesOnLastPage();
        if (filled)
        {
            Rl.DrawRectangleRounded(RaylibRenderBackend.ToRl(rect), roundness, CornerSegments(radius), RaylibRenderBackend.ToRl(color));
        }
        else
        {
            // Raylib strokes outside the rectangle; move the stroke inside so filled and outlined shapes line up.
            var inner = new Rectangle(rect.X + thickness, rect.Y + thickness, rect.Width - (2 * thickness), rect.Height - (2 * thickness));
            float innerShorter = MathF.Min(inner.Width, inner.Height);
            if (innerShorter <= 0)
            {
                Rl.DrawRectangleRounded(RaylibRenderBackend.ToRl(rect), roundness, CornerSegments(radius), RaylibRenderBackend.ToRl(color));
                return;
            }

            float innerRoundness = Math.Clamp(2f * MathF.Max(0, radius - thickness) / innerShorter, 0f, 1f);
            float innerRadius = innerRoundness * innerShorter / 2f;
            if (innerRadius > 0f && MaskedCorners(rect, innerRadius + thickness, thickness, RaylibRenderBackend.ToRl(color)))
            {
                return;
            }

            Rl.DrawRectangleRoundedLinesEx(inner, innerRoundness, CornerSegments(radius), thickness, RaylibRenderBackend.ToRl(color));
        }
    }

    /// <summary>
    /// Segments for a quarter circle of <paramref name="radius"/> design pixels: no chord more than a quarter of a
    /// device pixel inside the true arc, 4 to 16 (below 4 Raylib picks its own count). Small corners need few,
    /// and every segment is a triangle or two for the rasteriser.
    /// </summary>
    private int CornerSegments(float radius)
    {
        const float Error = 0.25f;
        if (frame.FixedDetail)
        {
            return 16;
        }

        float pixels = radius * frame.TargetScale;
        if (pixels <= Error)
        {
            return 4;
        }

        float step = 2f * MathF.Acos(1f - (Error / pixels));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / step), 4, 16);
    }

    public void DrawEllipse(Vector2 center, Vector2 radii, EngineColor color, bool filled, float thickness)
    {
        var bounds = new EngineRect(center.X - radii.X, center.Y - radii.Y, 2 * radii.X, 2 * radii.Y);
        if (frame.DrawNothing || color.A <= 0f || frame.OutsideClip(bounds))
        {
            return;
        }

        frame.CountDraw();

        // An ellipse's fan is drawn about its centre to the nearest pixel.
        frame.BeforeDraw(new EngineRect(bounds.X - 0.5f, bounds.Y - 0.5f, bounds.Width + 1f, bounds.Height + 1f));
        if (frame.Stats.Enabled)
        {
            frame.Count("ellipse", 2 * radii.X, 2 * radii.Y);
        }

        RlColor rl = RaylibRenderBackend.ToRl(color);
        textures.ShapesOnLastPage();
        if (filled)
        {
            if (MaskedCorners(bounds, radii.X, radii.Y, 0f, rl))
            {
                return;
            }

            if (radii.X == radii.Y)
            {
                Rl.DrawCircleSector(center, radii.X, 0, 360, frame.FixedDetail ? 36 : 4 * CornerSegments(radii.X), rl);
            }
            else
            {
                // Raylib fills an ellipse as triangles, which would end the batch; this is the same fan in quads.
                var c = new Vector2(MathF.Round(center.X), MathF.Round(center.Y));
                int segments = frame.FixedDetail ? 36 : 4 * CornerSegments(MathF.Max(radii.X, radii.Y));
                BeginShapeQuads(segments / 2, rl);
                for (int i = 0; i < segments; i += 2)
                {
                    Quad(c, OnEllipse(c, radii, i, segments), OnEllipse(c, radii, i + 1, segments), OnEllipse(c, radii, i + 2, segments));
                }

                EndShapeQuads();
            }

            return;
        }

        if (radii.X == radii.Y && thickness < radii.X && MaskedCorners(bounds, radii.X, thickness, rl))
        {
            return;
        }

        if (radii.X == radii.Y)
        {
            Rl.DrawRing(center, MathF.Max(0, radii.X - thickness), radii.X, 0, 360, frame.FixedDetail ? 64 : 4 * CornerSegments(radii.X), rl);
            return;
        }

        const int Segments = 64;
        var inner = new Vector2(MathF.Max(0, radii.X - thickness), MathF.Max(0, radii.Y - thickness));
        BeginShapeQuads(Segments, rl);
        for (int i = 0; i < Segments; i++)
        {
            Quad(OnEllipse(center, radii, i, Segments), OnEllipse(center, inner, i, Segments), OnEllipse(center, inner, i + 1, Segments), OnEllipse(center, radii, i + 1, Segments));
        }

        EndShapeQuads();
    }

    /// <summary>
    /// A rounded rectangle as four corner pictures and the straight parts between them: filled when
    /// <paramref name="thickness"/> is 0, else a stroke of that width inside the edge. Eight quads where Raylib's
    /// fans take twenty and more. False (nothing drawn) when no corner picture can be had.
    /// </summary>
    private bool MaskedCorners(EngineRect rect, float radius, float thickness, RlColor color) =>
        MaskedCorners(rect, radius, radius, thickness, color);

    // Corners of rx by ry (see CornerLayout): the picture of the larger radius, so its edge stays within a pixel.
    private bool MaskedCorners(EngineRect rect, float rx, float ry, float thickness, RlColor color)
    {
        float scale = frame.TargetScale;
        float radius = MathF.Max(rx, ry);
        if (frame.FixedDetail || MathF.Min(rx, ry) * scale < 1f || CornerMaskOf(radius * scale, thickness / radius) is not { } mask)
        {
            return false;
        }

        TexturePages.Page page = mask.Page;
        textures.LastPage = page;
        textures.ShapesOnLastPage();

        // Each part one call that Raylib turns into its quad's vertices (in the order its own quads go, the faces it
        // does not cull), where sending them one by one took ten calls a quad. The plain parts sample the page's
        // white texel, so the shape stays in the batched draw of the page.
        var white = new Rectangle(page.White.X + (page.White.Width / 2), page.White.Y + (page.White.Height / 2), 0f, 0f);
        Span<CornerPart> parts = stackalloc CornerPart[CornerLayout.MaxParts];
        foreach (CornerPart part in parts[..CornerLayout.Parts(rect, rx, ry, thickness, parts)])
        {
            EngineRect a = part.Area;
            if (a.Width <= 0f || a.Height <= 0f)
            {
                continue;
            }

            EngineRect p = part.Picture;
            Rectangle source = part.Corner
                ? new Rectangle(mask.X + (p.X * mask.Width), mask.Y + (p.Y * mask.Height), p.Width * mask.Width, p.Height * mask.Height)
                : white;
            Rl.DrawTexturePro(page.Texture, source, new Rectangle(a.X, a.Y, a.Width, a.Height), Vector2.Zero, 0f, color);
        }

        return true;
    }

    // Round pictures by device radius (whole pixels) and stroke share; a bounded set, after which shapes keep their fans.
    private TexturePages.Place? CornerMaskOf(float pixels, float strokeShare)
    {
        const int MaxMasks = 256;
        int size = Math.Max(1, (int)MathF.Ceiling(pixels));
        int share = strokeShare <= 0f ? 0 : Math.Clamp((int)MathF.Round(strokeShare * 64f), 1, 64);
        var key = (size, share);
        if (cornerMasks.TryGetValue(key, out TexturePages.Place? mask))
        {
            return mask;
        }

        if (cornerMasks.Count >= MaxMasks)
        {
            return null;
        }

        // The whole round picture, its four corners mirrored from one, so that corners meeting go as one quad.
        mask = textures.Pages.TryPlace(2 * size, 2 * size);
        if (mask != null)
        {
            // Clamped: a corner's inside meets the filled parts beside it and its outside the empty one.
            textures.Pages.Upload(mask, CornerMask.Whole(CornerMask.Build(size, share == 0 ? 0f : 1f - (share / 64f)), size), repeat: false);
        }

        cornerMasks[key] = mask;
        return mask;
    }

    private static Vector2 OnEllipse(Vector2 center, Vector2 radii, int step, int steps)
    {
        float t = step * MathF.Tau / steps;
        return center + new Vector2(radii.X * MathF.Cos(t), radii.Y * MathF.Sin(t));
    }

    // Raylib draws lines and ellipses as triangles, and a change between triangles and quads ends a batched draw:
    // these shapes go in as quads on the shapes texture instead.
    private void BeginShapeQuads(int quads, RlColor color)
    {
        Rlgl.CheckRenderBatchLimit(4 * quads);
        Texture2D texture = Rl.GetShapesTexture();
        Rectangle white = Rl.GetShapesTextureRectangle();
        shapeUv = new Vector2((white.X + (white.Width / 2)) / texture.Width, (white.Y + (white.Height / 2)) / texture.Height);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private static void EndShapeQuads()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void LineQuad(Vector2 from, Vector2 to, float thickness)
    {
        Vector2 along = to - from;
        float length = along.Length();
        if (length <= 0f)
        {
            return;
        }

        Vector2 side = new Vector2(-along.Y, along.X) * (thickness / 2f / length);
        Quad(from + side, from - side, to - side, to + side);
    }

    // A convex quad turned the way Raylib's faces turn on screen (the other way is culled).
    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Cross(b - a, c - a) + Cross(c - a, d - a) > 0f)
        {
            (b, d) = (d, b);
        }

        Vertex(a);
        Vertex(b);
        Vertex(c);
        Vertex(d);
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    private void Vertex(Vector2 p)
    {
        Rlgl.TexCoord2f(shapeUv.X, shapeUv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, EngineColor color)
    {
        if (frame.DrawNothing || color.A <= 0f || thickness <= 0f || from == to)
        {
            return;
        }

        frame.CountDraw();
        float half = thickness / 2f;
        frame.BeforeDraw(EngineRect.MinMax(MathF.Min(from.X, to.X) - half, MathF.Min(from.Y, to.Y) - half, MathF.Max(from.X, to.X) + half, MathF.Max(from.Y, to.Y) + half));
        if (frame.Stats.Enabled)
        {
            frame.Count("line", Vector2.Distance(from, to), thickness);
        }

        textures.ShapesOnLastPage();
        BeginShapeQuads(1, RaylibRenderBackend.ToRl(color));
        LineQuad(from, to, thickness);
        EndShapeQuads();
    }

    /// <summary>Forgets the round pictures; their pages go with the textures.</summary>
    public void Dispose() => cornerMasks.Clear();
}
