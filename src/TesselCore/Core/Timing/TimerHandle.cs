namespace TesselCore.Core.Timing;

/// <summary>One scheduled entry of a <see cref="Timer"/>; the handle object is its identity.</summary>
public sealed class TimerHandle
{
    public TimerHandle(Timer timer, float interval, Action<TimerHandle>? onCallBack, object?[]? args)
        : this(timer, 1, interval, onCallBack, args)
    {
    }

    public TimerHandle(Timer timer, int repeatCount, float interval, Action<TimerHandle>? onCallBack, object?[]? args)
    {
        this.timer = timer;
        this.repeatCount = repeatCount;
        this.interval = interval;
        this.onCallBack = onCallBack;
        this.args = args;
        triggerTime = timer.GetTriggerTime(interval);
        isRunning = true;
    }

    /// <summary>The every-frame form: no interval, no trigger time.</summary>
    public TimerHandle(Timer timer, Action<TimerHandle>? onCallBack, object?[]? args)
    {
        this.timer = timer;
        this.onCallBack = onCallBack;
        this.args = args;
        isRunning = true;
    }

    public Timer timer;
    public int repeatCount;
    public float interval;
    public Action<TimerHandle>? onCallBack;
    public object?[]? args;
    public float triggerTime;
    public bool isRunning;
    public bool isFrameUpdate;

    /// <summary>Pauses or resumes; resuming a timed entry starts its full interval again from now.</summary>
    public void SetPause(bool paused)
    {
        if (isRunning != paused)
        {
            return;
        }

        isRunning = !paused;
        if (!paused && !isFrameUpdate)
        {
            triggerTime = timer.GetTriggerTime(interval);
        }
    }

    public void Invoke() => onCallBack?.Invoke(this);

    public void Stop(bool invokeFirst)
    {
        if (invokeFirst)
        {
            Invoke();
        }

        Dispose();
    }

    /// <summary>Takes the entry out of its timer; safe to call again.</summary>
    public void Dispose() => timer.RemoveTimer(this);

    public static implicit operator bool(TimerHandle? handle) => handle != null;
}
