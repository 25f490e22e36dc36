namespace Engine.Rendering;

/// <summary>
/// Places pictures on a square page in shelves, each inside a one-pixel border that repeats the picture's opposite
/// edge, so bilinear sampling at an edge reads what a repeating texture of its own would. A freed place is taken by
/// the next picture that fits in it.
/// </summary>
public sealed class AtlasPacker
{
    public const int Border = 1;

    private readonly List<(int X, int Y, int Width, int Height)> freed = new();
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public AtlasPacker(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        Size = size;
    }

    public int Size { get; }

    /// <summary>Where the picture's top-left pixel goes (its border lies around it), or false when the page has no room.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        int w = width + (2 * Border), h = height + (2 * Border);
        for (int i = 0; i < freed.Count; i++)
        {
            var place = freed[i];
            if (place.Width >= w && place.Height >= h)
            {
                freed.RemoveAt(i);
                x = place.X + Border;
                y = place.Y + Border;
                return true;
            }
        }

        if (shelfX + w > Size)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }

        if (w > Size || shelfY + h > Size)
        {
            x = y = 0;
            return false;
        }

        x = shelfX + Border;
        y = shelfY + Border;
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    /// <summary>Gives back the place of a picture placed at <paramref name="x"/>, <paramref name="y"/>.</summary>
    public void Release(int x, int y, int width, int height) =>
        freed.Add((x - Border, y - Border, width + (2 * Border), height + (2 * Border)));

    /// <summary>The picture's RGBA pixels (rows from the top) inside its border: two pixels wider and higher.</summary>
    public static byte[] WithBorder(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var bordered = new byte[(width + 2) * (height + 2) * 4];
        WithBorder(rgba, width, height, bordered);
        return bordered;
    }

    /// <summary>
    /// The same into <paramref name="bordered"/>, which holds at least that many bytes; unless
    /// <paramref name="repeat"/>, the border repeats the picture's own edge, as a clamped texture samples it.
    /// </summary>
    public static void WithBorder(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> bordered, bool repeat = true)
    {
        int w = width + 2, row = width * 4;
        if (rgba.Length < width * height * 4 || bordered.Length < w * (height + 2) * 4)
        {
            throw new ArgumentException($"pixel buffers of {rgba.Length} and {bordered.Length} bytes are too small for {width}x{height}");
        }

        for (int y = 0; y < height + 2; y++)
        {
            int sourceRow = repeat ? (y + height - 1) % height : Math.Clamp(y - 1, 0, height - 1);
            var source = rgba.Slice(sourceRow * row, row);
            var target = bordered.Slice(y * w * 4, w * 4);
            (repeat ? source[^4..] : source[..4]).CopyTo(target);
            source.CopyTo(target[4..]);
            (repeat ? source[..4] : source[^4..]).CopyTo(target[^4..]);
        }
    }
}
