using Engine.Mathematics;
using Engine.Raylib;

namespace ZizuzirUru.Desktop.Tests;

public class CornerLayoutTests
{
    // Filled shapes: an ellipse is its four stretched corner pictures alone; a rounded rectangle adds the parts
    // between them; a pill loses the parts that would be empty. Every part lies inside the shape's rectangle and
    // the parts cover it exactly once.
    [Theory]
    [InlineData(0f, 0f, 68f, 43f, 34f, 21.5f, 4)]
    [InlineData(10f, 20f, 200f, 100f, 16f, 16f, 7)]
    [InlineData(0f, 0f, 72f, 12f, 6f, 6f, 6)]
    [InlineData(0f, 0f, 30f, 30f, 15f, 15f, 4)]
    public void A_filled_shape_is_covered_once_by_its_corners_and_the_parts_between(float x, float y, float width, float height, float rx, float ry, int count)
    {
        var rect = new Rect(x, y, width, height);
        Span<CornerPart> parts = stackalloc CornerPart[CornerLayout.MaxParts];
        int n = CornerLayout.Parts(rect, rx, ry, 0f, parts);

        Assert.Equal(count, n);
        float area = 0f;
        int corners = 0;
        foreach (CornerPart part in parts[..n])
        {
            Assert.InRange(part.Area.X, x, x + width);
            Assert.InRange(part.Area.Y, y, y + height);
            Assert.InRange(part.Area.X + part.Area.Width, x, x + width + 0.001f);
            Assert.InRange(part.Area.Y + part.Area.Height, y, y + height + 0.001f);
            area += part.Area.Width * part.Area.Height;
            if (part.Corner)
            {
                corners++;
                Assert.Equal((rx, ry), (part.Area.Width, part.Area.Height));
                // Each corner picture is turned to face its own corner of the rectangle.
                Assert.Equal(part.MirrorX, part.Area.X > x + (width / 2) - rx);
                Assert.Equal(part.MirrorY, part.Area.Y > y + (height / 2) - ry);
            }
        }

        Assert.Equal(4, corners);
        Assert.Equal(width * height, area, 2);
    }

    [Fact]
    public void An_outline_keeps_its_corners_and_a_stroke_along_each_edge()
    {
        var rect = new Rect(0f, 0f, 100f, 60f);
        Span<CornerPart> parts = stackalloc CornerPart[CornerLayout.MaxParts];
        int n = CornerLayout.Parts(rect, 10f, 10f, 2f, parts);

        Assert.Equal(8, n);
        Assert.Equal(
            [new Rect(10f, 0f, 80f, 2f), new Rect(10f, 58f, 80f, 2f), new Rect(0f, 10f, 2f, 40f), new Rect(98f, 10f, 2f, 40f)],
            parts[4..n].ToArray().Select(p => p.Area));
    }
}
