/*
 * Checks how text is laid out by TextRenderer and measured by the headless backend. The alignment
 * test renders two lines at the world origin, which is pixel (20, 20), and uses PaintedColumns to
 * find the horizontal extent of a band of rows.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextRendererTests
{
    // 40x40 target, 10 px per unit, text one unit high: each character is 5 px wide in the headless backend.
    [Theory]
    [InlineData(TextAlignment.Left, 20, 40)]
    [InlineData(TextAlignment.Center, 10, 30)]
    [InlineData(TextAlignment.Right, 0, 20)]
    public void Each_line_is_aligned_against_the_position(TextAlignment alignment, int fromX, int toX)
    {
        var fx = new RenderFixture();
        var target = new RenderTexture(40, 40);
        RenderFixture.AddCamera(orthographicSize: 2f, target: target, clear: Color.Black);
        var text = new Engine.Scene.SceneObject("t").AddComponent<TextRenderer>();
        text.Text = "ab\nabcd";
        text.FontSize = 1f;
        text.Alignment = alignment;
        text.VerticalAlignment = VerticalAlignment.Top;

        fx.Host.RunFrame();
        byte[] px = target.ReadPixels();

        (int min, int max) = PaintedColumns(px, 30, 40); // second line: 4 characters
        // Four characters take 20 px: from 20 rightwards, 10 to 30 when centred, or 0 to 20 when
        // they end at the position. The slack allows for blank columns at the letters' edges.
        Assert.InRange(min, fromX, fromX + 1);
        Assert.InRange(max, toX - 3, toX - 1);
        Assert.Equal((0, 0), PaintedColumns(px, 0, 20)); // above the position: nothing
        Assert.Equal(2, fx.Backend.TextCalls);
    }

    [Fact]
    public void Headless_measure_uses_a_fixed_advance()
    {
        var backend = new HeadlessRenderBackend();

        // A character advances by half the size, so the longer line is 4 x 5 = 20 wide, and two
        // lines of 10 are 20 high.
        Assert.Equal(new Vector2(20, 20), backend.MeasureText(Font.Default, "ab\nabcd", 10));
        Assert.Equal(Vector2.Zero, backend.MeasureText(Font.Default, "", 10));
    }

    private static (int Min, int Max) PaintedColumns(byte[] px, int fromRow, int toRow)
    {
        // These starting values lose to the first painted column; max still at -1 means nothing
        // was painted.
        int min = int.MaxValue, max = -1;
        for (int y = fromRow; y < toRow; y++)
        {
            for (int x = 0; x < 40; x++)
            {
                if (RenderFixture.PixelAt(px, 40, x, y) != Color.Black)
                {
                    min = Math.Min(min, x);
                    max = Math.Max(max, x);
                }
            }
        }

        return max < 0 ? (0, 0) : (min, max);
    }
}
