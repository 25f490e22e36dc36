/*
 * Tests several small, unrelated scene helpers: a rotation animation, particles on unscaled time,
 * the empty entity base classes, the video player component and the world-space root. They share
 * an engine fixture that advances 0.05 seconds per frame, so 20 frames make one second and the
 * frame counts below convert directly to times. Log capture is used to check for errors that
 * should or should not appear.
 */
using Engine.Particles;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Ecs;
using TesselCore.UI;
using TesselCore.Utils;

namespace TesselCore.Tests.UI;

public sealed class SmallSceneUtilityTests : IDisposable
{
    private readonly EngineFixture engine = new(frameSeconds: 0.05);
    private readonly LogCapture log = new();

    public void Dispose()
    {
        Time.TimeScale = 1f;
        // Static like the time scale, so it is put back for later tests.
        VideoPlayerComponent.InEditor = false;
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void A_rotating_object_turns_from_five_to_seven_and_ten_to_twelve_seconds_and_stands_upright_at_thirteen()
    {
        var obj = new SceneObject("r");
        obj.AddComponent<RotateAnim>();
        float Z() => obj.Transform.LocalEulerZ;
        // 98 frames are 4.9 seconds, just short of the first turn at five seconds.
        engine.Host.RunFrames(98);
        Assert.Equal(0f, Z(), 1);
        // Now at 120 frames, or 6 seconds, halfway through the turn. The range is centred on 270,
        // the midpoint of a half turn that runs from 360 down to 180.
        engine.Host.RunFrames(22);
        Assert.InRange(Z(), 200f, 340f);
        // 145 frames are 7.25 seconds, so the first half turn is over and the object rests at 180.
        engine.Host.RunFrames(25);
        Assert.Equal(180f, Z(), 1);
        engine.Host.RunFrames(115);
        // 260 frames are 13 seconds. The remainder makes a full turn reported as 360 equal to 0.
        Assert.Equal(0f, Z() % 360f, 1);
    }

    [Fact]
    public void Particles_on_real_time_keep_moving_while_the_time_scale_is_zero()
    {
        var obj = new SceneObject("fx");
        var fx = obj.AddComponent<ParticleSystem>();
        fx.EmissionRate = 20;
        AnimationPlayUtil.AddUnscaledParticles(obj);
        var plain = new SceneObject("plain").AddComponent<ParticleSystem>();
        plain.EmissionRate = 20;
        engine.Host.RunFrames(1);
        Time.TimeScale = 0;
        // Both systems are emptied after time stops, so particles counted later were emitted while
        // the scale was zero. At 20 per second over 20 frames of 0.05 seconds, about 20 are due,
        // comfortably above the limit of 10.
        fx.Clear();
        plain.Clear();
        engine.Host.RunFrames(20);
        Assert.True(fx.ParticleCount > 10, "the real-time system stood still");
        Assert.Equal(0, plain.ParticleCount);
    }

    [Fact]
    public void The_entity_bases_do_nothing_in_any_phase()
    {
        var world = new SceneObject("w").AddComponent<BaseECSWorld>();
        var system = new EcsSystemBase(world);
        system.Init();
        system.Tick();
        system.LateTick();
        system.FixedTick();
        system.Dispose();
        var component = world.SceneObject.AddComponent<BaseMonoComponent>();
        component.baseEntity = new PhaseHookBase { EntityId = 3, EntityType = 1 };
        component.Dispose();
        // Besides the direct calls, a few frames let the engine run its own phases on the attached
        // components.
        engine.Host.RunFrames(3);
        Assert.Same(world, system.world);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_video_in_the_editor_finishes_at_once_and_elsewhere_a_source_it_cannot_play_takes_the_error_path()
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        int finished = 0;
        VideoPlayerComponent.InEditor = true;
        var editor = new SceneObject("v1").AddComponent<VideoPlayerComponent>();
        editor.Init(camera, () => finished++);
        editor.Play("intro.mp4");
        // The count is already 1 without a frame having run, so in editor mode the callback comes
        // from within Play.
        Assert.Equal(1, finished);

        VideoPlayerComponent.InEditor = false;
        var device = new SceneObject("v2").AddComponent<VideoPlayerComponent>();
        device.Init(camera, () => finished++);
        Assert.Equal(1.6f, device.Player!.PlaybackSpeed);
        device.Play("intro.mp4");
        engine.Host.RunFrames(2);
        // The failed source also calls the finish callback, so a caller waiting for the video is
        // not left hanging.
        Assert.Equal(2, finished);
        Assert.False(editor.SceneObject.IsAlive);
        Assert.False(device.SceneObject.IsAlive);
        Assert.Contains(log.Texts, t => t.StartsWith("[VideoPlayerComponent]Error:", StringComparison.Ordinal));
        // The Player reference is still readable after its scene object has been destroyed, and
        // shows the folder put before the file name.
        Assert.EndsWith("video/intro.mp4", device.Player.Url, StringComparison.Ordinal);
    }

    [Fact]
    public void The_world_space_root_holds_world_content_and_goes_with_its_manager()
    {
        var mgr = WorldSpaceMgr.Instance!;
        mgr.Init();
        var obj = new SceneObject("thing");
        mgr.In(obj);
        Assert.Equal(WorldSpaceMgr.RootName, obj.Transform.Parent!.Name);
        // The static root must become null along with the manager, otherwise later callers would
        // hold a destroyed object.
        EngineObject.Destroy(mgr.SceneObject);
        engine.Host.RunFrames(1);
        Assert.Null(WorldSpaceMgr.WorldSpace);
    }
}
