using Engine.Mathematics;

namespace Engine.Raylib.Tests;

public class CornerLayoutTests
{
    // Filled shapes: an ellipse is its whole round picture in one quad; a pill its two halves and the part between;
    // a rounded rectangle its four corners and the parts between them. Every part lies inside the shape's rectangle,
    // the parts cover it exactly once, and each shows the share of the picture its place in the shape calls for.
    [Theory]
    [InlineData(0f, 0f, 68f, 43f, 34f, 21.5f, 1, 1)]
    [InlineData(10f, 20f, 200f, 100f, 16f, 16f, 7, 4)]
    [InlineData(0f, 0f, 72f, 12f, 6f, 6f, 3, 2)]
    [InlineData(0f, 0f, 26f, 74f, 13f, 13f, 3, 2)]
    [InlineData(0f, 0f, 30f, 30f, 15f, 15f, 1, 1)]
    public void A_filled_shape_is_covered_once_by_its_round_picture_and_the_parts_between(float x, float y, float width, float height, float rx, float ry, int count, int pictures)
    {
        var rect = new Rect(x, y, width, height);
        Span<CornerPart> parts = stackalloc CornerPart[CornerLayout.MaxParts];
        int n = CornerLayout.Parts(rect, rx, ry, 0f, parts);

        Assert.Equal(count, n);
        float area = 0f;
        int corners = 0;
        foreach (CornerPart part in parts[..n])
        {
            Rect a = part.Area;
            Assert.InRange(a.X, x, x + width);
            Assert.InRange(a.Y, y, y + height);
            Assert.InRange(a.X + a.Width, x, x + width + 0.001f);
            Assert.InRange(a.Y + a.Height, y, y + height + 0.001f);
            area += a.Width * a.Height;
            if (part.Corner)
            {
                corners++;
                Rect p = part.Picture;
                // The picture spans 2rx by 2ry, its left half on the shape's left edge, its right half on the right.
                Assert.Equal(a.Width, p.Width * 2 * rx, 2);
                Assert.Equal(a.Height, p.Height * 2 * ry, 2);
                Assert.Equal(p.X == 0f, a.X == x);
                Assert.Equal(p.X + p.Width == 1f, a.X + a.Width == x + width);
                Assert.Equal(p.Y == 0f, a.Y == y);
                Assert.Equal(p.Y + p.Height == 1f, a.Y + a.Height == y + height);
            }
        }

        Assert.Equal(pictures, corners);
        Assert.Equal(width * height, area, 2);
    }

    [Fact]
    public void An_outline_keeps_its_corners_and_a_stroke_along_each_edge_and_a_pill_s_ends_go_whole()
    {
        var rect = new Rect(0f, 0f, 100f, 60f);
        Span<CornerPart> parts = stackalloc CornerPart[CornerLayout.MaxParts];
        int n = CornerLayout.Parts(rect, 10f, 10f, 2f, parts);

        Assert.Equal(8, n);
        Assert.Equal(
            [new Rect(10f, 0f, 80f, 2f), new Rect(10f, 58f, 80f, 2f), new Rect(0f, 10f, 2f, 40f), new Rect(98f, 10f, 2f, 40f)],
            parts[4..n].ToArray().Select(p => p.Area));

        n = CornerLayout.Parts(new Rect(0f, 0f, 100f, 20f), 10f, 10f, 2f, parts);
        Assert.Equal(
            [new Rect(0f, 0f, 10f, 20f), new Rect(90f, 0f, 10f, 20f), new Rect(10f, 0f, 80f, 2f), new Rect(10f, 18f, 80f, 2f)],
            parts[..n].ToArray().Select(p => p.Area));
    }
}
