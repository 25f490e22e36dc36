/*
 * Checks when the loading-bar messages posted through AppFacade reach their listeners, and in what
 * order. The constructor starts the game on a manual clock, shortens each frame to one
 * millisecond, empties any queued delay and then registers listeners that write each message with
 * its arrival time into one shared list. A test calls the facade, advances frames with RunFor and
 * compares that list. The progress delay is static and outlasts a test, so it is drained both
 * before listening and on disposal.
 */
using Engine.Timing;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using ZizuzirUru.Main.App;

namespace ZizuzirUru.Tests.Main;

public sealed class AppFacadeTests : IDisposable
{
    /// <summary>
    /// Expected gap between two delayed values: about 22.2 ms, or 23 frames of one Tick.
    /// </summary>
    private const float Step = 1f / 45f;
    private const float Tick = 0.001f;

    private readonly GameStartFixture game = new();
    private readonly List<(string What, float At)> sent = new();

    public AppFacadeTests()
    {
        // The launch stays in its first stage, so only the values a test sends reach the bar.
        LaunchSteps.InitAssets = static () => { };
        game.Start();
        var clock = (ManualClock)game.Host.Clock;
        clock.FrameStep = Tick;
        Drain();
        var bus = AppMsgDispatcher.Instance;
        bus.AddListener(AppMsg.SetLoadingUIProgress, p => sent.Add(("progress " + p, Time.TimeSinceStart)));
        bus.AddListener(AppMsg.LoadingUIProgressComplete, p => sent.Add(("complete " + p, Time.TimeSinceStart)));
        bus.AddListener(AppMsg.SetLoadingUIText, p => sent.Add(("text " + p, Time.TimeSinceStart)));
        bus.AddListener(AppMsg.HideLoadingUI, _ => sent.Add(("hide", Time.TimeSinceStart)));
    }

    public void Dispose()
    {
        // Draining runs frames, so it has to come before the host is disposed.
        Drain();
        game.Dispose();
    }

    [Fact]
    public void Delayed_values_arrive_one_step_apart_and_the_completion_after_them()
    {
        var t0 = Time.TimeSinceStart;
        AppFacade.SetLoadingUIProgress(10, true);
        AppFacade.SetLoadingUIProgress(20, true);
        AppFacade.SetLoadingUIProgress(30, true);
        AppFacade.SetLoadingUIProgressComplete(true);
        Assert.Empty(sent);

        // Three steps for the values (66.7 ms), then half a second and two more steps for the
        // completion, gives 611.1 ms; the extra 10 ms covers frame rounding.
        RunFor((3 * Step) + 0.5f + (2 * Step) + 0.01f);

        Assert.Equal(new[] { "progress 10", "progress 20", "progress 30", "complete 100" }, sent.Select(s => s.What));
        AssertAt(t0 + Step, sent[0].At);
        AssertAt(t0 + (2 * Step), sent[1].At);
        AssertAt(t0 + (3 * Step), sent[2].At);
        AssertAt(t0 + (3 * Step) + 0.5f + (2 * Step), sent[3].At);
        Assert.Equal(0f, AppFacade.ProgressDelay);

        // With the delay back at zero, a new value waits a single step again instead of queuing
        // behind the earlier ones.
        sent.Clear();
        var t1 = Time.TimeSinceStart;
        AppFacade.SetLoadingUIProgress(40, true);
        RunFor(Step + 0.01f);
        Assert.Equal("progress 40", Assert.Single(sent).What);
        AssertAt(t1 + Step, sent[0].At);
    }

    [Fact]
    public void Undelayed_values_go_at_once_and_leave_the_delay_alone()
    {
        // A delayed value goes first so that the delay is not zero; otherwise an undelayed call
        // that reset it would go unnoticed.
        AppFacade.SetLoadingUIProgress(5, true);
        var delay = AppFacade.ProgressDelay;

        AppFacade.SetLoadingUIProgress(50, false);
        AppFacade.SetLoadingUIProgressComplete(false);

        Assert.Equal(new[] { "progress 50", "complete 100" }, sent.Select(s => s.What));
        Assert.Equal(delay, AppFacade.ProgressDelay);
    }

    [Fact]
    public void A_delayed_hide_waits_half_a_second()
    {
        AppFacade.HideLoadingUI(true);
        RunFor(0.49f);
        Assert.Empty(sent);
        RunFor(0.02f);
        Assert.Equal("hide", Assert.Single(sent).What);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_state_sends_its_name_at_once_then_its_progress(bool delayed)
    {
        AppFacade.SetStartState(StartState.ConfigInit, delayed);

        Assert.Equal("text ConfigInit", sent[0].What);
        Assert.Equal(StartState.ConfigInit, AppFacade.GetStartState());
        RunFor(Step + 0.01f);
        Assert.Equal(new[] { "text ConfigInit", "progress 70" }, sent.Select(s => s.What));
    }

    private void RunFor(float seconds) => game.Host.RunFrames((int)MathF.Ceiling(seconds / Tick));

    /// <summary>
    /// A message is seen only on a frame, so it may arrive up to a tick late; the rest of the range
    /// absorbs float rounding.
    /// </summary>
    private static void AssertAt(float expected, float actual) =>
        Assert.InRange(actual, expected - 0.0001f, expected + (2 * Tick));

    // Leaves no queued progress behind: the delay only returns to zero when a delayed completion fires.
    private void Drain()
    {
        if (AppFacade.ProgressDelay > 0)
        {
            AppFacade.SetLoadingUIProgressComplete(true);
            var guard = 0;
            // The guard ends the loop after 100,000 frames, so a delay that does not clear cannot
            // hang the run.
            while (AppFacade.ProgressDelay > 0 && guard++ < 100_000)
            {
                game.Host.RunFrame();
            }
        }
    }
}
