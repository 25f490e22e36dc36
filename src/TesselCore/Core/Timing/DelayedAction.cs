using TesselCore.Utils;

namespace TesselCore.Core.Timing;

/// <summary>The record of one step of a <see cref="PopupStepRunner"/>; the step calls <see cref="Invoke"/> when done.</summary>
public sealed class DelayedAction
{
    private Action? invokeNow;

    public PopupStepRunner? runner;
    public Action<DelayedAction>? stepAction;
    public Action? onDone;

    /// <summary>Finishes the step: runs the continuation when there is one.</summary>
    public void Invoke() => onDone?.Invoke();

    /// <summary>Finishes the step after <paramref name="delay"/> seconds of scaled game time.</summary>
    public void InvokeAfter(float delay)
    {
        invokeNow ??= Invoke;
        var timer = runner is { } owner ? TimerUtil.GetSimpleTimer(owner.Services) : TimerUtil.GetSimpleTimer();
        timer.AddTimer(delay, invokeNow);
    }

    public void Dispose()
    {
        runner = null;
        stepAction = null;
        onDone = null;
    }
}
