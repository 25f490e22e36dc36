/*
 * Checks the path from scene objects through cameras and the render backend to pixels, textures
 * and PNG files. Most tests build a RenderFixture, aim a camera at a small RenderTexture, run a
 * frame and compare chosen pixels; the scissor test drives the backend directly. Pixel row 0 is
 * the top of the picture while world y points up, so expected rows are counted down from the upper
 * edge. Scene objects must exist before RunFrame, and pixels are read after it.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderTextureTests
{
    [Fact]
    public void Camera_draws_shapes_into_a_render_texture_that_reads_back()
    {
        var fx = new RenderFixture();
        var target = new RenderTexture(40, 40);
        RenderFixture.AddCamera(orthographicSize: 2f, target: target, clear: Color.Blue); // 10 px per unit
        RenderFixture.AddRect("red", new Vector3(-1, 1, 0), new Vector2(1, 1), Color.Red);
        var ring = new Engine.Scene.SceneObject("ring").AddComponent<ShapeRenderer>();
        ring.Shape = ShapeKind.Ellipse;
        ring.Size = new Vector2(2, 2);
        ring.Transform.Position = new Vector3(1, -1, 0);
        ring.Filled = false;
        // At 10 px per unit the ring is centred on pixel (30, 30) with a radius of 10 px, so its
        // top edge is at row 20. The 2 px outline takes in row 21, and the unfilled centre keeps
        // the clear colour.
        ring.OutlineWidth = 0.2f;
        ring.OutlineColor = Color.Green;

        fx.Host.RunFrame();
        byte[] px = target.ReadPixels();

        // The red square covers pixels 5..14 in x and 5..14 in y (1 unit up from centre is 10 px up).
        Assert.Equal(Color.Red, RenderFixture.PixelAt(px, 40, 10, 10));
        // Row 16 lies just below the square and column 3 just left of it, so a square that is too
        // large or misplaced shows up here.
        Assert.Equal(Color.Blue, RenderFixture.PixelAt(px, 40, 10, 16));
        Assert.Equal(Color.Blue, RenderFixture.PixelAt(px, 40, 3, 10));
        // The ring is drawn on its edge only.
        Assert.Equal(Color.Green, RenderFixture.PixelAt(px, 40, 30, 21));
        Assert.Equal(Color.Blue, RenderFixture.PixelAt(px, 40, 30, 30));
    }

    [Theory]
    [InlineData(0f, false, false, false)]
    [InlineData(45f, false, true, false)]
    [InlineData(45f, true, false, true)]
    public void A_rounded_bar_turns_with_its_object_and_the_other_way_when_mirrored(float eulerZ, bool mirrored, bool upperLeft, bool upperRight)
    {
        var fx = new RenderFixture();
        var target = new RenderTexture(20, 20);
        RenderFixture.AddCamera(orthographicSize: 1f, target: target, clear: Color.Black);
        var parent = new Engine.Scene.SceneObject("mirror");
        // A scale of -1 in x on the parent reflects the child after its own turn, so a lean to the
        // left becomes a lean to the right.
        parent.Transform.LocalScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
        // The view is 2 units over 20 px, so the bar is 4 px wide and 18 px long, centred on pixel
        // (10, 10).
        var bar = RenderFixture.AddRect("bar", Vector3.Zero, new Vector2(0.4f, 1.8f), Color.Red);
        bar.Shape = ShapeKind.RoundedRectangle;
        bar.CornerRadius = 0.1f;
        bar.Transform.SetParent(parent.Transform, false);
        bar.Transform.LocalEulerZ = eulerZ;

        fx.Host.RunFrame();
        byte[] px = target.ReadPixels();

        // Both probes lie on the diagonals, 5 px across and 5 px up from the centre. A 45 degree
        // turn is counterclockwise and brings the top of the bar over (5, 5); mirrored, it passes
        // over (15, 5).
        Assert.Equal(upperLeft, RenderFixture.PixelAt(px, 20, 5, 5) == Color.Red);
        Assert.Equal(upperRight, RenderFixture.PixelAt(px, 20, 15, 5) == Color.Red);
        // The point 8 px above the centre is inside the upright bar, whose half length is 9 px. At
        // 45 degrees it is about 5.7 px from the bar's axis, well beyond the half width of 2 px.
        Assert.Equal(eulerZ == 0f, RenderFixture.PixelAt(px, 20, 10, 2) == Color.Red);
    }

    [Theory]
    [InlineData(0f, false, "red green blue white")]
    [InlineData(0f, true, "green red white blue")]
    [InlineData(90f, false, "green white red blue")]
    public void Sprites_keep_their_orientation(float eulerZ, bool flipX, string expected)
    {
        var fx = new RenderFixture();
        var target = new RenderTexture(20, 20);
        RenderFixture.AddCamera(orthographicSize: 1f, target: target, clear: Color.Black);
        var sprite = new Engine.Scene.SceneObject("s").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(RenderFixture.Quadrants(), pixelsPerUnit: 1f); // 2x2 units: fills the view
        sprite.FlipX = flipX;
        // A quarter turn is counterclockwise: the green upper right texel moves to the upper left,
        // white to the upper right, red to the lower left and blue to the lower right.
        sprite.Transform.LocalEulerZ = eulerZ;

        fx.Host.RunFrame();
        byte[] px = target.ReadPixels();

        // Each texel fills 10x10 px, so these four points are the quadrant centres, read left to
        // right and top to bottom.
        string[] seen = [Name(px, 5, 5), Name(px, 15, 5), Name(px, 5, 15), Name(px, 15, 15)];
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void Textures_upload_once_again_after_a_change_and_never_after_destroy()
    {
        var fx = new RenderFixture();
        RenderFixture.AddCamera();
        var sprite = new Engine.Scene.SceneObject("s").AddComponent<SpriteRenderer>();
        Texture texture = RenderFixture.Quadrants();
        sprite.Sprite = Sprite.Create(texture);

        fx.Host.RunFrames(3);
        // Three frames give one upload and one quad call: uploads add up over the frames, while
        // the quad count covers just the latest frame.
        Assert.Equal((1, 1), (fx.Backend.Uploads, fx.Backend.QuadCalls));

        texture.SetPixel(0, 0, Color.Black);
        texture.Apply();
        fx.Host.RunFrames(2);
        // Two more frames add a single upload, because the changed texture is sent once and then
        // reused.
        Assert.Equal(2, fx.Backend.Uploads);

        texture.Destroy();
        fx.Host.RunFrame();
        // Calling the backend directly skips the sprite renderer, so this checks that the backend
        // itself ignores a destroyed texture: neither count goes up.
        fx.Backend.DrawQuad(texture, new Rect(0, 0, 2, 2), new Rect(0, 0, 2, 2), Vector2.Zero, 0, Color.White);
        Assert.Equal((2, 0), (fx.Backend.Uploads, fx.Backend.QuadCalls));
    }

    [Fact]
    public void Scissor_limits_drawing_and_nests()
    {
        var backend = new HeadlessRenderBackend();
        var target = new RenderTexture(10, 10);
        backend.BeginFrame();
        backend.BeginTarget(target);
        backend.Clear(Color.Black);
        backend.PushScissor(new Rect(0, 0, 6, 10));
        // The inner scissor spans x 3 to 10 and is cut by the outer one at 6, so red reaches
        // columns 3, 4 and 5.
        backend.PushScissor(new Rect(3, 0, 7, 10));
        backend.DrawRectangle(new Rect(0, 0, 10, 10), Vector2.Zero, 0, Color.Red, true, 0);
        backend.PopScissor();
        // After one pop the outer scissor holds again, so green fills columns 0 to 5. The
        // rectangle starts at row 5, which leaves row 0 as the red pass left it.
        backend.DrawRectangle(new Rect(0, 5, 10, 5), Vector2.Zero, 0, Color.Green, true, 0);
        backend.PopScissor();
        backend.EndTarget();
        backend.EndFrame();
        // 10 x 10 pixels at four bytes each.
        byte[] px = new byte[400];
        backend.ReadPixels(target, px);

        string row0 = string.Concat(Enumerable.Range(0, 10).Select(x => Letter(RenderFixture.PixelAt(px, 10, x, 0))));
        string row9 = string.Concat(Enumerable.Range(0, 10).Select(x => Letter(RenderFixture.PixelAt(px, 10, x, 9))));
        Assert.Equal("...RRR....", row0);
        Assert.Equal("GGGGGG....", row9);
    }

    [Fact]
    public void Screenshot_is_a_png_of_what_was_drawn()
    {
        var fx = new RenderFixture();
        var target = new RenderTexture(16, 8);
        RenderFixture.AddCamera(orthographicSize: 1f, target: target, clear: Color.Blue);
        // Here 8 px show 2 units, so a unit is 4 px and the 16 px width shows 4 units. The
        // rectangle runs from x -2 to -1, which is columns 0 to 3 over the full height.
        RenderFixture.AddRect("r", new Vector3(-1.5f, 0, 0), new Vector2(1, 2), Color.Red);
        fx.Host.RunFrame();
        using var folder = new TempFolder("shot-");
        string path = folder.File("shot.png");

        Assert.True(target.SaveScreenshot(path));
        byte[] decoded = PngCodec.Decode(File.ReadAllBytes(path), out int w, out int h);
        Assert.Equal((16, 8), (w, h));
        Assert.Equal(target.ReadPixels(), decoded);
        Assert.Equal(Color.Red, RenderFixture.PixelAt(decoded, 16, 2, 4));
    }

    [Fact]
    public void Screen_target_takes_the_whole_frame_for_headless_screenshots()
    {
        var fx = new RenderFixture(72, 128);
        using var folder = new TempFolder("screen-");
        // Set after the fixture is built, since its constructor clears ScreenTarget. The camera
        // below has no texture of its own and so draws into this one.
        RenderSystem.ScreenTarget = new RenderTexture(72, 128);
        try
        {
            RenderFixture.AddCamera(clear: Color.Blue);
            RenderFixture.AddRect("r", Vector3.Zero, new Vector2(2, 2), Color.Red);
            fx.Host.RunFrame();
            string path = folder.File("screen.png");
            Assert.True(RenderSystem.SaveScreenshot(path));
            byte[] px = PngCodec.Decode(File.ReadAllBytes(path), out _, out _);
            Assert.Equal(Color.Red, RenderFixture.PixelAt(px, 72, 36, 64));
            Assert.Equal(Color.Blue, RenderFixture.PixelAt(px, 72, 2, 2));
        }
        finally
        {
            RenderSystem.ScreenTarget = null;
        }
    }

    [Fact]
    public void Screenshot_to_an_unwritable_path_reports_failure()
    {
        var target = new RenderTexture(4, 4);
        string file = Path.GetTempFileName();
        try
        {
            // A path below a plain file cannot be created.
            Assert.False(target.SaveScreenshot(Path.Combine(file, "shot.png")));
        }
        finally
        {
            // GetTempFileName creates the file on disk, so it has to be removed even when the
            // assertion fails.
            File.Delete(file);
        }
    }

    /// <summary>
    /// Assumes a target 20 px wide. An unexpected colour is returned as its own text, so a failed
    /// comparison shows what was really painted.
    /// </summary>
    private static string Name(byte[] px, int x, int y)
    {
        Color c = RenderFixture.PixelAt(px, 20, x, y);
        return c == Color.Red ? "red" : c == Color.Green ? "green" : c == Color.Blue ? "blue" : c == Color.White ? "white" : c.ToString();
    }

    private static char Letter(Color c) => c == Color.Red ? 'R' : c == Color.Green ? 'G' : '.';
}
