/*
 * Checks on one shared simple timer that an action fires once after its delay, that adding the
 * same action again replaces its due time, and that a removed action never fires.
 */
using TesselCore.Core.Timing;

namespace TesselCore.Tests.Core.Timing;

public class SimpleTimerTests : IDisposable
{
    private readonly FrameDriver frames = new();

    public void Dispose() => frames.Dispose();

    [Fact]
    public void Actions_fire_once_after_their_delay_and_adding_again_moves_the_due_time()
    {
        var timer = TimerUtil.GetSimpleTimer();
        var fired = new List<string>();
        Action a = () => fired.Add("a");
        Action b = () => fired.Add("b");
        timer.AddTimer(0f, () => fired.Add("now"));
        timer.AddTimer(1f, a);
        timer.AddTimer(1f, b);
        frames.Step(0.5);
        timer.AddTimer(1f, a); // now due at 1.5
        timer.RemoveTimer(b);
        frames.Step(0.6);
        // At 1.1 s the first due time of 1.0 has passed, so a leftover first entry would show
        // here.
        Assert.Equal(["now"], fired);
        frames.Step(0.5);
        Assert.Equal(["now", "a"], fired);
        frames.Steps(3, 1.0);
        Assert.Equal(0, timer.Count);
        Assert.Equal(["now", "a"], fired);
    }
}
