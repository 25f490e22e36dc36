/*
 * Checks painting into a render texture that builds up over frames, and a sprite that is hidden
 * where that texture has paint. The painter camera sees only the brush layer and never clears its
 * target, while the viewer camera draws the masked cover afterwards into a second texture, whose
 * pixels are read back. Further tests cover the mapping from world boxes to mask pixels and render
 * textures named in a scene template.
 */
using System.Numerics;
using Engine.Content;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Rendering;

public class MaskedPaintTests
{
    private const int PaintLayer = 8;

    [Fact]
    public void A_camera_that_does_not_clear_keeps_every_stroke_and_a_masked_sprite_hides_where_it_was_painted()
    {
        var fx = new RenderFixture();
        var paint = new RenderTexture(40, 40);
        var painter = RenderFixture.AddCamera(orthographicSize: 2f, target: paint); // 10 px per unit
        painter.ClearFlags = CameraClearFlags.Nothing;
        painter.CullingMask = 1 << PaintLayer;
        var brush = RenderFixture.AddRect("brush", new Vector3(-1, 0, 0), new Vector2(1, 1), Color.White);
        brush.SceneObject.Layer = PaintLayer;

        var screen = new RenderTexture(40, 40);
        var viewer = RenderFixture.AddCamera(orthographicSize: 2f, target: screen, clear: Color.Blue);
        viewer.CullingMask = 1;
        // The higher depth makes the viewer draw after the painter, so the cover is masked with
        // this frame's paint.
        viewer.Depth = 1;
        var cover = new SceneObject("cover").AddComponent<MaskedSpriteRenderer>();
        cover.Sprite = Sprite.Create(Texture.Solid(4, 4, Color.Red), pixelsPerUnit: 1f); // the whole 4 x 4 view
        cover.MaskCamera = painter;

        Assert.All(Alphas(paint), a => Assert.Equal(0, a));
        fx.Host.RunFrame();
        // The brush moves between frames, so paint at its old place can only remain because the
        // target was not cleared.
        brush.Transform.Position = new Vector3(1, 0, 0);
        fx.Host.RunFrame();

        byte[] painted = paint.ReadPixels();
        Assert.Equal(255, RenderFixture.PixelAt(painted, 40, 10, 20).A * 255f, 1f);
        Assert.Equal(255, RenderFixture.PixelAt(painted, 40, 30, 20).A * 255f, 1f);
        // Each stroke is 1 x 1 unit, so 10 x 10 pixels, and the two do not overlap: 2 * 100 = 200.
        Assert.Equal(200, Alphas(paint).Count(a => a > 0));

        byte[] seen = screen.ReadPixels();
        Assert.Equal(Color.Blue, RenderFixture.PixelAt(seen, 40, 10, 20));
        Assert.Equal(Color.Blue, RenderFixture.PixelAt(seen, 40, 30, 20));
        // The strokes cover x 5 to 15 and 25 to 35, so (20, 5) is unpainted and the red cover
        // still shows.
        Assert.Equal(Color.Red, RenderFixture.PixelAt(seen, 40, 20, 5));

        // Without its mask the cover draws whole.
        EngineObject.DestroyImmediate(painter.SceneObject);
        fx.Host.RunFrame();
        Assert.Equal(Color.Red, RenderFixture.PixelAt(screen.ReadPixels(), 40, 10, 20));
    }

    [Theory]
    [InlineData(-2f, -2f, 4f, 4f, 0f, 0f, 40f, 40f)]
    [InlineData(-1f, 0f, 2f, 2f, 10f, 0f, 20f, 20f)]
    [InlineData(-4f, -2f, 2f, 2f, -20f, 20f, 20f, 20f)]
    public void A_world_box_maps_to_the_mask_pixels_under_it(float x, float y, float w, float h, float mx, float my, float mw, float mh)
    {
        var mask = new RenderTexture(40, 40);
        var view = new Rect(-2, -2, 4, 4);
        // At 10 pixels per unit with y turned over, the box (-1, 0, 2, 2) starts at x (-1 + 2) *
        // 10 = 10, and its top at world y 2 becomes row 0. A box outside the view is not clamped:
        // x -4 gives -20.
        Assert.Equal(new Rect(mx, my, mw, mh), MaskedSpriteRenderer.MaskSource(new Rect(x, y, w, h), view, mask));
    }

    [Fact]
    public void A_template_gives_each_instance_its_own_render_texture_of_the_size_it_names()
    {
        _ = new RenderFixture();
        var template = SceneTemplate.Parse("cam", """
            {"name":"cam","components":[{"type":"Engine.Rendering.Camera","fields":{"TargetTexture":[64,32],"ClearFlags":"Nothing"}}]}
            """)!;
        var a = EngineObject.Instantiate(template).GetComponent<Camera>()!;
        var b = EngineObject.Instantiate(template).GetComponent<Camera>()!;

        Assert.Equal((64, 32), (a.TargetTexture!.Width, a.TargetTexture.Height));
        // If the instances shared one texture, they would draw over each other.
        Assert.NotSame(a.TargetTexture, b.TargetTexture);
        Assert.Equal(CameraClearFlags.Nothing, a.ClearFlags);
    }

    /// <summary>
    /// Pixels are four bytes with alpha last, so alpha is each index that leaves 3 when divided by
    /// 4.
    /// </summary>
    private static IEnumerable<byte> Alphas(RenderTexture texture) => texture.ReadPixels().Where((_, i) => i % 4 == 3);
}
