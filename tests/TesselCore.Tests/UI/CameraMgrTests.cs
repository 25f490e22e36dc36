/*
 * Checks CameraMgr and its helpers: how the main camera fits the screen, which cameras Init
 * builds, the raycast switch, point conversion, shaking and dynamic resolution. A headless host is
 * created for each test and reached through EngineHost.Current when frames must run. Tests that
 * use the manager call Init first, because it creates the cameras and roots they read. Dispose
 * removes the singleton so that the next test builds its own.
 */
using System.Numerics;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.UI;

namespace TesselCore.Tests.UI;

public sealed class CameraMgrTests : IDisposable
{
    public CameraMgrTests()
    {
        EngineHost.CreateHeadless();
        // Runs after the host is created, so the screen values are read from this host and not
        // from an earlier one.
        ScreenInfo.Refresh();
    }

    public void Dispose() => CameraMgr.ExistingInstance?.Dispose();

    /// <summary>
    /// The design aspect is 1280 / 720 = 1.778. A 1080x2400 screen has 2.222, so the size grows to
    /// 6.4 * 2.222 / 1.778 = 8. The first two screens match the design and the last is wider, so
    /// they keep 6.4.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 6.4f)]
    [InlineData(1080, 1920, 6.4f)]
    [InlineData(1080, 2400, 8f)]
    [InlineData(1920, 1080, 6.4f)]
    public void The_main_camera_keeps_the_design_width_on_screens_taller_than_the_design(int w, int h, float size)
    {
        float designAspect = 1280f / 720f;
        Assert.Equal(size, CameraAdaptiveMB.FitOrthographicSize(6.4f, designAspect, w, h), 3);
    }

    [Fact]
    public void Init_makes_the_main_camera_at_the_design_size_under_the_camera_root()
    {
        CameraMgr.Instance.Init();
        var mgr = CameraMgr.Instance;
        Assert.NotNull(mgr.mainCamera);
        Assert.Equal(ScreenInfo.DesignHeight / 200f, mgr.mainCamera!.OrthographicSize, 3);
        Assert.Equal("MainCameraRoot", mgr.mainCameraRoot!.Name);
        Assert.Same(CameraMgr.CameraRoot, mgr.mainCameraRoot.Parent!.SceneObject);
        Assert.Equal(10f, mgr.uiCamera!.Depth);
        // The second call passes another position and size yet must return the first camera.
        Assert.Same(mgr.CreateOtherCamera(Vector3.Zero, Vector3.Zero, true, 6.4f), mgr.CreateOtherCamera(Vector3.One, Vector3.Zero, true, 1f));
    }

    [Fact]
    public void Setting_raycasts_off_before_the_world_exists_only_sends_the_message()
    {
        CameraMgr.Instance.Init();
        // Starts as null, so finding false later proves both that the message arrived and what it
        // carried.
        object? payload = null;
        void OnMsg(object? p) => payload = p;
        AppMsgDispatcher.Instance.AddListener(AppMsg.RaycastEnableChange, OnMsg);
        try
        {
            CameraMgr.Instance.SetRaycastEnabled(false);
        }
        finally
        {
            // The dispatcher is shared between tests, so the listener is removed even if the call
            // throws.
            AppMsgDispatcher.Instance.RemoveListener(AppMsg.RaycastEnableChange, OnMsg);
        }

        Assert.Equal(false, payload);
        Assert.Null(CameraMgr.Instance.raycaster2D);
    }

    [Fact]
    public void World_to_UI_and_back_returns_the_point_on_the_camera_plane()
    {
        CameraMgr.Instance.Init();
        var mgr = CameraMgr.Instance;
        // The point lies on the plane z = 0, and only X and Y are compared, since the way through
        // UI coordinates keeps the position on the plane.
        var world = new Vector3(101.5f, 98.25f, 0);
        var back = mgr.UIToWorldPoint(mgr.WorldToUIPoint(world));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
    }

    [Fact]
    public void A_second_shake_during_a_shake_does_nothing_and_the_camera_returns_to_its_place()
    {
        var host = EngineHost.Current!;
        CameraMgr.Instance.Init();
        var mgr = CameraMgr.Instance;
        var start = mgr.mainCamera!.Transform.LocalPosition;
        mgr.ShakeMainCamera();
        Assert.True(mgr.IsShaking);
        // Called before any frame has run, so the first shake is still going. The 90 frames then
        // cover the whole shake, after which the camera must be exactly where it began.
        mgr.ShakeMainCamera();
        host.RunFrames(90);
        Assert.False(mgr.IsShaking);
        Assert.Equal(start, mgr.mainCamera.Transform.LocalPosition);
    }

    [Fact]
    public void A_shake_after_a_shake_moves_the_camera_again_and_returns_it()
    {
        var host = EngineHost.Current!;
        CameraMgr.Instance.Init();
        var mgr = CameraMgr.Instance;
        var camera = mgr.mainCamera!.Transform;
        var start = camera.LocalPosition;
        // Repeating the round shows that a finished shake leaves nothing that blocks or shifts the
        // next one. Ten frames in, the camera must be off its place; after 80 more it must be
        // back.
        for (var round = 0; round < 3; round++)
        {
            mgr.ShakeMainCamera();
            host.RunFrames(10);
            Assert.True(mgr.IsShaking);
            Assert.NotEqual(start, camera.LocalPosition);
            host.RunFrames(80);
            Assert.False(mgr.IsShaking);
            Assert.Equal(start, camera.LocalPosition);
        }
    }

    [Fact]
    public void Dynamic_resolution_never_goes_below_a_tenth_or_above_one_and_shows_the_timings()
    {
        var tool = new Engine.Scene.SceneObject("res").AddComponent<CameraDynamicResolution>();
        // Fifteen steps are enough to reach the lower limit of 0.1, and fifteen upwards to reach
        // 1, so both loops also press against the limit.
        for (int i = 0; i < 15; i++)
        {
            tool.StepScales(false);
        }

        Assert.Equal(0.1f, tool.widthScale, 4);
        Assert.Equal(0.1f, tool.heightScale, 4);
        for (int i = 0; i < 15; i++)
        {
            tool.StepScales(true);
        }

        Assert.Equal(1f, tool.widthScale, 4);
        // The scale must reach the renderer's shared factor too, not just the component's own
        // field.
        Assert.Equal(1f, Engine.Rendering.RenderBufferScale.HeightScaleFactor, 4);
        EngineHost.Current!.RunFrames(4);
        Assert.Contains("GPU: ", tool.infoText, StringComparison.Ordinal);
        Assert.Contains("ScaleFactor: 1.000x1.000", tool.infoText, StringComparison.Ordinal);
    }
}
