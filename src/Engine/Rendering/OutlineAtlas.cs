using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A glyph atlas's outline in one picture: each pixel's alpha is what drawing the atlas once at every offset, one over
/// another in one colour, leaves there (1 − the product of 1 − alpha), so an outlined text takes one pass, not one per
/// offset. Offsets are in atlas pixels; samples between pixels are bilinear, outside the atlas transparent.
/// </summary>
public static class OutlineAtlas
{
    /// <summary>White RGBA rows from the top, from the atlas's alpha (one byte a pixel, rows from the top).</summary>
    public static byte[] Build(ReadOnlySpan<byte> alpha, int width, int height, ReadOnlySpan<Vector2> offsets)
    {
        if (alpha.Length < width * height)
        {
            throw new ArgumentException($"alpha holds {alpha.Length} bytes, {width * height} needed", nameof(alpha));
        }

        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float clear = 1f;
                foreach (Vector2 o in offsets)
                {
                    clear *= 1f - Sample(alpha, width, height, x - o.X, y - o.Y);
                }

                int at = ((y * width) + x) * 4;
                rgba[at] = rgba[at + 1] = rgba[at + 2] = 255;
                rgba[at + 3] = (byte)Math.Clamp((int)MathF.Round((1f - clear) * 255f), 0, 255);
            }
        }

        return rgba;
    }

    private static float Sample(ReadOnlySpan<byte> alpha, int width, int height, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float top = Lerp(At(alpha, width, height, x0, y0), At(alpha, width, height, x0 + 1, y0), fx);
        float bottom = Lerp(At(alpha, width, height, x0, y0 + 1), At(alpha, width, height, x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    private static float At(ReadOnlySpan<byte> alpha, int width, int height, int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0f : alpha[(y * width) + x] / 255f;

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
