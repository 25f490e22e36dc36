/*
 * Checks the engine's static Time values by running a headless host frame by frame on a
 * ManualClock, whose step sets how long a frame lasts. A FixedCounter in the scene counts the
 * fixed steps the host runs and notes the delta seen inside them. The tests then compare those
 * records and Time's own values with figures worked out from the frame length, the time scale and
 * the 0.02 s fixed step.
 */
using Engine.Host;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class TimeTests
{
    /// <summary>
    /// Ten frames of 0.1 s give 1 s of unscaled time. At scale 0.5 that is 0.5 s of scaled time,
    /// and 0.5 / 0.02 = 25 fixed steps; at scale 0 no step runs, though frames and unscaled time go
    /// on.
    /// </summary>
    [Theory]
    [InlineData(1f, 10, 1.0, 1.0, 50)]
    [InlineData(0.5f, 10, 0.5, 1.0, 25)]
    [InlineData(2f, 10, 2.0, 1.0, 100)]
    [InlineData(0f, 10, 0.0, 1.0, 0)]
    public void Time_scale_moves_scaled_time_and_fixed_steps_only(float scale, int frames, double scaled,
        double unscaled, int fixedSteps)
    {
        var clock = new ManualClock(0.1);
        var host = EngineHost.CreateHeadless(clock);
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        Time.TimeScale = scale;

        host.RunFrames(frames);

        Assert.Equal(scaled, Time.TimeSinceStart, 4);
        Assert.Equal(unscaled, Time.UnscaledTime, 4);
        Assert.Equal(unscaled, Time.RealtimeSinceStartup, 4);
        Assert.Equal(0.1 * scale, Time.DeltaTime, 4);
        Assert.Equal(0.1, Time.UnscaledDeltaTime, 4);
        Assert.Equal(fixedSteps, counter.Steps);
        Assert.Equal(frames, Time.FrameCount);
    }

    /// <summary>
    /// Time short of a full step carries over: 0.05 s is 2.5 steps, hence 2, 3, 2, 3. A 1 s frame
    /// would need 50 steps; the expected counts fit a cap of a third of a second, 16.67 steps a
    /// frame, with running totals of 16, 33, 50 and 66.
    /// </summary>
    [Theory]
    [InlineData(0.05, new[] { 2, 3, 2, 3 })]
    [InlineData(0.02, new[] { 1, 1, 1, 1 })]
    [InlineData(0.01, new[] { 0, 1, 0, 1 })]
    [InlineData(1.0, new[] { 16, 17, 17, 16 })]
    public void Fixed_updates_catch_up_at_a_fixed_step_and_a_long_frame_is_capped(double frameSeconds, int[] perFrame)
    {
        var host = EngineHost.CreateHeadless(new ManualClock(frameSeconds));
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        var seen = new List<int>();
        for (var i = 0; i < perFrame.Length; i++)
        {
            var before = counter.Steps;
            host.RunFrame();
            seen.Add(counter.Steps - before);
        }

        Assert.Equal(perFrame, seen);
    }

    [Fact]
    public void Inside_a_fixed_step_delta_is_the_fixed_step()
    {
        var host = EngineHost.CreateHeadless(new ManualClock(0.05));
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        host.RunFrames(3);

        // Time.DeltaTime reads 0.02 inside FixedUpdate and must be back at the frame's 0.05 once
        // the frame is over.
        Assert.All(counter.Deltas, d => Assert.Equal(0.02f, d, 5));
        Assert.Equal(0.05f, Time.DeltaTime, 5);
        Assert.False(Time.InFixedTimeStep);
    }

    [Fact]
    public void Smoothed_delta_moves_toward_a_new_frame_length()
    {
        var clock = new ManualClock(0.01);
        var host = EngineHost.CreateHeadless(clock);
        host.RunFrames(5);
        Assert.Equal(0.01f, Time.SmoothDeltaTime, 5);

        clock.FrameStep = 0.03;
        host.RunFrame();
        var afterOne = Time.SmoothDeltaTime;
        host.RunFrames(40);

        // The bounds leave out both ends, so a value that stayed at 0.01 fails and so does one
        // that jumped straight to 0.03.
        Assert.InRange(afterOne, 0.0105f, 0.0295f);
        Assert.Equal(0.03f, Time.SmoothDeltaTime, 3);
    }

    [Fact]
    public void Realtime_reads_the_clock_within_a_frame_and_bad_settings_are_refused()
    {
        // With a zero step, running a frame does not move the clock; only Advance does. Realtime
        // therefore shows the 2.5 s at once, while UnscaledTime keeps the value from the last
        // frame.
        var clock = new ManualClock(0);
        var host = EngineHost.CreateHeadless(clock);
        host.RunFrame();
        clock.Advance(2.5);

        Assert.Equal(2.5f, Time.RealtimeSinceStartup, 5);
        Assert.Equal(0f, Time.UnscaledTime);

        // The two setters ignore bad values without throwing, so the earlier 1 and 0.02 remain; a
        // negative Advance does throw.
        Time.TimeScale = -1f;
        Time.FixedDeltaTime = 0f;
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(-1));
    }

    public sealed class FixedCounter : Behaviour
    {
        public int Steps { get; private set; }

        public List<float> Deltas { get; } = new();

        protected override void FixedUpdate()
        {
            Steps++;
            Deltas.Add(Time.DeltaTime);
        }
    }
}
