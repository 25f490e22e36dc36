namespace Engine.Raylib;

/// <summary>
/// Places glyph pictures on one atlas in shelves, tallest first, each with its padding around it, and sizes the atlas
/// to what they need: every glyph gets a place, however small or many its pictures are.
/// </summary>
public static class GlyphAtlasLayout
{
    /// <summary>The top-left corner of each picture, in the order given, and the atlas size.</summary>
    public static (int X, int Y)[] Place(IReadOnlyList<(int Width, int Height)> sizes, int padding, out int width, out int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        long area = 0;
        int widest = 1;
        var order = new int[sizes.Count];
        for (int i = 0; i < sizes.Count; i++)
        {
            order[i] = i;
            int w = Math.Max(sizes[i].Width, 0) + (2 * padding), h = Math.Max(sizes[i].Height, 0) + (2 * padding);
            area += (long)w * h;
            widest = Math.Max(widest, w);
        }

        // A power of two about as wide as a square of the pictures would be, with room for the shelves' gaps.
        width = 16;
        while (width < widest || (long)width * width < area * 5 / 4)
        {
            width *= 2;
        }

        // Tallest first, ties in the order given, so the shelves waste little.
        Array.Sort(order, (a, b) => sizes[a].Height != sizes[b].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));
        var places = new (int X, int Y)[sizes.Count];
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            int w = Math.Max(sizes[i].Width, 0) + (2 * padding), h = Math.Max(sizes[i].Height, 0) + (2 * padding);
            if (x + w > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }

            places[i] = (x + padding, y + padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }

        height = Math.Max(1, y + shelf);
        return places;
    }
}
