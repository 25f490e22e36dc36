using System.Collections;

namespace TesselCore.Net;

/// <summary>
/// Runs a per-frame routine on the network pump; each yielded number is the seconds to wait on
/// <see cref="NetMainThread.Clock"/> before the next step.
/// </summary>
public sealed class NetRoutine
{
    private readonly IEnumerator routine;
    private readonly Action<double> tick;
    private double resumeAt;

    private NetRoutine(IEnumerator routine)
    {
        this.routine = routine;
        tick = Step;
    }

    public static NetRoutine Start(IEnumerator routine)
    {
        var runner = new NetRoutine(routine);
        NetMainThread.AddTicker(runner.tick);
        runner.Step(NetMainThread.Clock());
        return runner;
    }

    private void Step(double now)
    {
        if (now < resumeAt)
        {
            return;
        }

        if (!routine.MoveNext())
        {
            NetMainThread.RemoveTicker(tick);
            return;
        }

        resumeAt = routine.Current is double seconds ? now + seconds : now;
    }
}
