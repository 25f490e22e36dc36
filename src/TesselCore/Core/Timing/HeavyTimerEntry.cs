/*
 * Holds the schedule and callbacks of one named timer and decides at each Tick whether it has run
 * out. Start, pause and remaining time are all read from the owning HeavyTimer's Now, so they
 * share one clock. Break and Resume push the due time back by the length of the pause.
 */
namespace TesselCore.Core.Timing;

/// <summary>One named timer of a <see cref="HeavyTimer"/>.</summary>
public sealed class HeavyTimerEntry
{
    public HeavyTimerEntry(HeavyTimer heavyTimer, string name, HeavyTimerMode mode, float duration, Action? actionHandler, Action<object?[]?>? argsHandler, object?[]? args)
    {
        this.heavyTimer = heavyTimer;
        this.name = name;
        this.mode = mode;
        this.duration = duration;
        this.actionHandler = actionHandler;
        this.argsHandler = argsHandler;
        this.args = args;
        startTime = heavyTimer.Now;
    }

    public HeavyTimer heavyTimer;
    public string name;
    public HeavyTimerMode mode;
    public float startTime;
    public float duration;
    public bool isPaused;
    public float pauseStartTime;
    public float pausedTime;
    public Action? actionHandler;
    public Action<object?[]?>? argsHandler;
    public object?[]? args;

    /// <summary>Time left; during a pause it keeps falling (the pause is credited only at the resume).</summary>
    public float Remaining => MathF.Max(0f, pausedTime + duration - (heavyTimer.Now - startTime));

    public void Break()
    {
        if (!isPaused)
        {
            isPaused = true;
            pauseStartTime = heavyTimer.Now;
        }
    }

    public void Resume()
    {
        if (isPaused)
        {
            isPaused = false;
            pausedTime += heavyTimer.Now - pauseStartTime;
        }
    }

    internal void Tick()
    {
        // The pause test is needed beside Remaining, which can reach 0 during a pause. With
        // duration 5, started at 10, paused at 12 and resumed at 20, pausedTime is 8 and the entry
        // is due at 23.
        if (isPaused || Remaining > 0f)
        {
            return;
        }

        if (mode == HeavyTimerMode.Repeat)
        {
            startTime = heavyTimer.Now;
            pausedTime = 0f;
        }
        else
        {
            // Removal comes before the callbacks, so a timer that a callback adds under the same
            // name is not taken out by this call.
            heavyTimer.RemoveTimer(name);
        }

        actionHandler?.Invoke();
        argsHandler?.Invoke(args);
    }

    public static implicit operator bool(HeavyTimerEntry? entry) => entry != null;
}
