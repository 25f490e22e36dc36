/*
 * Drives the headless backend directly, without a host or scene, and checks the pixels it paints
 * into small render textures. Drawing calls go between BeginTarget and EndTarget, inside a frame
 * opened with BeginFrame, and the texture is read back afterwards. Draw maps the shape names in
 * the test data to backend calls, so a name and its probe pixels have to be changed together.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>The headless backend paints render textures well enough for screenshots to be checked.</summary>
public class SoftwareRasterTests
{
    // Each shape on a 20x20 black target: a pixel it must cover and one it must leave alone.
    [Theory]
    [InlineData("rect", 10, 10, 1, 1)]
    [InlineData("rect outline", 1, 10, 10, 10)]
    [InlineData("rotated rect", 10, 2, 3, 3)]
    [InlineData("rounded", 10, 10, 0, 0)]
    [InlineData("rounded outline", 0, 10, 10, 10)]
    [InlineData("thin pill", 0, 10, 5, 10)]
    [InlineData("circle", 10, 10, 1, 1)]
    [InlineData("line", 10, 10, 10, 14)]
    [InlineData("text", 2, 5, 2, 17)]
    public void Shapes_cover_what_they_should(string shape, int inX, int inY, int outX, int outY)
    {
        var backend = new HeadlessRenderBackend();
        var target = new RenderTexture(20, 20);
        backend.BeginFrame();
        backend.BeginTarget(target);
        backend.Clear(Color.Black);
        Draw(backend, shape);
        backend.EndTarget();
        backend.EndFrame();
        byte[] px = target.ReadPixels();

        Assert.Equal(Color.Red, RenderFixture.PixelAt(px, 20, inX, inY));
        Assert.Equal(Color.Black, RenderFixture.PixelAt(px, 20, outX, outY));
    }

    [Fact]
    public void Half_transparent_colour_blends_over_what_is_there()
    {
        var backend = new HeadlessRenderBackend();
        var target = new RenderTexture(2, 2);
        backend.BeginFrame();
        backend.BeginTarget(target);
        backend.Clear(Color.Blue);
        backend.DrawRectangle(new Rect(0, 0, 2, 2), Vector2.Zero, 0, Color.Red.WithAlpha(0.5f), true, 0);
        backend.EndTarget();
        byte[] px = target.ReadPixels();

        // Half of 255 is 127.5, which comes out as 128 for both the red laid on top and the blue
        // left below. The result stays opaque.
        Assert.Equal(new byte[] { 128, 0, 128, 255 }, px[..4]);
    }

    private static void Draw(HeadlessRenderBackend b, string shape)
    {
        switch (shape)
        {
            // The second argument is the pivot inside the rectangle, placed at the given position:
            // 10 - 4 = 6, so the square covers 6 to 14 on both axes.
            case "rect": b.DrawRectangle(new Rect(10, 10, 8, 8), new Vector2(4, 4), 0, Color.Red, true, 0); break;
            case "rect outline": b.DrawRectangle(new Rect(0, 0, 20, 20), Vector2.Zero, 0, Color.Red, false, 2); break;
            // Turning the 16x2 bar by 90 degrees about its middle makes it cover x 9 to 11 and y 2
            // to 18, so pixel (10, 2) is just inside its end.
            case "rotated rect": b.DrawRectangle(new Rect(10, 10, 16, 2), new Vector2(8, 1), 90, Color.Red, true, 0); break;
            case "rounded": b.DrawRoundedRectangle(new Rect(0, 0, 20, 20), 6, Color.Red, true, 0); break;
            case "rounded outline": b.DrawRoundedRectangle(new Rect(0, 0, 20, 20), 6, Color.Red, false, 2); break;
            // Its corners meet in the middle, where float rounding puts the left centre a hair past the right one.
            case "thin pill": b.DrawRoundedRectangle(new Rect(0.1f, 0, 0.92f, 20), 10, Color.Red, true, 0); break;
            case "circle": b.DrawEllipse(new Vector2(10, 10), new Vector2(8, 8), Color.Red, true, 0); break;
            // A thickness of 2 is spread evenly about y = 10, covering rows 9 and 10.
            case "line": b.DrawLine(new Vector2(0, 10), new Vector2(20, 10), 2, Color.Red); break;
            // Serves the "text" case: letters 10 px high starting at row 2 end by row 12, well
            // above the empty probe at row 17.
            default: b.DrawText(Font.Default, "abc", new Vector2(0, 2), 10, Color.Red); break;
        }
    }
}
