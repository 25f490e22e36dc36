/*
 * Drives tickable objects and callback timers from one Update call per frame. New entries wait in
 * Pending until the next Update moves them to Active, which is then ticked in order and compacted
 * in place. A callback timer is itself a tickable: it sits in Timers, where it is found by its
 * delegate, and also in Members and in Active or Pending, so these collections must change
 * together. All state is static and has no locking, so calls belong on one thread.
 */
using Engine.Diagnostics;

namespace UiToolkit.Timing;

/// <summary>
/// The toolkit's frame clock: advances transitions, value tweens, scroll animations and timers once per frame.
/// Adding during a tick takes effect from the next tick; a finished entry leaves without allocating.
/// </summary>
public static class UiTimers
{
    /// <summary>
    /// A slot may be null after Remove; Update skips such slots and closes the gaps.
    /// </summary>
    private static readonly List<IUiTickable> Active = new();
    private static readonly List<IUiTickable> Pending = new();
    /// <summary>
    /// Covers both Active and Pending, so one object cannot be queued twice; it compares by
    /// reference, whatever Equals the object defines.
    /// </summary>
    private static readonly HashSet<IUiTickable> Members = new(ReferenceEqualityComparer.Instance);
    private static readonly List<CallbackTimer> Timers = new();
    private static readonly Stack<CallbackTimer> TimerPool = new();

    /// <summary>Time of the toolkit clock (unscaled seconds since the first tick).</summary>
    public static float Time { get; private set; }

    /// <summary>
    /// Slots cleared by Remove still count until the next Update compacts the list.
    /// </summary>
    public static int ActiveCount => Active.Count + Pending.Count;

    public static void Add(IUiTickable tickable)
    {
        if (Members.Add(tickable))
        {
            Pending.Add(tickable);
        }
    }

    /// <summary>Removes at once; safe during a tick.</summary>
    public static void Remove(IUiTickable tickable)
    {
        if (!Members.Remove(tickable))
        {
            return;
        }

        var i = Active.IndexOf(tickable);
        if (i >= 0)
        {
            // The slot is cleared, not taken out, because Update may be walking the list by index
            // and a shift would make it skip an entry.
            Active[i] = null!;
        }
        else
        {
            Pending.Remove(tickable);
        }
    }

    public static bool Contains(IUiTickable tickable) => Members.Contains(tickable);

    /// <summary>
    /// Calls <paramref name="callback"/> every <paramref name="interval"/> seconds (unscaled), <paramref name="repeat"/>
    /// times (0 = for ever). A callback already registered is reset.
    /// </summary>
    public static void Add(float interval, int repeat, Action<object?> callback, object? param = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Delegates are equal when target and method match, so the same instance method finds its
        // timer again even through a new delegate object.
        foreach (var t in Timers)
        {
            if (t.Callback == callback)
            {
                t.Set(interval, repeat, callback, param);
                return;
            }
        }

        var timer = TimerPool.Count > 0 ? TimerPool.Pop() : new CallbackTimer();
        timer.Set(interval, repeat, callback, param);
        Timers.Add(timer);
        Add(timer);
    }

    public static bool Exists(Action<object?> callback)
    {
        foreach (var t in Timers)
        {
            if (t.Callback == callback)
            {
                return true;
            }
        }

        return false;
    }

    public static void Remove(Action<object?> callback)
    {
        for (var i = 0; i < Timers.Count; i++)
        {
            if (Timers[i].Callback == callback)
            {
                var t = Timers[i];
                Timers.RemoveAt(i);
                // The timer leaves the tick lists before it enters the pool, so a reused one is
                // not still queued under its former registration.
                Remove(t);
                t.Callback = null;
                TimerPool.Push(t);
                return;
            }
        }
    }

    public static void Update(float deltaTime, float unscaledDeltaTime)
    {
        Time += unscaledDeltaTime;
        if (Pending.Count > 0)
        {
            // Pending is merged only here, before the loop, so entries added by a tick cannot
            // lengthen the list being walked.
            Active.AddRange(Pending);
            Pending.Clear();
        }

        // Kept entries slide down to the write index: with A, B and C where B finishes, A goes to
        // 0 and C to 1, and the last slot is cut off after the loop.
        var write = 0;
        var count = Active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = Active[i];
            if (t == null)
            {
                continue;
            }

            bool keep;
            try
            {
                keep = t.Tick(deltaTime, unscaledDeltaTime);
            }
            catch (Exception ex)
            {
                // A tick that throws is logged and its entry dropped, so the other entries still
                // run this frame.
                EngineLog.Error($"[UiToolkit] {t.GetType().Name} failed during its update: {ex.Message}");
                EngineLog.Exception(ex);
                keep = false;
            }

            // Removed from inside its own tick: the slot was cleared.
            if (Active[i] == null)
            {
                continue;
            }

            if (keep)
            {
                Active[write++] = t;
            }
            else
            {
                Members.Remove(t);
                // A timer that removed itself in its callback was already pooled and skipped
                // above, so it is not pushed a second time here.
                if (t is CallbackTimer ct && Timers.Remove(ct))
                {
                    ct.Callback = null;
                    TimerPool.Push(ct);
                }
            }
        }

        // Entries that arrived during the tick were appended after count by nobody (they wait in Pending).
        Active.RemoveRange(write, Active.Count - write);
    }

    /// <summary>Drops everything (tests, restart).</summary>
    public static void Reset()
    {
        Active.Clear();
        Pending.Clear();
        Members.Clear();
        Timers.Clear();
        Time = 0f;
    }

    private sealed class CallbackTimer : IUiTickable
    {
        private float interval;
        private int repeat;
        private float elapsed;
        private object? param;

        public Action<object?>? Callback { get; set; }

        public void Set(float newInterval, int newRepeat, Action<object?> callback, object? newParam)
        {
            // A negative interval becomes zero, which fires on each tick.
            interval = Math.Max(0f, newInterval);
            repeat = newRepeat;
            Callback = callback;
            param = newParam;
            elapsed = 0f;
        }

        public bool Tick(float deltaTime, float unscaledDeltaTime)
        {
            if (Callback == null)
            {
                return false;
            }

            elapsed += unscaledDeltaTime;
            if (elapsed < interval)
            {
                return true;
            }

            // The excess carries over so that the rhythm does not drift: with interval 1 and
            // elapsed 1.2, 0.2 remains. The callback runs at most once per tick, so after a long
            // frame the backlog is worked off over the following ticks.
            elapsed = interval > 0 ? elapsed - interval : 0f;
            var cb = Callback;
            cb(param);
            if (repeat > 0 && --repeat == 0)
            {
                return false;
            }

            // Removing the callback from within itself sets Callback to null, which ends the timer
            // here.
            return Callback != null;
        }
    }
}
