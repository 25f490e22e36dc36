/*
 * Runs TweenManager against a real headless host: its root object and runner, tweens bound to
 * scene objects, and the transform shortcuts. The constructor makes a new host for each test on a
 * manual clock with frames of 0.1 s. The first three tests advance time through host frames, while
 * the last calls TweenManager.Update itself to land exactly on the ends of its steps.
 */
using System.Numerics;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;

namespace Tween.Tests;

[Collection(TweenManagerCollection.Name)]
public class EngineRunnerTests : TweenTestBase
{
    private readonly ManualClock clock = new(0.1);
    private readonly EngineHost host;

    public EngineRunnerTests()
    {
        host = EngineHost.CreateHeadless(clock);
    }

    [Fact]
    public void Init_puts_the_runner_on_its_own_root_and_host_frames_drive_the_tweens()
    {
        TweenManager.Init(1024, 1024);
        Assert.Equal(1024, TweenManager.TweenerCapacity);
        var root = SceneObject.Find(TweenManager.RootName);
        Assert.NotNull(root);
        Assert.Same(root, TweenManager.Root);
        Assert.NotNull(root!.GetComponent<TweenRunner>());

        float scaled = 0f, unscaled = 0f;
        TweenManager.Value(0f, 1f, 1f, v => scaled = v);
        TweenManager.Value(0f, 1f, 1f, v => unscaled = v).SetIgnoreTimeScale();
        host.RunFrames(3);
        // Both tweens get the first three frames, but only the unscaled one gets the next two.
        // That puts it 0.2 ahead, and the check below asks for 0.15 to allow for rounding.
        Time.TimeScale = 0f;
        host.RunFrames(2);
        // TimeScale is static, so it is restored before the assertions, where a failure would
        // otherwise leave time stopped for later tests.
        Time.TimeScale = 1f;
        Assert.InRange(unscaled, scaled + 0.15f, 1f);
        Assert.True(scaled > 0f);
    }

    [Fact]
    public void A_destroyed_root_comes_back_with_the_next_tween()
    {
        TweenManager.Init();
        EngineObject.DestroyImmediate(TweenManager.Root);
        Assert.Null(TweenManager.Root);
        float v = 0f;
        // No second Init is called: creating the tween is what brings the root back.
        TweenManager.Value(0f, 1f, 1f, x => v = x);
        Assert.NotNull(TweenManager.Root);
        host.RunFrames(5);
        Assert.True(v > 0f);
    }

    [Fact]
    public void Tweens_die_with_their_target()
    {
        var obj = new SceneObject("box");
        var move = obj.Transform.LocalMoveTo(new Vector3(10, 0, 0), 1f);
        var seqChild = TweenManager.Value(0f, 1f, 1f, _ => { }).SetTarget(obj);
        var seq = TweenManager.Sequence().Append(seqChild);
        host.RunFrames(2);
        // Destroy is not the immediate form, so frames must run before the result is checked. The
        // five frames total 0.5 s of 1 s tweens, so they end through the lost target and not by
        // completing.
        EngineObject.Destroy(obj);
        host.RunFrames(3);
        Assert.False(move.IsActive);
        Assert.False(seqChild.IsActive);
        // The sequence was given no target of its own, so it outlives its child.
        Assert.True(seq.IsActive);
        Assert.False(TweenManager.IsTweening(obj.Transform));
    }

    [Fact]
    public void Transform_shortcuts_move_scale_turn_shake_and_follow_paths()
    {
        var obj = new SceneObject("box");
        var tr = obj.Transform;
        tr.LocalPosition = new Vector3(1, 1, 0);
        tr.LocalEulerZ = 5f;
        tr.ScaleTo(0.5f, 1f);
        tr.RotateZTo(390f, 1f);
        // The steps end at 1 s, 2 s and 2.5 s. The updates below stop at the first two ends, then
        // 0.2 s into the shake, then at its end, where the position must be back at the shake's
        // origin.
        TweenManager.Sequence()
            .Append(tr.MoveTo(new Vector3(3, 1, 0), 1f))
            .Append(tr.PathTo([new Vector3(3, 3, 0)], 1f))
            .Append(tr.ShakePosition(0.5f, 0.5f));
        TweenManager.Update(1f, 1f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), tr.LocalScale);
        // The % operator keeps the sign, so adding 360 and reducing again maps any angle to 0 up
        // to 360; 390 becomes 30.
        Assert.Equal(30f, ((tr.LocalEulerZ % 360f) + 360f) % 360f, 2);
        AssertNear(new Vector3(3, 1, 0), tr.Position);
        TweenManager.Update(1f, 1f);
        AssertNear(new Vector3(3, 3, 0), tr.Position);
        TweenManager.Update(0.2f, 0.2f);
        Assert.True(Vector3.Distance(new Vector3(3, 3, 0), tr.LocalPosition) > 0.01f);
        TweenManager.Update(0.3f, 0.3f);
        AssertNear(new Vector3(3, 3, 0), tr.LocalPosition);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
