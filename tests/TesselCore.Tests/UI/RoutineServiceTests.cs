/*
 * Covers the services that run code later: SimpleTimer, CoroutineMgr, SceneSwitchMgr and the shake
 * component. Nothing waits in real time; RunFrames advances the engine clock, and callbacks record
 * a count, a frame number or a time for the assertions. Tests that touch the time scale rely on
 * Dispose to restore it.
 */
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core.Timing;
using TesselCore.UI;
using TesselPlugin;

namespace TesselCore.Tests.UI;

public sealed class RoutineServiceTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose()
    {
        // The time scale is static, so a test that freezes it would also freeze the next one.
        Time.TimeScale = 1f;
        engine.Dispose();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_timer_with_no_delay_runs_before_returning(float delay)
    {
        var timer = Timer(TimeType.Time);
        int runs = 0;
        // No frame is run in this test, so the count of 1 can only come from a call made inside
        // AddTimer.
        timer.AddTimer(delay, () => runs++);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_same_callback_added_with_one_then_three_seconds_runs_once_at_three()
    {
        var timer = Timer(TimeType.Time);
        var at = new List<float>();
        Action a = () => at.Add(Time.TimeSinceStart);
        timer.AddTimer(1f, a);
        // Passing the same delegate instance replaces the pending one-second entry. Had both been
        // kept, the list would hold two times, the first near 1.
        timer.AddTimer(3f, a);
        engine.Host.RunFrames(250);
        Assert.Single(at);
        Assert.InRange(at[0], 3f, 3.05f);
    }

    [Theory]
    [InlineData(TimeType.UnscaledTime, 1)]
    [InlineData(TimeType.RealTime, 1)]
    [InlineData(TimeType.Time, 0)]
    [InlineData(TimeType.Null, 0)]
    public void At_time_scale_zero_only_the_unscaled_clocks_come_due_and_a_timer_without_a_clock_never(TimeType kind, int expected)
    {
        // For the Null case SetTimer is not called, so the timer has no clock to measure against
        // and its entry does not come due.
        var timer = kind == TimeType.Null ? new SceneObject("t").AddComponent<SimpleTimer>() : Timer(kind);
        int runs = 0;
        timer.AddTimer(0.5f, () => runs++);
        Time.TimeScale = 0f;
        engine.Host.RunFrames(50);
        Assert.Equal(expected, runs);
    }

    [Fact]
    public void Waiting_two_frames_runs_the_callback_two_frames_later_and_an_until_job_waits_to_be_started()
    {
        var mgr = CoroutineMgr.Instance!;
        int frame = -1;
        int start = Time.FrameCount;
        mgr.WaitForFrames(2, () => frame = Time.FrameCount);
        engine.Host.RunFrames(3);
        // Three frames are run but the callback belongs to the second, so a late call would also
        // be caught.
        Assert.Equal(start + 2, frame);

        bool ran = false;
        // The condition is true from the start, yet three frames pass without a call: the method
        // only builds the job, and StartRoutine has to set it going.
        var job = mgr.StartJobUntil(() => true, () => ran = true);
        engine.Host.RunFrames(3);
        Assert.False(ran);
        mgr.StartRoutine(job);
        engine.Host.RunFrames(1);
        Assert.True(ran);
    }

    [Fact]
    public void A_routine_stops_by_the_object_it_was_started_from()
    {
        var mgr = CoroutineMgr.Instance!;
        int steps = 0;
        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        var routine = Count();
        mgr.StartRoutine(routine);
        engine.Host.RunFrames(3);
        // The enumerator passed to StartRoutine also serves as the handle for stopping, so the
        // caller must keep that same object.
        mgr.StopRoutine(routine);
        int stoppedAt = steps;
        engine.Host.RunFrames(3);
        Assert.Equal(stoppedAt, steps);
    }

    [Fact]
    public void A_switch_calls_back_no_earlier_than_a_tenth_of_a_second_later()
    {
        // If the callback never ran, this value would give a negative difference and fail the
        // final check.
        float calledAt = -1;
        float start = Time.TimeSinceStart;
        SceneSwitchMgr.Instance!.SwitchScene(1, () => calledAt = Time.TimeSinceStart);
        engine.Host.RunFrames(30);
        Assert.True(calledAt - start >= 0.1f, "called at " + calledAt);
    }

    [Fact]
    public void After_a_shake_the_object_is_back_where_it_started_and_a_second_shake_waits()
    {
        var obj = new SceneObject("s");
        obj.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 0);
        var shake = obj.AddComponent<ShakePosition>();
        shake.Shake();
        // With no shakeData assigned the call has no effect, so the real shake begins only after
        // the next two lines.
        Assert.False(shake.IsShaking);
        shake.shakeData = new ShakePositionData();
        shake.Shake();
        engine.Host.RunFrames(5);
        Assert.True(shake.IsShaking);
        Assert.NotEqual(new System.Numerics.Vector3(1, 2, 0), obj.Transform.LocalPosition);
        // After 45 frames in all the shake has ended, and the position must equal the start
        // exactly, with no leftover offset.
        engine.Host.RunFrames(40);
        Assert.False(shake.IsShaking);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), obj.Transform.LocalPosition);
    }

    private static SimpleTimer Timer(TimeType kind)
    {
        var timer = new SceneObject("t").AddComponent<SimpleTimer>();
        timer.SetTimer("test", kind);
        return timer;
    }
}
