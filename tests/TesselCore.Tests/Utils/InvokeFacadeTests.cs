/*
 * Drives the static InvokeFacade and DelayedInvoker through a FrameDriver, which advances time by
 * hand, so that the moment a delayed action fires can be checked exactly. Actions append to a
 * shared log whose content and order are the evidence. Jobs live in static state, so the invoker
 * is reset before and after each test.
 */
using Engine.Scene;
using TesselCore.Utils;
using TesselCore.Utils.Invoke;

namespace TesselCore.Tests.Utils;

public class InvokeFacadeTests : IDisposable
{
    private readonly FrameDriver frames = new();
    private readonly List<string> log = new();

    public InvokeFacadeTests()
    {
        DelayedInvoker.Reset();
        InvokeFacade.Init();
    }

    public void Dispose()
    {
        DelayedInvoker.Reset();
        frames.Dispose();
    }

    [Fact]
    public void Init_gives_the_invoker_its_own_root_that_runs_the_jobs()
    {
        InvokeFacade.Run(0.5f, () => log.Add("a"), "t");
        Assert.NotNull(SceneObject.Find(DelayedInvoker.RootName));
        Assert.NotNull(DelayedInvoker.Root!.GetComponent<DelayedInvokerRunner>());
        // xUnit builds a new instance for each test, so the log starts empty each time.
        frames.Step(0.49);
        Assert.Empty(log);
        // 0.49 + 0.01 reaches the 0.5 s delay; the five further steps would expose a job that
        // fires twice.
        frames.Step(0.01);
        frames.Steps(5, 0.5);
        Assert.Equal(["a"], log);
        Assert.Equal(0, DelayedInvoker.PendingCount);
    }

    [Fact]
    public void The_argument_reaches_the_action_and_frame_counts_are_counted()
    {
        var got = new List<object>();
        var box = new object();
        InvokeFacade.Run<object>(0.1f, got.Add, box);
        // An int delay counts frames where a float counts seconds, so two steps fire the 0.1 s job
        // but not this one.
        InvokeFacade.Run(3, () => log.Add("third frame"));
        frames.Steps(2, 0.1);
        Assert.Same(box, Assert.Single(got));
        Assert.Empty(log);
        frames.Step(0.1);
        Assert.Equal(["third frame"], log);
    }

    [Fact]
    public void A_sequence_runs_its_actions_and_waits_in_order_after_its_start_delay()
    {
        var seq = InvokeFacade.CreateSequence();
        InvokeFacade.AddMethod(seq, () => log.Add("1"));
        InvokeFacade.AddDelay(seq, 1f);
        InvokeFacade.AddMethod(seq, () => log.Add("2"));
        InvokeFacade.AddMethod(seq, () => log.Add("3"));
        var job = InvokeFacade.Run(seq, 0.5f);
        frames.Step(0.5);
        Assert.Equal(["1"], log);
        // The 1 s wait starts when "1" runs, so 0.75 leaves it open and 0.25 more ends it.
        frames.Step(0.75);
        Assert.Equal(["1"], log);
        frames.Step(0.25);
        Assert.Equal(["1", "2", "3"], log);
        Assert.False(job.IsPending);
    }

    [Fact]
    public void Tags_cancel_pause_and_resume_their_jobs_only()
    {
        var tag = InvokeFacade.CreateTag();
        Assert.NotEqual(tag, InvokeFacade.CreateTag());
        InvokeFacade.Run(1f, () => log.Add("tagged"), tag);
        InvokeFacade.Run(1f, () => log.Add("other"), "other");
        InvokeFacade.Run(1f, () => log.Add("plain"));
        // The returned number is how many jobs were paused.
        Assert.Equal(1, InvokeFacade.PauseTags([tag]));
        frames.Steps(3, 1.0);
        Assert.Equal(["other", "plain"], log);
        InvokeFacade.ResumeTags([tag]);
        // The paused job kept its full second through the three steps, so it needs one more after
        // resuming.
        frames.Step(1.0);
        Assert.Equal(["other", "plain", "tagged"], log);
        InvokeFacade.Run(1f, () => log.Add("cancelled"), tag);
        InvokeFacade.Run(1f, () => log.Add("all"));
        Assert.Equal(1, InvokeFacade.CancelTags([tag]));
        // The tagged job is already gone, leaving one to cancel.
        Assert.Equal(1, InvokeFacade.CancelAll());
        frames.Steps(2, 1.0);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Bad_arguments_reach_the_caller()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => InvokeFacade.Run(-1f, () => { }));
        Assert.Throws<ArgumentNullException>(() => InvokeFacade.Run(1f, null!));
    }
}
