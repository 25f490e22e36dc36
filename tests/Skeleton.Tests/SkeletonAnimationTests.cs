/*
 * Checks the skeleton component's view: the scene objects it makes for bones and the shape
 * renderers it makes for slots. The tests either run engine frames, which advance the animation
 * and refresh the view, or change the pose and call WritePose to push it out at once. Two tests
 * hand the data over through Initialize; the last lets the component load it from a content
 * folder.
 */
using Engine.Host;
using Engine.Rendering;
using Engine.Scene;

namespace Skeleton.Tests;

[Collection(EngineHostCollection.Name)]
public sealed class SkeletonAnimationTests
{
    [Fact]
    public void The_component_shows_bones_as_objects_and_raises_events_as_frames_run()
    {
        var host = EngineHost.CreateHeadless();
        var skeleton = new SceneObject("s").AddComponent<SkeletonAnimation>();
        skeleton.Initialize(TestSkeletons.Data());
        int hits = 0;
        // Counts just "hit", since "move" also raises "end" at its last key.
        skeleton.State!.Event += (_, e) => hits += e.Name == "hit" ? 1 : 0;
        skeleton.State.SetAnimation(0, "move", false);

        host.RunFrames(60);

        var arm = skeleton.GetBoneTransform("arm")!;
        // Key values are offsets from the bone's setup position: 1 + 10 gives x = 11, while y
        // stays at 2 because no key moves it.
        Assert.Equal(11f, arm.LocalPosition.X, 3);
        Assert.Equal(2f, arm.LocalPosition.Y, 3);
        Assert.Equal(90f, arm.LocalEulerZ, 2);
        Assert.Equal(1, hits);
        var shape = skeleton.GetSlotObject(0)!.GetComponent<ShapeRenderer>()!;
        // The attachment key at 0.5 s has swapped the rect "box" for the ellipse "cracked".
        Assert.Equal(ShapeKind.Ellipse, shape.Shape);
        Assert.True(shape.Enabled);
    }

    [Fact]
    public void Flipping_mirrors_the_root_and_the_tint_multiplies_slot_colours()
    {
        EngineHost.CreateHeadless();
        var skeleton = new SceneObject("s").AddComponent<SkeletonAnimation>();
        skeleton.Initialize(TestSkeletons.Data());
        skeleton.Pose!.ScaleX = -1;
        skeleton.Pose.Color = new Engine.Mathematics.Color(0.5f, 0.5f, 0.5f, 1);
        skeleton.WritePose();
        Assert.Equal(-1f, skeleton.GetBoneTransform("root")!.LocalScale.X);
        var shape = skeleton.GetSlotObject(0)!.GetComponent<ShapeRenderer>()!;
        // The slot is white and the box red (1, 0, 0), so a grey tint of 0.5 gives red 1 × 1 × 0.5
        // = 0.5 and green 0.
        Assert.Equal(0.5f, shape.Color.R, 3);
        Assert.Equal(0f, shape.Color.G, 3);
    }

    [Fact]
    public void A_copy_of_a_live_skeleton_builds_its_own_view_from_the_data_path()
    {
        var host = EngineHost.CreateHeadless();
        var folder = Directory.CreateTempSubdirectory("skel-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "Skeleton"));
            File.WriteAllText(Path.Combine(folder, "Skeleton", "test.skel.json"), TestSkeletons.Json);
            Application.ContentPathOverride = folder;
            var original = new SceneObject("s").AddComponent<SkeletonAnimation>();
            // The path leaves out the ".skel.json" ending and is taken relative to the content
            // folder. The override must be set before the frame that loads it.
            original.DataPath = "Skeleton/test";
            original.InitialAnimation = "move";
            host.RunFrame();
            Assert.NotNull(original.Pose);

            var copy = EngineObject.Instantiate(original.SceneObject).GetComponent<SkeletonAnimation>()!;
            host.RunFrame();
            Assert.NotSame(original.Pose, copy.Pose);
            // One child means the copy has a single root bone object; a cloned view kept beside
            // the rebuilt one would make two.
            Assert.Equal(1, copy.SceneObject.Transform.ChildCount);
            Assert.Equal("move", copy.AnimationName);
            Assert.NotSame(original.GetBoneTransform("arm"), copy.GetBoneTransform("arm"));
        }
        finally
        {
            // The override is static, so it is cleared even when an assertion fails; otherwise
            // later tests would look in a deleted folder.
            Application.ContentPathOverride = null;
            Directory.Delete(folder, true);
        }
    }
}
