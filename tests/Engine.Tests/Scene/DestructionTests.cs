/*
 * Checks when destroyed scene objects die and what still works on them afterwards, using a
 * headless host whose clock moves 0.1 s per frame. A test either queues Destroy and runs frames
 * until it takes effect, or calls DestroyImmediate and inspects the result at once. HookRecorder
 * logs show which hooks ran, LogCapture collects logged errors, and Forever supplies a routine
 * that does not finish by itself.
 */
using Engine.Host;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Tests.Scene;

public sealed class DestructionTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new ManualClock(0.1));

    /// <summary>
    /// At 0.1 s per frame, a delay of 0.25 is passed at 0.3 s, so the object dies in frame 3. A
    /// delay of 0.3 dies in that same frame, so reaching the delay is enough, and a delay of 0
    /// still lasts until the first frame ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 3)]
    [InlineData(0.3f, 3)]
    [InlineData(1f, 10)]
    public void Destroy_takes_effect_at_the_end_of_the_frame_once_the_delay_has_passed(float delay, int aliveFrames)
    {
        var so = new SceneObject("doomed");
        EngineObject.Destroy(so, delay);
        var frames = 0;
        // The cap of 50 ends the loop if the object does not die, so the count fails the assertion
        // instead of the test hanging.
        while (so.IsAlive && frames < 50)
        {
            _host.RunFrame();
            frames++;
        }

        Assert.Equal(aliveFrames, frames);
    }

    [Fact]
    public void Delayed_destroy_follows_scaled_time()
    {
        var so = new SceneObject("doomed");
        // Five frames at scale 0 add no scaled time, so the 0.05 s delay stays unmet; one frame at
        // scale 1 adds 0.1 s and passes it.
        Time.TimeScale = 0f;
        EngineObject.Destroy(so, 0.05f);
        _host.RunFrames(5);
        Assert.True(so.IsAlive);

        Time.TimeScale = 1f;
        _host.RunFrame();
        Assert.False(so.IsAlive);
    }

    [Fact]
    public void Destroying_an_object_takes_its_children_and_detaches_it()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        var grandChild = new SceneObject("g");
        grandChild.Transform.SetParent(child.Transform);
        var childBehaviour = grandChild.AddComponent<HookRecorder>();
        childBehaviour.Log = new List<string>();

        EngineObject.Destroy(child);
        Assert.True(grandChild.IsAlive);
        _host.RunFrame();

        Assert.False(child.IsAlive);
        Assert.False(grandChild.IsAlive);
        Assert.False(childBehaviour.IsAlive);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(SceneObject.Find("p/c"));
        // The frame may log other hooks first, so only the last two entries are compared: disable
        // has to come before destroy.
        Assert.Equal(new[] { "b.OnDisable", "b.OnDestroy" }, childBehaviour.Log.TakeLast(2));
    }

    [Fact]
    public void Destroyed_objects_report_dead_also_through_a_weak_reference()
    {
        var so = new SceneObject("x");
        var weak = new WeakReference<SceneObject>(so);
        var component = so.AddComponent<HookRecorder>();
        Assert.True(EngineObject.Exists(weak));

        EngineObject.DestroyImmediate(so);

        Assert.False(EngineObject.Exists(weak));
        Assert.False(EngineObject.Exists(so));
        Assert.False(EngineObject.Exists(component));
        Assert.False(EngineObject.Exists(null));
        // The explicit type argument selects the weak reference overload, so null is checked on
        // both forms.
        Assert.False(EngineObject.Exists<SceneObject>(null));
    }

    [Fact]
    public void The_engine_lets_go_of_destroyed_objects()
    {
        var weak = MakeAndDestroy(_host);
        _host.RunFrames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection reclaims whatever finalizers kept reachable through the first.
        GC.Collect();

        Assert.False(weak.TryGetTarget(out _));
    }

    /// <summary>
    /// Without inlining, the strong references in these locals are gone once the method returns.
    /// Inlined into the test, they could stay reachable and keep the weak reference resolving.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> MakeAndDestroy(EngineHost host)
    {
        var so = new SceneObject("leak-check");
        var child = new SceneObject("child");
        child.Transform.SetParent(so.Transform);
        var b = child.AddComponent<HookRecorder>();
        b.Log = new List<string>();
        b.StartRoutine(Forever());
        // This frame lets the engine take up the component and its routine before Destroy; the
        // 0.05 s delay then runs out in the caller's frames.
        host.RunFrame();
        EngineObject.Destroy(so, 0.05f);
        return new WeakReference<SceneObject>(so);
    }

    [Fact]
    public void Calls_on_a_destroyed_object_are_no_ops_or_clear_errors()
    {
        var so = new SceneObject("x");
        var behaviour = so.AddComponent<HookRecorder>();
        behaviour.Log = new List<string>();
        EngineObject.DestroyImmediate(so);
        // Drops the entries logged up to and during destruction, so the later empty check covers
        // only the calls below.
        behaviour.Log.Clear();
        using var log = new LogCapture();

        so.SetActive(true);
        behaviour.Enabled = false;
        behaviour.Enabled = true;
        EngineObject.Destroy(so);
        EngineObject.DestroyImmediate(behaviour);
        so.Transform.SetParent(new SceneObject("other").Transform);
        var routine = behaviour.StartRoutine(Forever());
        _host.RunFrames(2);

        Assert.Null(so.GetComponent<HookRecorder>());
        Assert.False(so.ActiveInHierarchy);
        // Forever has no end, so the routine can be done only because the engine refused or
        // stopped it.
        Assert.True(routine.IsDone);
        Assert.Empty(behaviour.Log);
        Assert.Single(log.Errors);
        var error = Assert.Throws<InvalidOperationException>(() => so.AddComponent<HookRecorder>());
        Assert.Contains("destroyed", error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(so));
    }

    [Fact]
    public void A_transform_cannot_be_destroyed()
    {
        var so = new SceneObject("x");
        using var log = new LogCapture();
        EngineObject.Destroy(so.Transform);
        EngineObject.DestroyImmediate(so.Transform);
        _host.RunFrame();

        Assert.True(so.Transform.IsAlive);
        Assert.Equal(2, log.Errors.Count);
    }

    [Fact]
    public void Destroy_called_from_on_destroy_is_handled_in_the_same_pass()
    {
        var other = new SceneObject("other");
        var chain = new SceneObject("first").AddComponent<DestroyOtherOnDestroy>();
        chain.Other = other;
        EngineObject.Destroy(chain.SceneObject);
        // A single frame must be enough for both objects, although the second Destroy is issued
        // only while the first is being processed.
        _host.RunFrame();

        Assert.False(other.IsAlive);
    }

    private static IEnumerator<object?> Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class DestroyOtherOnDestroy : Behaviour
    {
        public SceneObject? Other { get; set; }

        protected override void OnDestroy() => Destroy(Other);
    }
}
