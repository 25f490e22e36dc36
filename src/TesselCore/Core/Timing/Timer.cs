/*
 * Keeps a list of TimerHandle entries and fires the due ones at each Update. The typed Add methods
 * build a handle and pass it to AddTimer, which stores it or fires it at once. Update gathers due
 * entries in a second list, moves each one's count and trigger time on, then calls it. Handles
 * call back into GetTriggerTime and RemoveTimer to resume and to stop. SetTimer belongs before the
 * first timed entry, since trigger times are absolute on the chosen clock.
 */
using Engine.Scene;

namespace TesselCore.Core.Timing;

/// <summary>
/// Timer component: one-shot, counted, endless and every-frame entries on one clock, addressed by handle.
/// An entry fires at most once per frame; its next firing counts from the pass that fired it.
/// </summary>
public sealed class Timer : Behaviour
{
    public const int INFINITE_LOOP = -1;

    private List<TimerHandle>? timers = new();
    private List<TimerHandle>? dueTimers = new();

    public TimeType TimeType { get; private set; } = TimeType.Null;

    public string TimerName { get; private set; } = string.Empty;

    /// <summary>Entries waiting to fire.</summary>
    public int Count => timers?.Count ?? 0;

    public void SetTimer(string name, TimeType timeType)
    {
        TimerName = TimeTypeClock.TimerName(name, timeType);
        TimeType = timeType;
    }

    public float Now => TimeTypeClock.Now(TimeType);

    public float GetTriggerTime(float interval) => Now + interval;

    public bool Contains(TimerHandle handle) => timers?.Contains(handle) ?? false;

    /// <summary>
    /// This handle constructor sets a repeat count of 1, so Update removes the entry at its first
    /// firing. The null-forgiving mark holds because AddTimer returns null only for a null handle.
    /// </summary>
    public TimerHandle AddTimer(float interval, Action<TimerHandle>? onCallBack, params object?[]? args) =>
        AddTimer(new TimerHandle(this, interval, onCallBack, args))!;

    public TimerHandle AddRepeatTimer(int repeatCount, float interval, Action<TimerHandle>? onCallBack, params object?[]? args) =>
        AddTimer(new TimerHandle(this, repeatCount, interval, onCallBack, args))!;

    public TimerHandle AddLoopTimer(float interval, Action<TimerHandle>? onCallBack, params object?[]? args) =>
        AddTimer(new TimerHandle(this, INFINITE_LOOP, interval, onCallBack, args))!;

    public TimerHandle AddFrameUpdateTimer(Action<TimerHandle>? onCallBack, params object?[]? args)
    {
        var handle = new TimerHandle(this, onCallBack, args) { repeatCount = INFINITE_LOOP, isFrameUpdate = true };
        return AddTimer(handle)!;
    }

    /// <summary>Stores the entry; a timed entry with no positive interval fires once at once and is not stored.</summary>
    public TimerHandle? AddTimer(TimerHandle? handle)
    {
        if (handle == null)
        {
            return null;
        }

        // Every-frame entries are exempt because their interval is left at 0 too.
        if (!handle.isFrameUpdate && handle.interval <= 0f)
        {
            handle.Invoke();
            return handle;
        }

        timers?.Add(handle);
        return handle;
    }

    /// <summary>
    /// A handle that is no longer listed is ignored, so a callback may stop its own entry even at
    /// its last firing, when Update has already removed it.
    /// </summary>
    public void RemoveTimer(TimerHandle? handle)
    {
        if (handle != null)
        {
            timers?.Remove(handle);
        }
    }

    public void ClearAll()
    {
        timers?.Clear();
        dueTimers?.Clear();
    }

    /// <summary>Destroys the component (and with it every entry).</summary>
    public void Destroy() => EngineObject.Destroy(this);

    protected override void Update()
    {
        // The locals keep this pass on the same two lists if a callback leads to OnDestroy, which
        // nulls the fields. ClearAll empties these very lists, so the firing loop then ends.
        var list = timers;
        var due = dueTimers;
        if (list == null || due == null || list.Count == 0)
        {
            return;
        }

        due.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var h = list[i];
            if (h.isRunning && (h.isFrameUpdate || h.triggerTime <= Now))
            {
                due.Add(h);
            }
        }

        // Entries added by a callback go into the main list only, so they wait for a later Update.
        for (int i = 0; i < due.Count; i++)
        {
            var h = due[i];
            if (h.repeatCount != INFINITE_LOOP)
            {
                // With a count of 3, the value before the decrement is 3, 2, then 1, and the third
                // firing removes the entry. The callbacks see 2, 1 and 0 left.
                int before = h.repeatCount--;
                if (before == 1)
                {
                    list.Remove(h);
                }
                else if (!h.isFrameUpdate)
                {
                    // A count of 0 passes to endless here.
                    h.triggerTime = Now + h.interval;
                }
            }
            else if (!h.isFrameUpdate)
            {
                h.triggerTime = Now + h.interval;
            }

            // The callback runs last, so a pause, a stop or a new trigger time it sets is not
            // overwritten by the steps above.
            h.Invoke();
        }

        due.Clear();
    }

    protected override void OnDestroy()
    {
        ClearAll();
        timers = null;
        dueTimers = null;
    }
}
