namespace Engine.Rendering;

/// <summary>
/// The coverage of a rounded corner as a small white picture: alpha is the share of each pixel that lies inside the
/// ring between two radii around the square's bottom-right corner (a quarter disc when the inner radius is 0).
/// Drawn stretched over a corner, it stands for a fan of thin triangles.
/// </summary>
public static class CornerMask
{
    private const int Samples = 8;

    /// <summary>RGBA rows from the top for a <paramref name="size"/>-pixel square whose outer radius is its side.</summary>
    public static byte[] Build(int size, float innerShare)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        float outer = size, inner = Math.Clamp(innerShare, 0f, 1f) * size;
        float outer2 = outer * outer, inner2 = inner * inner;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int inside = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    float dy = size - (y + ((sy + 0.5f) / Samples));
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        float dx = size - (x + ((sx + 0.5f) / Samples));
                        float d2 = (dx * dx) + (dy * dy);
                        if (d2 <= outer2 && d2 >= inner2)
                        {
                            inside++;
                        }
                    }
                }

                int at = ((y * size) + x) * 4;
                rgba[at] = rgba[at + 1] = rgba[at + 2] = 255;
                rgba[at + 3] = (byte)((inside * 255 + (Samples * Samples / 2)) / (Samples * Samples));
            }
        }

        return rgba;
    }

    /// <summary>The whole round picture, <c>2 × size</c> square, from the top-left corner <paramref name="corner"/> and its mirror images.</summary>
    public static byte[] Whole(ReadOnlySpan<byte> corner, int size)
    {
        int side = 2 * size;
        var rgba = new byte[side * side * 4];
        for (int y = 0; y < side; y++)
        {
            int cy = y < size ? y : side - 1 - y;
            for (int x = 0; x < side; x++)
            {
                int cx = x < size ? x : side - 1 - x;
                corner.Slice(((cy * size) + cx) * 4, 4).CopyTo(rgba.AsSpan(((y * side) + x) * 4));
            }
        }

        return rgba;
    }
}
