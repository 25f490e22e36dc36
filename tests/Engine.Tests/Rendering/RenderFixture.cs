/*
 * Sets up what the rendering tests share: a headless host, a headless render backend attached to
 * it, and helpers that place cameras and shapes. The helpers are static and take no host, so a
 * test builds the fixture first, places its objects, then calls Host.RunFrame to have them drawn.
 * Results come back as RGBA bytes, which PixelAt turns into colours.
 */
using System.Numerics;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Rendering;

/// <summary>A headless host drawing through a fresh headless backend, with helpers to place things.</summary>
internal sealed class RenderFixture
{
    public RenderFixture(int width = 720, int height = 1280)
    {
        Host = EngineHost.CreateHeadless(backend: new HeadlessBackend(width, height));
        Backend = new HeadlessRenderBackend(width, height);
        // ScreenTarget is static, so it is cleared here to keep one test's screen texture out of
        // the next.
        RenderSystem.ScreenTarget = null;
        RenderSystem.Attach(Host, Backend);
    }

    public EngineHost Host { get; }

    public HeadlessRenderBackend Backend { get; }

    public static Camera AddCamera(float orthographicSize = 5f, Vector2 position = default, RenderTexture? target = null, Color? clear = null)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.Transform.Position = new Vector3(position, -10f);
        camera.TargetTexture = target;
        camera.ClearColor = clear ?? Color.Black;
        return camera;
    }

    public static ShapeRenderer AddRect(string name, Vector3 position, Vector2 size, Color color, int order = 0)
    {
        var shape = new SceneObject(name).AddComponent<ShapeRenderer>();
        shape.Transform.Position = position;
        shape.Size = size;
        shape.Color = color;
        shape.SortingOrder = order;
        return shape;
    }

    /// <summary>A 2x2 texture: red, green on top; blue, white below.</summary>
    public static Texture Quadrants()
    {
        var t = new Texture(2, 2) { Filter = FilterMode.Point };
        t.SetPixel(0, 0, Color.Red);
        t.SetPixel(1, 0, Color.Green);
        t.SetPixel(0, 1, Color.Blue);
        t.SetPixel(1, 1, Color.White);
        t.Apply();
        return t;
    }

    public static Color PixelAt(byte[] rgba, int width, int x, int y)
    {
        // Rows are stored one after another, four bytes to a pixel: with width 40, pixel (10, 16)
        // starts at (16 * 40 + 10) * 4 = 2600.
        int i = ((y * width) + x) * 4;
        return Color.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }
}
