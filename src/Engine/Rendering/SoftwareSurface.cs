/*
 * Rasterises shapes and textured quads into an RGBA byte array on the CPU. Each drawing method
 * works out a bounding box and a shader; Scan cuts the box to the current clip and the surface,
 * asks the shader for a colour at each pixel centre, and Blend lays the visible ones over what is
 * there. Edges are therefore hard, with a pixel either in or out. The clip is state shared by the
 * drawing calls, so each PushClip needs its PopClip before later drawing sees the wider area
 * again.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A CPU pixel buffer with a tiny rasteriser (alpha-blended rectangles, textured quads, ellipses, lines, block text),
/// enough for headless render textures to be read back and saved.
/// </summary>
internal sealed class SoftwareSurface
{
    /// <summary>
    /// Holds the outer clips saved by PushClip; the one in force is kept apart in clip.
    /// </summary>
    private readonly Stack<Rect> clips = new();
    private Rect clip;

    public SoftwareSurface(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        clip = new Rect(0, 0, width, height);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Four bytes per pixel in R, G, B, A order, starting at ((y * Width) + x) * 4, with colour not
    /// premultiplied by alpha. On a surface 10 wide, pixel (3, 2) starts at byte 92.
    /// </summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// Intersecting with the clip in force means a nested clip can only narrow the area, never
    /// reopen what an outer one hid.
    /// </summary>
    public void PushClip(Rect rect)
    {
        clips.Push(clip);
        clip = Rect.Intersect(clip, rect);
    }

    /// <summary>
    /// A pop without a matching push leaves the clip as it is.
    /// </summary>
    public void PopClip()
    {
        if (clips.Count > 0)
        {
            clip = clips.Pop();
        }
    }

    /// <summary>
    /// Also forgets pushes that were not popped, so they cannot leak into later drawing.
    /// </summary>
    public void ResetClip()
    {
        clips.Clear();
        clip = new Rect(0, 0, Width, Height);
    }

    /// <summary>
    /// Overwrites instead of blending and ignores the clip, so the whole surface changes.
    /// </summary>
    public void Clear(Color color)
    {
        byte r = Texture.ToByte(color.R), g = Texture.ToByte(color.G), b = Texture.ToByte(color.B), a = Texture.ToByte(color.A);
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = r;
            Pixels[i + 1] = g;
            Pixels[i + 2] = b;
            Pixels[i + 3] = a;
        }
    }

    /// <summary>
    /// The origin point of the quad lands on (dest.X, dest.Y) and the quad turns about it, in
    /// degrees, clockwise as y points down. Without a texture it is a plain rectangle; filled and
    /// thickness matter only then.
    /// </summary>
    public void Quad(Texture? texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint, bool filled, float thickness)
    {
        // The shader divides by the width and height, so an empty quad has to stop here.
        if (dest.Width <= 0 || dest.Height <= 0)
        {
            return;
        }

        float rad = rotation * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var pivot = new Vector2(dest.X, dest.Y);

        // Corners relative to the pivot, rotated, give the box to scan.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int c = 0; c < 4; c++)
        {
            // The two bits of c pick the corner. A 4 by 2 quad at (10, 10) with origin (2, 1),
            // turned 90 degrees, sends its first corner to (11, 8) and gives a box from (9, 8) to
            // (11, 12).
            float lx = ((c & 1) == 0 ? 0 : dest.Width) - origin.X;
            float ly = ((c & 2) == 0 ? 0 : dest.Height) - origin.Y;
            float wx = pivot.X + (lx * cos) - (ly * sin);
            float wy = pivot.Y + (lx * sin) + (ly * cos);
            minX = MathF.Min(minX, wx);
            maxX = MathF.Max(maxX, wx);
            minY = MathF.Min(minY, wy);
            maxY = MathF.Max(maxY, wy);
        }

        var shader = new QuadShader(texture, source, dest, origin, pivot, cos, sin, tint, filled, thickness);
        Scan(minX, minY, maxX, maxY, ref shader);
    }

    /// <summary>An upright textured quad whose alpha is cut by a mask surface read over <paramref name="maskSource"/>.</summary>
    public void MaskedQuad(Texture texture, Rect source, Rect dest, Color tint, SoftwareSurface mask, Rect maskSource)
    {
        if (dest.Width <= 0 || dest.Height <= 0)
        {
            return;
        }

        var shader = new MaskedShader(texture, source, dest, tint, mask, maskSource);
        Scan(dest.X, dest.Y, dest.XMax, dest.YMax, ref shader);
    }

    /// <summary>Alpha (0–255) at a pixel; 0 outside the surface.</summary>
    public byte AlphaAt(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height ? Pixels[(((y * Width) + x) * 4) + 3] : (byte)0;

    public void RoundedRect(Rect rect, float radius, Color color, bool filled, float thickness)
    {
        // Capped at half the shorter side so that opposite corners cannot overlap: radius 3 on a
        // 10 by 4 box becomes 2.
        radius = MathF.Max(0, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2));
        Scan(rect.X, rect.Y, rect.XMax, rect.YMax, (px, py) =>
        {
            bool outer = InsideRounded(rect, radius, px, py);
            if (!outer)
            {
                return Color.Clear;
            }

            if (!filled)
            {
                // The outline grows inward: the hole is the box shrunk by the thickness on each
                // side, with its radius reduced alike. When the thickness uses up a side, as 5
                // does on a 20 by 10 box, no hole is left and the shape is solid.
                var inner = new Rect(rect.X + thickness, rect.Y + thickness, rect.Width - (2 * thickness), rect.Height - (2 * thickness));
                if (inner.Width > 0 && inner.Height > 0 && InsideRounded(inner, MathF.Max(0, radius - thickness), px, py))
                {
                    return Color.Clear;
                }
            }

            return color;
        });
    }

    public void Ellipse(Vector2 center, Vector2 radii, Color color, bool filled, float thickness)
    {
        if (radii.X <= 0 || radii.Y <= 0)
        {
            return;
        }

        Scan(center.X - radii.X, center.Y - radii.Y, center.X + radii.X, center.Y + radii.Y, (px, py) =>
        {
            // Dividing by the radii turns the ellipse into a unit circle, so one comparison with 1
            // decides.
            float dx = (px - center.X) / radii.X, dy = (py - center.Y) / radii.Y;
            if ((dx * dx) + (dy * dy) > 1f)
            {
                return Color.Clear;
            }

            // The hole has both radii reduced by the thickness, (10, 5) with 2 giving (8, 3); a
            // thickness that reaches either radius leaves it solid.
            if (!filled && radii.X > thickness && radii.Y > thickness)
            {
                float ix = (px - center.X) / (radii.X - thickness), iy = (py - center.Y) / (radii.Y - thickness);
                if ((ix * ix) + (iy * iy) < 1f)
                {
                    return Color.Clear;
                }
            }

            return color;
        });
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        float half = MathF.Max(0.5f, thickness / 2);
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        Scan(MathF.Min(a.X, b.X) - half, MathF.Min(a.Y, b.Y) - half, MathF.Max(a.X, b.X) + half, MathF.Max(a.Y, b.Y) + half, (px, py) =>
        {
            var p = new Vector2(px, py);
            // t is the nearest point along the segment, held to 0 to 1, which rounds the ends.
            // From (0, 0) to (10, 0), the point (13, 0) gives 1.3, held to 1, and so a distance of
            // 3. A zero-length line uses t = 0 and becomes a dot.
            float t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1) : 0;
            return Vector2.DistanceSquared(p, a + (ab * t)) <= half * half ? color : Color.Clear;
        });
    }

    /// <summary>Stands each visible character in as a block, so text shows where it is and how long it runs.</summary>
    public void BlockText(ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        float x = position.X, y = position.Y;
        foreach (char ch in text)
        {
            if (ch == '\n')
            {
                x = position.X;
                y += size;
                continue;
            }

            if (!char.IsWhiteSpace(ch))
            {
                // At size 20 the block is 8 by 13, set in by 1 from the left and 4 from the top of
                // its cell.
                Quad(null, default, new Rect(x + (size * 0.05f), y + (size * 0.2f), size * 0.4f, size * 0.65f), Vector2.Zero, 0, color, true, 0);
            }

            // Whitespace advances too, by the headless backend's own per-character step.
            x += size * HeadlessRenderBackend.AdvancePerEm;
        }
    }

    /// <summary>
    /// Clamps the point to the box left after taking the radius off each side, then compares its
    /// distance to that box with the radius. In a 10 by 10 box with radius 3, (0.5, 0.5) is
    /// measured from (3, 3) and falls outside, while (0.5, 5) is inside. Math.Clamp throws when its
    /// low bound exceeds its high one, so the MathF.Max calls must stay.
    /// </summary>
    private static bool InsideRounded(Rect r, float radius, float px, float py)
    {
        if (px < r.X || py < r.Y || px >= r.XMax || py >= r.YMax)
        {
            return false;
        }

        // Where the corners meet in the middle, rounding may put the low centre a hair past the high one.
        float cx = Math.Clamp(px, r.X + radius, MathF.Max(r.X + radius, r.XMax - radius));
        float cy = Math.Clamp(py, r.Y + radius, MathF.Max(r.Y + radius, r.YMax - radius));
        float dx = px - cx, dy = py - cy;
        return (dx * dx) + (dy * dy) <= radius * radius;
    }

    /// <summary>
    /// Picks the nearest texel for a position given as fractions of source. A negative source size
    /// mirrors that axis while X and Y stay the low edge: X 8, width -4 and fraction 0.25 read
    /// column 11.
    /// </summary>
    private static Color Sample(Texture texture, Rect source, float fu, float fv)
    {
        if (source.Width < 0)
        {
            fu = 1f - fu;
        }

        if (source.Height < 0)
        {
            fv = 1f - fv;
        }

        int tx = (int)(source.X + (fu * MathF.Abs(source.Width)));
        int ty = (int)(source.Y + (fv * MathF.Abs(source.Height)));
        // A render texture backed by a surface has its current pixels there, so they are read
        // directly.
        if (texture is RenderTexture rt && rt.BackendHandle is SoftwareSurface surface)
        {
            // As unsigned numbers negatives become huge, so one comparison per axis catches both
            // sides.
            if ((uint)tx >= (uint)surface.Width || (uint)ty >= (uint)surface.Height)
            {
                return Color.Clear;
            }

            int i = ((ty * surface.Width) + tx) * 4;
            return Color.FromBytes(surface.Pixels[i], surface.Pixels[i + 1], surface.Pixels[i + 2], surface.Pixels[i + 3]);
        }

        return texture.GetPixel(tx, ty);
    }

    private void Scan(float minX, float minY, float maxX, float maxY, Func<float, float, Color> shade)
    {
        var shader = new FuncShader(shade);
        Scan(minX, minY, maxX, maxY, ref shader);
    }

    // A struct shader keeps a textured quad free of allocations; the shapes drawn less often pass a delegate.
    private void Scan<TShader>(float minX, float minY, float maxX, float maxY, ref TShader shader)
        where TShader : struct, IPixelShader
    {
        // Rounding outward takes in every pixel the box touches, 2.3 to 4.1 giving columns 2 to 4,
        // and the shader rejects those whose centre lies outside. Shaders do not test the clip, so
        // a fractional clip edge lets whole pixels through. The limits to the surface are what
        // keep Blend's index in range.
        int x0 = Math.Max((int)MathF.Floor(MathF.Max(minX, clip.X)), 0);
        int y0 = Math.Max((int)MathF.Floor(MathF.Max(minY, clip.Y)), 0);
        int x1 = Math.Min((int)MathF.Ceiling(MathF.Min(maxX, clip.XMax)), Width);
        int y1 = Math.Min((int)MathF.Ceiling(MathF.Min(maxY, clip.YMax)), Height);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                Color c = shader.Shade(x + 0.5f, y + 0.5f);
                if (c.A > 0f)
                {
                    Blend(x, y, c);
                }
            }
        }
    }

    /// <summary>
    /// Source-over blending with unpremultiplied colour: half-transparent white over opaque black
    /// gives opaque mid grey, and over a fully transparent pixel the source colour is kept
    /// unchanged.
    /// </summary>
    private void Blend(int x, int y, Color c)
    {
        int i = ((y * Width) + x) * 4;
        float a = Math.Clamp(c.A, 0f, 1f);
        float dstA = Pixels[i + 3] / 255f;
        float outA = a + (dstA * (1 - a));
        // The colours below are divided by outA, so it must not be zero.
        if (outA <= 0f)
        {
            return;
        }

        for (int k = 0; k < 3; k++)
        {
            float src = k == 0 ? c.R : k == 1 ? c.G : c.B;
            float dst = Pixels[i + k] / 255f;
            Pixels[i + k] = Texture.ToByte(((src * a) + (dst * dstA * (1 - a))) / outA);
        }

        Pixels[i + 3] = Texture.ToByte(outA);
    }

    /// <summary>
    /// Takes a pixel centre in surface coordinates; a result with zero alpha leaves the pixel
    /// untouched.
    /// </summary>
    private interface IPixelShader
    {
        Color Shade(float px, float py);
    }

    private readonly struct FuncShader(Func<float, float, Color> shade) : IPixelShader
    {
        public Color Shade(float px, float py) => shade(px, py);
    }

    private readonly struct QuadShader(
        Texture? texture, Rect source, Rect dest, Vector2 origin, Vector2 pivot, float cos, float sin, Color tint, bool filled, float thickness)
        : IPixelShader
    {
        public Color Shade(float px, float py)
        {
            float dx = px - pivot.X, dy = py - pivot.Y;
            // Undoes the rotation to find the pixel in the quad's own axes, measured from its
            // top-left corner. In the quarter-turn example in Quad, (11, 8) comes back as (0, 0).
            float u = (dx * cos) + (dy * sin) + origin.X;
            float v = (-dx * sin) + (dy * cos) + origin.Y;
            // The far edges are excluded, so upright quads laid side by side do not both paint
            // their shared edge.
            if (u < 0 || v < 0 || u >= dest.Width || v >= dest.Height)
            {
                return Color.Clear;
            }

            if (texture == null)
            {
                // Measured in the quad's own axes, so the border lies inside the edge and keeps
                // its width when turned.
                bool inside = filled || u < thickness || v < thickness || u >= dest.Width - thickness || v >= dest.Height - thickness;
                return inside ? tint : Color.Clear;
            }

            return Sample(texture, source, u / dest.Width, v / dest.Height) * tint;
        }
    }

    private readonly struct MaskedShader(Texture texture, Rect source, Rect dest, Color tint, SoftwareSurface mask, Rect maskSource) : IPixelShader
    {
        public Color Shade(float px, float py)
        {
            float fu = (px - dest.X) / dest.Width, fv = (py - dest.Y) / dest.Height;
            if (fu < 0 || fv < 0 || fu >= 1 || fv >= 1)
            {
                return Color.Clear;
            }

            Color c = Sample(texture, source, fu, fv) * tint;
            if (c.A <= 0f)
            {
                return c;
            }

            // Floor, since a cast would pull -0.5 up to column 0; as -1 it is outside the mask,
            // where alpha is 0 and nothing is hidden.
            int mx = (int)MathF.Floor(maskSource.X + (fu * maskSource.Width));
            int my = (int)MathF.Floor(maskSource.Y + (fv * maskSource.Height));
            float painted = mask.AlphaAt(mx, my) / 255f;
            // The mask hides where it is painted: alpha 255 removes the pixel, 0 leaves it whole.
            return new Color(c.R, c.G, c.B, c.A * (1f - painted));
        }
    }
}
