using Engine.Host;
using TesselCore.Core.Timing;

namespace TesselCore.Utils;

/// <summary>
/// Runs steps one after another; each step's body gets its record and calls <see cref="DelayedAction.Invoke"/>
/// when it is done, which starts the next step (or, after the last, the finish action).
/// </summary>
public sealed class PopupStepRunner
{
    private readonly List<DelayedAction> steps = new();
    private Action? onFinish;
    private bool stopped;
    private Action? runLater;

    public PopupStepRunner()
    {
    }

    public PopupStepRunner(Action? onFinish) => this.onFinish = onFinish;

    /// <summary>The context of the host the runner was made under; its timers wait the delays.</summary>
    public HostContext Services { get; } = HostContext.Current;

    public int StepCount => steps.Count;

    public bool IsStopped => stopped;

    public PopupStepRunner Add(Action<DelayedAction> body)
    {
        steps.Add(new DelayedAction { runner = this, stepAction = body });
        return this;
    }

    public PopupStepRunner Add(bool flag, Action<DelayedAction> body) => flag ? Add(body) : this;

    public PopupStepRunner Add(bool flag, Action<DelayedAction> bodyIfTrue, Action<DelayedAction> bodyIfFalse) =>
        Add(flag ? bodyIfTrue : bodyIfFalse);

    /// <summary>A step that waits <paramref name="delay"/> seconds of scaled time before its body runs.</summary>
    public PopupStepRunner Add(float delay, Action<DelayedAction> body) =>
        Add(step =>
        {
            TimerUtil.GetSimpleTimer(Services).AddTimer(delay, () => body(step));
        });

    /// <summary>A step that only waits <paramref name="delay"/> seconds of scaled time.</summary>
    public PopupStepRunner AddDelay(float delay) => Add(step => step.InvokeAfter(delay));

    /// <summary>Links the steps and starts the first; none when stopped.</summary>
    public PopupStepRunner? Run()
    {
        if (stopped)
        {
            return null;
        }

        for (int i = 0; i < steps.Count - 1; i++)
        {
            int next = i + 1;
            steps[i].onDone = () =>
            {
                if (next < steps.Count)
                {
                    var step = steps[next];
                    step.stepAction?.Invoke(step);
                }
            };
        }

        if (steps.Count == 0)
        {
            return this;
        }

        steps[^1].onDone = onFinish;
        var first = steps[0];
        first.stepAction?.Invoke(first);
        return this;
    }

    /// <summary>Starts the run after <paramref name="delay"/> seconds of scaled time.</summary>
    public PopupStepRunner Run(float delay)
    {
        runLater ??= () => Run();
        TimerUtil.GetSimpleTimer(Services).AddTimer(delay, runLater);
        return this;
    }

    public PopupStepRunner Clear()
    {
        onFinish = null;
        foreach (var step in steps)
        {
            step.Dispose();
        }

        steps.Clear();
        return this;
    }

    public void Stop()
    {
        stopped = true;
        Clear();
    }
}
