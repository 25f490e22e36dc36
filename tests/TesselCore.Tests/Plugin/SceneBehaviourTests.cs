/*
 * Checks the small scene components of TesselPlugin on real scene objects: camera fitting, timed
 * tasks, renderer settings, reference lookup and root centring. The engine fixture runs frames of
 * 0.1 seconds, which lets the timed test turn a duration into an exact frame number.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using TesselPlugin;

namespace TesselCore.Tests.Plugin;

public sealed class SceneBehaviourTests : IDisposable
{
    private readonly EngineFixture engine = new(frameSeconds: 0.1);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Size 5 on 1080x1920 shows 2 * 5 * 1080 / 1920 = 5.625 units, less than 6.4, so the size
    /// becomes 3.2 * 1920 / 1080 = 5.6889. On 1920x1080 about 17.8 units show and the size stays 5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 5.6889f)]
    [InlineData(1920, 1080, 5f)]
    public void The_background_camera_widens_only_when_less_than_the_minimum_width_shows(int w, int h, float size) =>
        Assert.Equal(size, Camera2dBGAdaptiveMB.Fit(5f, 6.4f, w, h), 3);

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(2f, 20)]
    public void A_timed_task_runs_once_in_the_frame_its_time_has_passed(float duration, int frame)
    {
        var task = new SceneObject("t").AddComponent<EffectTaskMB>();
        task.duration = duration;
        var ranAt = new List<int>();
        int frames = 0;
        // The lambda captures the loop variable itself, so it records the number of the frame that
        // is running. Two seconds at 0.1 per frame gives 20, and running on to 40 would reveal a
        // second call.
        task.taskFunc = _ => ranAt.Add(frames);
        for (frames = 1; frames <= 40; frames++)
        {
            engine.Host.RunFrame();
        }

        Assert.Equal([frame], ranAt);
    }

    [Fact]
    public void Light_map_minus_one_leaves_the_renderer_alone_and_a_fill_colour_reaches_its_block()
    {
        var obj = new SceneObject("m");
        var mesh = obj.AddComponent<MeshRenderer>();
        mesh.LightmapIndex = 4;
        // Added with its default settings, the component must not overwrite the index 4 set just
        // before.
        obj.AddComponent<CombineSubMesh>();
        Assert.Equal(4, mesh.LightmapIndex);

        var fill = obj.AddComponent<MPBFillColor>();
        fill.ApplyPropertyBlock(Engine.Mathematics.Color.Red, 0.5f);
        Assert.Same(fill.Block, mesh.PropertyBlock);
        Assert.True(mesh.PropertyBlock!.HasColor(Engine.Content.PropertyIds.ToId("_FillColor")));
    }

    [Fact]
    public void The_collector_answers_none_until_code_fills_its_lookup_and_a_reference_of_another_kind_is_none()
    {
        var collector = new SceneObject("c").AddComponent<ReferenceCollectorMB>();
        Assert.Null(collector.Get("anything"));
        var obj = new SceneObject("x");
        Assert.Same(obj, new ReferenceCollectorData { obj = obj, type = ReferenceCollectorType.GameObject }.GetSceneObject());
        Assert.Same(obj, new ReferenceCollectorData { obj = obj.Transform, type = ReferenceCollectorType.Transform }.GetSceneObject());
        // The declared type decides how obj is read: a scene object labelled SpriteRenderer does
        // not match and gives null, though obj itself is set.
        Assert.Null(new ReferenceCollectorData { obj = obj, type = ReferenceCollectorType.SpriteRenderer }.GetSceneObject());
    }

    [Fact]
    public void Centering_a_root_without_renderers_moves_nothing_and_with_one_the_children_stay_put()
    {
        var root = new SceneObject("root");
        root.Transform.Position = new Vector3(1, 1, 0);
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalPosition = new Vector3(2, 0, 0);
        CenterRootPosSubObj.Center(root);
        Assert.Equal(new Vector3(1, 1, 0), root.Transform.Position);

        child.AddComponent<ShapeRenderer>();
        // The child stands at (1,1,0) + (2,0,0) = (3,1,0). The root must move towards the rendered
        // content, and the child's local position must change by the opposite amount to keep this
        // world position.
        var before = child.Transform.Position;
        CenterRootPosSubObj.Center(root);
        Assert.Equal(before, child.Transform.Position);
        Assert.NotEqual(new Vector3(1, 1, 0), root.Transform.Position);
    }
}
