/*
 * Tests the animation helpers for skeletons, armatures, animators and plain clips on a headless
 * engine. A frame lasts 0.05 seconds, so twenty frames make one second, and the frame counts in
 * the tests rest on that. Skeletons and armatures are both built from the same small JSON text.
 * Time scale and message listeners are global, so Dispose puts them back after each test.
 */
using Engine.Animation;
using Engine.Content;
using Engine.Scene;
using Engine.Timing;
using Skeleton;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Utils;

namespace TesselCore.Tests.Utils;

public sealed class AnimationHelperTests : IDisposable
{
    /// <summary>
    /// One slot whose attachment is an image, and two animations of different length. The names are
    /// used exactly as written, "Idle" with a capital and "jump" without.
    /// </summary>
    private const string Json = """
    { "bones": [ { "name": "root" } ],
      "slots": [ { "name": "face", "bone": "root", "attachment": "smile" } ],
      "skins": { "default": { "face": { "smile": { "type": "ellipse" } } } },
      "animations": { "Idle": { "duration": 1 }, "jump": { "duration": 2 } } }
    """;

    private readonly EngineFixture engine = new(frameSeconds: 0.05);

    /// <summary>
    /// Time.TimeScale is static, and tests here leave it at 0.5 or 0. Without this reset, later
    /// tests would run slowed or frozen.
    /// </summary>
    public void Dispose()
    {
        Time.TimeScale = 1f;
        AppMsgDispatcher.Instance.Clear();
        engine.Dispose();
    }

    [Fact]
    public void Idle_on_an_object_without_a_skeleton_does_nothing_and_on_one_plays_idle_looping()
    {
        // There is nothing to assert for the object without a skeleton: the test passes this step
        // if the call does not throw.
        SkeletonAnimUtil.PlayIdle(new SceneObject("empty"));
        var skeleton = NewSkeleton();
        SkeletonAnimUtil.PlayIdle(skeleton.SceneObject);
        Assert.True(SkeletonAnimUtil.IsPlaying(skeleton, "Idle"));
        Assert.True(skeleton.State!.GetCurrent(0)!.Loop);
    }

    /// <summary>
    /// Freezing acts on the track entry: after a step of a whole second it still stands at 0.5,
    /// while the skeleton's own time scale remains 1. Resetting returns the scale from 3 to 1, and
    /// the 42 passed along does not become the scale.
    /// </summary>
    [Fact]
    public void Seeking_an_empty_track_answers_none_and_freezing_stops_the_entry_alone()
    {
        var skeleton = NewSkeleton();
        Assert.Null(SkeletonAnimUtil.SeekTrack(skeleton, 0, 0.5f, true));
        SkeletonAnimUtil.PlayAnimationOnce(skeleton, "jump");
        var entry = SkeletonAnimUtil.SeekTrack(skeleton, 0, 0.5f, true)!;
        skeleton.Step(1f);
        Assert.Equal(0.5f, entry.TrackTime);
        Assert.Equal(1f, SkeletonAnimUtil.GetTimeScale(skeleton));
        SkeletonAnimUtil.SetTimeScale(skeleton, 3f);
        SkeletonAnimUtil.ResetTimeScale(skeleton, 42);
        Assert.Equal(1f, SkeletonAnimUtil.GetTimeScale(skeleton));
    }

    /// <summary>
    /// Only exactly -1 counts as flipped, so a skeleton scaled to -2 reads as not flipped before
    /// the set. Setting the flag must then give a matching reading from each start value.
    /// </summary>
    [Theory]
    [InlineData(1f, true, false)]
    [InlineData(-1f, false, true)]
    [InlineData(-2f, false, false)]
    public void Flip_reads_true_only_at_an_x_scale_of_minus_one(float startScale, bool flip, bool flippedBeforeSet)
    {
        var skeleton = NewSkeleton();
        skeleton.Pose!.ScaleX = startScale;
        Assert.Equal(flippedBeforeSet, SkeletonAnimUtil.IsFlipX(skeleton));
        SkeletonAnimUtil.SetFlipX(skeleton, flip);
        Assert.Equal(flip, SkeletonAnimUtil.IsFlipX(skeleton));
    }

    /// <summary>
    /// The skeleton and armature helpers have the rate of thirty built in, while the animator one
    /// takes it as an argument: 15 / 30 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(30, 1.0f)]
    [InlineData(15, 0.5f)]
    public void Frames_turn_into_seconds_at_thirty_a_second(int frames, float seconds)
    {
        Assert.Equal(seconds, SkeletonAnimUtil.FramesToSeconds(frames));
        Assert.Equal(seconds, ArmatureUtil.FramesToSeconds(frames));
        Assert.Equal(seconds, AnimatorUtil.FramesToSeconds(frames, 30));
    }

    /// <summary>
    /// Null is the answer both for a slot showing an image and for an unknown slot. Replacing the
    /// display of an unknown slot must do no harm, which the animation played afterwards confirms.
    /// </summary>
    [Fact]
    public void A_slot_showing_an_image_has_no_scene_object_and_replacement_needs_a_known_slot()
    {
        var armature = new SceneObject("a").AddComponent<ArmatureComponent>();
        armature.Initialize(SkeletonJson.Read("face", Json)!);
        Assert.Null(ArmatureUtil.GetSlotObject(armature, "face"));
        Assert.Null(ArmatureUtil.GetSlotObject(armature, "missing"));
        ArmatureUtil.ReplaceSlotDisplay(armature, "missing", "smile", 0);
        ArmatureUtil.PlayAnimation(armature, "jump", 1);
        Assert.True(ArmatureUtil.IsPlaying(armature, "jump"));
    }

    [Fact]
    public void Setting_the_time_scale_sends_one_message_with_the_scale()
    {
        var payloads = new List<object?>();
        AppMsgDispatcher.Instance.AddListener(AppMsg.TimeScaleChange, payloads.Add);
        AnimationPlayUtil.SetTimeScale(0.5f);
        Assert.Equal([0.5f], payloads);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    /// <summary>
    /// The last argument decides whether the clip obeys the time scale, here 0. Without it, 18
    /// frames make 0.9 seconds and the one-second clip is unfinished; six more make 1.2 and it has
    /// completed once. With it, even 60 frames do not finish the second run, so the count stays at
    /// 1.
    /// </summary>
    [Fact]
    public void A_clip_on_real_time_completes_after_about_a_real_second_at_time_scale_zero_and_the_scaled_form_never()
    {
        var animation = new SceneObject("a").AddComponent<Engine.Animation.Animation>();
        animation.AddClip(new AnimationClip("wave", 1f));
        var host = animation.SceneObject.AddComponent<RoutineHost>();
        int done = 0;
        Time.TimeScale = 0;
        host.StartRoutine(AnimationPlayUtil.PlayClip(animation, "wave", () => done++, false));
        engine.Host.RunFrames(18);
        Assert.Equal(0, done);
        engine.Host.RunFrames(6);
        Assert.Equal(1, done);

        host.StartRoutine(AnimationPlayUtil.PlayClip(animation, "wave", () => done++, true));
        engine.Host.RunFrames(60);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_clip_length_is_the_first_clip_of_the_name_and_zero_for_anything_missing()
    {
        var animator = new SceneObject("a").AddComponent<Animator>();
        // No controller or clip has been set yet, so the length is zero.
        Assert.Equal(0f, AnimatorUtil.GetClipLength(animator, "run"));
        animator.Controller = new AnimatorController("c", ["run"]);
        animator.AddClip(new AnimationClip("run", 1.5f));
        animator.AddClip(new AnimationClip("run", 3f));
        Assert.Equal(1.5f, AnimatorUtil.GetClipLength(animator, "run"));
        Assert.Equal(0f, AnimatorUtil.GetClipLength(animator, ""));
        Assert.Equal(0f, AnimatorUtil.GetClipLength(null, "run"));

        Assert.True(AnimatorUtil.HasState(animator, "run"));
        AnimatorUtil.Play(animator, "run");
        // Applies the state straight away, so that the normalised time can be read as 0 before a
        // frame has run.
        AnimatorUtil.ApplyNow(animator);
        Assert.Equal(0f, AnimatorUtil.GetNormalizedTime(animator));
        var events = new List<string>();
        animator.EventRaised += (e, _) => events.Add(e.FunctionName);
        AnimatorUtil.AddClipEvent(animator, "run", 0.5f, "Step", 1f);
        // The animator has no clip named "walk", so this adds no event and "Never" must not show
        // up below.
        AnimatorUtil.AddClipEvent(animator, "walk", 0.5f, "Never", 1f);
        // Twelve frames make 0.6 seconds, which passes the event at 0.5 once. The normalised time
        // is then 0.6 / 1.5 = 0.4, measured against the first "run" clip and not the one of 3
        // seconds.
        engine.Host.RunFrames(12);
        Assert.Equal(["Step"], events);
        Assert.InRange(AnimatorUtil.GetNormalizedTime(animator), 0.35f, 0.45f);

        var faster = new AnimationClip("run", 0.5f);
        var other = new SceneObject("b").AddComponent<Animator>();
        // Overrides are matched by clip name, so the copy reports 0.5 for "run".
        AnimatorUtil.CopyWithOverrides(animator, other, [faster]);
        Assert.Equal(0.5f, AnimatorUtil.GetClipLength(other, "run"));
        // The helper returns the animator it was given, so calls can be chained.
        Assert.Same(AnimationPlayUtil.IgnoreTimeScale(other), other);
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, other.UpdateMode);
        var graph = AnimatorUtil.PlayClipDirect(other, new AnimationClip("spin", 1f));
        Assert.Equal("Animation", graph.OutputName);
        Assert.True(graph.IsPlaying);
    }

    private static SkeletonAnimation NewSkeleton()
    {
        var s = new SceneObject("s").AddComponent<SkeletonAnimation>();
        s.Initialize(SkeletonJson.Read("face", Json)!);
        return s;
    }

    /// <summary>
    /// Routines are started on a component, and this empty behaviour exists to give the clip test
    /// one to start them on.
    /// </summary>
    private sealed class RoutineHost : Behaviour
    {
    }
}
