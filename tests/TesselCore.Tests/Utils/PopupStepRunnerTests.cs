/*
 * Checks that PopupStepRunner runs its steps strictly in turn. Each step receives a callback and
 * the next one starts only when it is invoked; after the last, the finish action runs. Delays are
 * driven by FrameDriver.
 */
using TesselCore.Core.Timing;
using TesselCore.Utils;

namespace TesselCore.Tests.Utils;

public class PopupStepRunnerTests : IDisposable
{
    private readonly FrameDriver frames = new();
    private readonly List<string> log = new();

    public void Dispose() => frames.Dispose();

    [Fact]
    public void Steps_run_one_after_another_as_each_finishes_and_then_the_finish_action()
    {
        // Keeping the callback lets the test hold step 2b open and end it later.
        DelayedAction? held = null;
        // With a false condition, the form with one body skips the step and moves on, while the
        // form with two bodies runs the second.
        var runner = new PopupStepRunner(() => log.Add("finish"))
            .Add(s => { log.Add("1"); s.Invoke(); })
            .Add(false, s => { log.Add("skipped"); s.Invoke(); })
            .Add(false, s => { log.Add("2a"); s.Invoke(); }, s => { log.Add("2b"); held = s; })
            .Add(s => { log.Add("3"); s.Invoke(); });
        Assert.Same(runner, runner.Run());
        Assert.Equal(["1", "2b"], log);
        held!.Invoke();
        Assert.Equal(["1", "2b", "3", "finish"], log);
    }

    [Fact]
    public void No_steps_never_finish_and_a_stopped_runner_runs_nothing()
    {
        var empty = new PopupStepRunner(() => log.Add("finish"));
        // With no steps, Run still returns the runner but the finish action is not called.
        Assert.Same(empty, empty.Run());
        var stopped = new PopupStepRunner(() => log.Add("finish")).Add(s => log.Add("body"));
        stopped.Stop();
        Assert.Null(stopped.Run());
        Assert.Empty(log);
    }

    [Fact]
    public void Delays_wait_scaled_time_on_the_shared_simple_timer()
    {
        var runner = new PopupStepRunner(() => log.Add("finish"))
            .Add(s => { log.Add("a"); s.Invoke(); })
            .AddDelay(0.5f)
            .Add(1f, s => { log.Add("b"); s.Invoke(); });
        // The 2 s pass before the first step; "b" then needs 0.5 + 1 s after "a".
        runner.Run(2f);
        frames.Step(1.99);
        Assert.Empty(log);
        frames.Step(0.01);
        Assert.Equal(["a"], log);
        frames.Step(0.49);
        frames.Step(0.01);
        frames.Step(0.99);
        Assert.Equal(["a"], log);
        frames.Step(0.01);
        Assert.Equal(["a", "b", "finish"], log);
    }

    [Fact]
    public void Finishing_a_step_after_clear_does_nothing()
    {
        DelayedAction? held = null;
        var runner = new PopupStepRunner(() => log.Add("finish")).Add(s => held = s).Add(s => log.Add("next"));
        runner.Run();
        runner.Clear();
        // The late callback must start neither the next step nor the finish action.
        held!.Invoke();
        Assert.Empty(log);
    }
}
