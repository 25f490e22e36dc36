/*
 * Tests the scratch brush by rendering into its camera's texture and counting painted pixels.
 * PaintCamera builds the camera with a Brush on it, and Paint adds white rectangles of known size
 * on the layer that camera sees. One test checks the threshold and the timing of completion, the
 * other drags a held pointer and checks that the strokes remain.
 */
using System.Numerics;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Tests.UIBindings;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class BrushTests : IDisposable
{
    private const int PaintLayer = 8;
    private readonly RewardRoadFixture fx = new();

    public BrushTests()
    {
        Application.ContentPathOverride = Path.Combine(RepoPaths.Root, "assets");
        RenderSystem.RegisterLoaders();
        // Frames have to be rendered for there to be pixels to count; the headless backend does
        // that without a window. Dispose takes the hook off again before the host goes.
        RenderSystem.Attach(fx.Engine.Host, new HeadlessRenderBackend());
    }

    public void Dispose()
    {
        fx.Engine.Host.RenderHook = null;
        Application.ContentPathOverride = null;
        fx.Dispose();
    }

    // A 300 x 300 texture at 10 pixels a unit: the counted inner 200 x 200 pixels are the world box (-10, -10)-(10, 10).
    private static Brush PaintCamera()
    {
        var obj = new SceneObject("BrushCamera");
        var camera = obj.AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(300, 300);
        // The texture is not wiped between frames, so strokes add up; with clearing, only the last
        // position would count.
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.CullingMask = 1 << PaintLayer;
        // Half the view's height, so 30 units cover 300 pixels.
        camera.OrthographicSize = 15f;
        return obj.AddComponent<Brush>();
    }

    private static void Paint(float width, float height, float y)
    {
        var shape = new SceneObject("paint") { Layer = PaintLayer }.AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(width, height);
        shape.Color = Color.White;
        shape.Transform.Position = new Vector3(0f, y, 0f);
    }

    /// <summary>
    /// The band is 200 pixels wide. 19 units are 190 rows, or 38000 of 40000 pixels: exactly 95
    /// percent, which is not enough. 19.1 units give 38200, or 95.5 percent, which is.
    /// </summary>
    [Theory]
    [InlineData(19f, 38000, false)]
    [InlineData(19.1f, 38200, true)]
    public void The_scratch_completes_once_the_inner_area_is_painted_past_95_percent_checked_every_half_second(float rows, int painted, bool completes)
    {
        var brush = PaintCamera();
        var raised = 0;
        brush.complete += () => raised++;
        // A shape is placed by its centre, so half its height is added to keep the lower edge at
        // -10: 19 rows sit at -0.5 and reach up to 9.
        Paint(20f, rows, -10f + (rows / 2f));
        Paint(30f, 5f, 12.5f); // above the inner area: not counted
        fx.Engine.Host.RunFrames(2);
        Assert.Equal((100, 100, 50, 50, 40000), (brush.thirdWidth, brush.thirdHeight, brush.marginX, brush.marginY, brush.totalPixels));
        Assert.Equal(0, raised);

        using var log = new TestSupport.LogCapture();
        // Spans several half-second checks, so a count of one also shows that completion is not
        // raised again.
        fx.Engine.RunSeconds(1.5);

        Assert.Equal(painted, brush.LastCount);
        Assert.Equal(completes ? 1 : 0, raised);
        Assert.Equal(completes, log.Texts.Contains("得到colorCnt:" + painted + ",totalPixels:40000"));
    }

    [Fact]
    public void A_held_pointer_brings_the_brush_to_its_world_point_and_its_strokes_stay_painted()
    {
        // The main camera turns pointer pixels into world points. Its mask leaves out the paint
        // layer.
        var main = new SceneObject("MainCamera") { Tag = "MainCamera" }.AddComponent<Camera>();
        main.CullingMask = 1;
        main.OrthographicSize = 6.4f;
        var brush = PaintCamera();
        fx.Engine.Host.RunFrames(1);
        Assert.False(brush.brush!.ActiveSelf);
        // Centres the brush camera on the middle of the screen, so the strokes fall inside the
        // counted area.
        brush.Transform.Position = main.ScreenToWorldPoint(new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f));
        var backend = (HeadlessBackend)fx.Engine.Host.Backend;

        backend.SetMouseButton(0, true);
        foreach (var x in new[] { 0.3f, 0.5f, 0.7f })
        {
            backend.PointerPosition = new Vector2(Screen.Width * x, Screen.Height * 0.5f);
            fx.Engine.Host.RunFrames(1);
        }

        backend.SetMouseButton(0, false);
        fx.Engine.Host.RunFrames(2);

        // Letting go ends the touch but leaves the brush object active at its last point, the one
        // for 0.7 of the width.
        Assert.True(brush.touching is false && brush.brush.ActiveSelf);
        var end = main.ScreenToWorldPoint(new Vector3(Screen.Width * 0.7f, Screen.Height * 0.5f, 0f));
        Assert.Equal(new Vector2(end.X, end.Y), new Vector2(brush.brush.Transform.Position.X, brush.brush.Transform.Position.Y));
        Assert.True(brush.CountPainted() > 0);
    }
}
