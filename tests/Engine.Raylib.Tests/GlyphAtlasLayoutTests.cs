/*
 * Checks the placing of glyphs in an atlas by properties, not fixed positions: each padded box
 * lies inside, no two overlap, and the atlas isn't far larger than its content. Each data row
 * gives a count of small marks, a count of tall letters, and the padding.
 */
namespace Engine.Raylib.Tests;

public sealed class GlyphAtlasLayoutTests
{
    public static TheoryData<int, int, int> Sets => new()
    {
        // Many small marks beside a few full-height letters: the set Raylib's own guess leaves unplaced.
        { 200, 3, 4 },
        { 5, 40, 4 },
        { 1, 1, 0 },
        { 0, 0, 4 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_glyph_gets_a_place_of_its_own_inside_the_atlas_with_its_padding(int marks, int letters, int padding)
    {
        var sizes = new List<(int Width, int Height)>();
        for (int i = 0; i < marks; i++)
        {
            sizes.Add((5 + (i % 4), 4 + (i % 3)));
        }

        for (int i = 0; i < letters; i++)
        {
            sizes.Add((30 + (i % 7), 64));
        }

        // An empty glyph joins each set, so the last data row, 0 and 0, places this one alone.
        sizes.Add((0, 0));
        var places = GlyphAtlasLayout.Place(sizes, padding, out int width, out int height);

        Assert.Equal(sizes.Count, places.Length);
        // A place is the glyph's own corner, and the padding goes around it: a 5 x 4 glyph padded
        // by 4 takes 13 x 12.
        var boxes = places.Select((p, i) => (X0: p.X - padding, Y0: p.Y - padding, X1: p.X + sizes[i].Width + padding, Y1: p.Y + sizes[i].Height + padding)).ToList();
        Assert.All(boxes, b => Assert.True(b.X0 >= 0 && b.Y0 >= 0 && b.X1 <= width && b.Y1 <= height, $"{b} outside {width}x{height}"));
        for (int i = 0; i < boxes.Count; i++)
        {
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Boxes may touch, and a glyph without size may share its spot.
                bool apart = a.X1 <= b.X0 || b.X1 <= a.X0 || a.Y1 <= b.Y0 || b.Y1 <= a.Y0 || sizes[i] == (0, 0) || sizes[j] == (0, 0);
                Assert.True(apart, $"glyphs {i} and {j} overlap");
            }
        }

        // The floor of 256 serves tiny sets: the empty glyph alone, padded by 4, is 8 x 8, and
        // three times that is only 192.
        Assert.True((long)width * height <= Math.Max(256, 3L * boxes.Sum(b => (long)(b.X1 - b.X0) * (b.Y1 - b.Y0))), $"{width}x{height} wastes most of the atlas");
    }
}
