/*
 * Tests single tasks and groups that run children in sequence or in parallel. Work advances only
 * when Execute is called, and each call returns the state reached. Scripted children finish after
 * a set number of updates and write starts, finishes and resets to a shared log, so the tests can
 * follow the order step by step. The last test lets the routine host make the Execute calls, one
 * per frame.
 */
using TesselCore.Core.Tasks;
using TesselCore.Utils;

namespace TesselCore.Tests.Core.Tasks;

public class TaskGroupTests
{
    /// <summary>
    /// xUnit builds a new class instance for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> log = new();

    /// <summary>Stays running for <c>updates</c> updates after its start, then finishes with <c>success</c>.</summary>
    private sealed class Scripted : TaskBase
    {
        private readonly string name;
        private readonly List<string> log;
        private readonly int updates;
        private readonly bool success;
        private int seen;

        public Scripted(string name, List<string> log, int updates = 0, bool success = true)
        {
            this.name = name;
            this.log = log;
            this.updates = updates;
            this.success = success;
            onFinished = ok => log.Add($"{name} finished {ok}");
        }

        public int Starts { get; private set; }

        public override string ErrorText => name + " broke";

        protected override void OnStart()
        {
            Starts++;
            // A restarted task must go through its full number of updates again.
            seen = 0;
            log.Add(name + " start");
        }

        protected override void OnUpdate()
        {
            // Set before the check, so a task that is still running always reports one half, which
            // the averaging test relies on.
            Progress = 0.5f;
            // Compares before counting. With updates 1, the first call sees 0 and goes on, the
            // second sees 1 and finishes; with 0 the first call finishes.
            if (seen++ >= updates)
            {
                Finish(success);
            }
        }

        protected override void OnReset() => log.Add(name + " reset");
    }

    [Fact]
    public void Task_base_reports_a_finish_once_more_before_it_restarts()
    {
        var t = new Scripted("t", log);
        // Start and first update happen in the same Execute, so a task with no waiting updates
        // succeeds at once.
        Assert.Equal(TaskState.Success, t.Execute("arg"));
        Assert.Equal("arg", t.Argument);
        // This call only repeats the result, hence still one start. The next one begins a new run
        // and brings Starts to 2.
        Assert.Equal(TaskState.Success, t.Execute(null));
        Assert.Equal(1, t.Starts);
        t.Execute(null);
        Assert.Equal(2, t.Starts);
        t.Reset();
        Assert.Equal(TaskState.None, t.State);
        t.Finish(true); // not running: only cancels
        Assert.Equal(TaskState.None, t.State);
    }

    [Fact]
    public void Empty_group_succeeds_at_its_first_update()
    {
        var g = new TaskGroup(TaskExecutionMode.RunInSequence);
        Assert.Equal(TaskState.Success, g.Execute(null));
    }

    [Fact]
    public void Sequence_starts_each_child_in_turn_and_goes_on_in_the_same_update()
    {
        var g = new TaskGroup(TaskExecutionMode.RunInSequence);
        g.AddTask(new Scripted("a", log));
        g.AddTask(new Scripted("b", log, updates: 2));
        g.AddTask(new Scripted("c", log));
        Assert.Equal(TaskState.Running, g.Execute(null));
        // One Execute finishes a and also gives b its start and first update; b needs three
        // updates in all, so it ends in the third call, which runs c as well.
        Assert.Equal(["a start", "a finished True", "b start"], log);
        Assert.Equal(TaskState.Running, g.Execute(null));
        Assert.Equal(TaskState.Success, g.Execute(null));
        Assert.Equal(["a start", "a finished True", "b start", "b finished True", "c start", "c finished True"], log);
    }

    [Fact]
    public void Sequence_fails_on_the_first_failing_child()
    {
        var g = new TaskGroup(TaskExecutionMode.RunInSequence);
        var c = new Scripted("c", log);
        g.AddTask(new Scripted("a", log, success: false));
        g.AddTask(c);
        Assert.Equal(TaskState.Failure, g.Execute(null));
        // The failure ends the group within the same update, before c is ever started.
        Assert.Equal(0, c.Starts);
        Assert.Equal(["a start", "a finished False"], log);
    }

    [Fact]
    public void Parallel_fails_with_the_child_s_error_and_leaves_the_others_running()
    {
        var g = new TaskGroup(TaskExecutionMode.RunInParallel);
        var a = new Scripted("a", log, updates: 5);
        g.AddTask(a);
        g.AddTask(new Scripted("b", log, updates: 1, success: false));
        Assert.Equal(TaskState.Running, g.Execute(null));
        // b goes on in the first update and fails in the second, while a would need six.
        Assert.Equal(TaskState.Failure, g.Execute(null));
        Assert.Equal("b broke", g.ErrorText);
        Assert.Equal(TaskState.Running, a.State);
        // A failing group does not stop its other children; Reset is what brings them back to
        // None.
        g.Reset();
        Assert.Equal(TaskState.None, a.State);
        Assert.Contains("a reset", log);
    }

    [Fact]
    public void Parallel_does_not_run_a_succeeded_child_again_and_averages_progress()
    {
        var g = new TaskGroup(TaskExecutionMode.RunInParallel);
        var quick = new Scripted("quick", log);
        var slow = new Scripted("slow", log, updates: 1);
        g.AddTask(quick);
        g.AddTask(slow);
        Assert.Equal(TaskState.Running, g.Execute(null));
        Assert.Equal(0.75f, g.Progress, 4); // 1 and 0.5
        Assert.Equal(TaskState.Success, g.Execute(null));
        Assert.Equal(1, quick.Starts);
        Assert.Single(log, l => l == "quick finished True");
    }

    [Fact]
    public void A_task_run_on_the_routine_host_executes_once_a_frame_and_reports_its_result()
    {
        using var frames = new FrameDriver();
        var group = new TaskGroup(TaskExecutionMode.RunInSequence);
        group.AddTask(new Scripted("a", log, updates: 2));
        var results = new List<bool>();
        group.RunOnRoutine("arg", results.Add);
        // The first Execute happens inside RunOnRoutine. With updates 2 the task needs three, so
        // the two frames below complete it and the callback fires once.
        Assert.Equal(TaskState.Running, group.State);
        frames.Step(0.01);
        Assert.Empty(results);
        frames.Step(0.01);
        Assert.Equal([true], results);
        Assert.Equal(TaskState.Success, group.State);
    }
}
