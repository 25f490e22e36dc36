/*
 * Checks how an orthographic camera turns world points into screen pixels and back, and which
 * surface it measures itself against. Each test sets up rendering first, because
 * RenderFixture.AddCamera is static and works on whatever host is attached at that moment. The
 * expected numbers follow from one rule: pixels per unit is the pixel height divided by twice the
 * orthographic size.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    // Camera at (2, 1) seeing 10 units of height on a 720x1280 screen: 128 pixels per unit.
    [Theory]
    [InlineData(2f, 1f, 360f, 640f)]
    [InlineData(2f, 6f, 360f, 1280f)]
    [InlineData(2f, -4f, 360f, 0f)]
    [InlineData(3f, 2f, 488f, 768f)]
    [InlineData(-0.8125f, 1f, 0f, 640f)]
    public void World_and_screen_points_map_both_ways(float wx, float wy, float sx, float sy)
    {
        _ = new RenderFixture();
        Camera camera = RenderFixture.AddCamera(orthographicSize: 5f, position: new Vector2(2, 1));

        // Screen Z is the distance from the camera, which stands at z -10, so a point on the z 0
        // plane gives 10, and passing 10 back lands on that plane.
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(wx, wy, 0));
        Vector3 back = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10));

        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        Assert.Equal(10f, screen.Z, 3);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
        Assert.Equal(0f, back.Z, 3);
    }

    [Fact]
    public void The_default_headless_screen_is_the_hosts_so_pointer_and_camera_agree()
    {
        var host = Engine.Host.EngineHost.CreateHeadless(backend: new Engine.Host.HeadlessBackend(400, 300));
        Engine.Rendering.RenderSystem.Attach(host, new HeadlessRenderBackend());
        Camera camera = RenderFixture.AddCamera(orthographicSize: 3f, position: new Vector2(1, 1));

        Assert.Equal((400, 300), (camera.PixelWidth, camera.PixelHeight));
        // Pixel (200, 150) is the centre of 400x300, so it gives the camera's own x and y; depth 0
        // gives the camera's own z, -10.
        Assert.Equal(new Vector3(1, 1, -10), camera.ScreenToWorldPoint(new Vector3(200, 150, 0)));
    }

    [Fact]
    public void A_camera_with_a_target_texture_measures_against_it()
    {
        _ = new RenderFixture();
        var target = new RenderTexture(100, 50);
        Camera camera = RenderFixture.AddCamera(orthographicSize: 1f, target: target);

        Assert.Equal((100, 50, 25f), (camera.PixelWidth, camera.PixelHeight, camera.PixelsPerUnit));
        // 50 pixels over 2 units is 25 per unit, so (2, 1) lands at (50 + 2 * 25, 25 + 1 * 25),
        // the far corner of the target.
        Assert.Equal(new Vector3(100, 50, 10), camera.WorldToScreenPoint(new Vector3(2, 1, 0)));
    }
}
