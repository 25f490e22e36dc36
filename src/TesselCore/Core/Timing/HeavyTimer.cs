/*
 * Holds named timers in activeTimers and ticks them from Update, while adds and removals are
 * collected in pendingAdds and pendingRemoves. Each Update applies the removals, then the adds,
 * and then walks a copied list of the entries. Queries, pauses and resumes look only at
 * activeTimers, so they do not see a new timer until an Update has merged it. OnDestroy sets the
 * three collections to null, after which adds and removals return false and lookups find nothing.
 */
using Engine.Scene;

namespace TesselCore.Core.Timing;

/// <summary>
/// Named timers that can be paused, resumed, queried and handled in bulk by name prefix. Adds and removals
/// wait for the next pass, so handlers may add and remove freely.
/// </summary>
public sealed class HeavyTimer : Behaviour
{
    private Dictionary<string, HeavyTimerEntry>? pendingAdds = new(StringComparer.Ordinal);
    private Dictionary<string, HeavyTimerEntry>? activeTimers = new(StringComparer.Ordinal);
    private List<string>? pendingRemoves = new();
    private readonly List<HeavyTimerEntry> ticking = new();
    private readonly List<string> nameScratch = new();
    /// <summary>
    /// Goes up with every ClearAll; Update compares it with the value at the start of its walk to
    /// notice a clear made by a handler.
    /// </summary>
    private int clearCount;

    public TimeType TimeType { get; private set; } = TimeType.Null;

    public string TimerName { get; private set; } = string.Empty;

    public float Now => TimeTypeClock.Now(TimeType);

    public void SetTimer(string name, TimeType timeType)
    {
        TimerName = TimeTypeClock.TimerName(name, timeType);
        TimeType = timeType;
    }

    public bool AddTimer(string name, float duration, Action? action) =>
        AddTimerInternal(name, HeavyTimerMode.Normal, duration, action, null, null);

    public bool AddTimer(string name, float duration, Action<object?[]?>? actionWithArgs, params object?[]? args) =>
        AddTimerInternal(name, HeavyTimerMode.Normal, duration, null, actionWithArgs, args);

    public bool AddRepeatTimer(string name, float duration, Action? action) =>
        AddTimerInternal(name, HeavyTimerMode.Repeat, duration, action, null, null);

    public bool AddRepeatTimer(string name, float duration, Action<object?[]?>? actionWithArgs, params object?[]? args) =>
        AddTimerInternal(name, HeavyTimerMode.Repeat, duration, null, actionWithArgs, args);

    public bool RemoveTimer(string name)
    {
        // Only active names are accepted: a name found just in pendingAdds gives false and stays
        // queued.
        if (name == null || activeTimers == null || pendingRemoves == null || !activeTimers.ContainsKey(name))
        {
            return false;
        }

        if (!pendingRemoves.Contains(name))
        {
            pendingRemoves.Add(name);
        }

        return true;
    }

    public void BreakTimer(string name) => Active(name)?.Break();

    public void ResumeTimer(string name) => Active(name)?.Resume();

    public bool IsRunning(string name) => Active(name) != null;

    public float GetTimerLeft(string name) => Active(name)?.Remaining ?? 0f;

    public void BreakTimerWithPrefix(string prefix)
    {
        foreach (var name in ActiveNamesWithPrefix(prefix))
        {
            BreakTimer(name);
        }
    }

    public void ResumeTimerWithPrefix(string prefix)
    {
        foreach (var name in ActiveNamesWithPrefix(prefix))
        {
            ResumeTimer(name);
        }
    }

    public void ClearTimerWithPrefix(string prefix)
    {
        foreach (var name in ActiveNamesWithPrefix(prefix))
        {
            RemoveTimer(name);
        }
    }

    public float GetTimerLeftWithPrefix(string prefix)
    {
        if (activeTimers == null || prefix == null)
        {
            return 0f;
        }

        // Reports the first match the dictionary yields, which need not be the timer with the
        // least time left.
        foreach (var pair in activeTimers)
        {
            if (pair.Key.StartsWith(prefix, StringComparison.Ordinal))
            {
                return pair.Value.Remaining;
            }
        }

        return 0f;
    }

    public void ClearAll()
    {
        pendingAdds?.Clear();
        activeTimers?.Clear();
        pendingRemoves?.Clear();
        clearCount++;
    }

    public void Destroy() => EngineObject.Destroy(this);

    protected override void Update()
    {
        if (activeTimers == null || pendingAdds == null || pendingRemoves == null)
        {
            return;
        }

        if (pendingRemoves.Count > 0)
        {
            // Removals must come before adds: RemoveTimer("a") followed by AddTimer("a", 2f,
            // action) in one frame then drops the old entry and keeps the new one. In the other
            // order the new entry would be removed too.
            foreach (var name in pendingRemoves)
            {
                activeTimers.Remove(name);
            }

            pendingRemoves.Clear();
        }

        if (pendingAdds.Count > 0)
        {
            foreach (var pair in pendingAdds)
            {
                // The indexer replaces an active entry of the same name, where Dictionary.Add
                // would throw.
                activeTimers[pair.Key] = pair.Value;
            }

            pendingAdds.Clear();
        }

        if (activeTimers.Count == 0)
        {
            return;
        }

        // Walk a copy: a handler's ClearAll ends the pass instead of breaking the walk.
        ticking.Clear();
        foreach (var pair in activeTimers)
        {
            ticking.Add(pair.Value);
        }

        int clears = clearCount;
        try
        {
            // If the first of three handlers calls ClearAll, clearCount no longer equals clears
            // and the other two entries are not ticked.
            for (int i = 0; i < ticking.Count && clears == clearCount; i++)
            {
                ticking[i].Tick();
            }
        }
        finally
        {
            // Runs even when a tick throws, so the list does not hold on to entries after the
            // pass.
            ticking.Clear();
        }
    }

    protected override void OnDestroy()
    {
        // Also raises clearCount, which ends a walk in progress once the current handler returns.
        ClearAll();
        pendingAdds = null;
        activeTimers = null;
        pendingRemoves = null;
    }

    private bool AddTimerInternal(string name, HeavyTimerMode mode, float duration, Action? action, Action<object?[]?>? argsHandler, object?[]? args)
    {
        if (string.IsNullOrEmpty(name) || pendingAdds == null)
        {
            return false;
        }

        // A zero or negative duration is never queued. A one-shot timer runs its handler here,
        // inside the add call, and still returns false, so false does not mean that the handler
        // was skipped. The name is checked first, so an empty name runs nothing.
        if (duration <= 0f)
        {
            if (mode == HeavyTimerMode.Repeat)
            {
                LogUtil.LogError("[HeavyTimer]Add Repeat Timer Error: Time is Not Greater Than Zero");
            }
            else
            {
                action?.Invoke();
                argsHandler?.Invoke(args);
            }

            return false;
        }

        // A second add of the same name before the next pass replaces the first.
        pendingAdds[name] = new HeavyTimerEntry(this, name, mode, duration, action, argsHandler, args);
        return true;
    }

    private HeavyTimerEntry? Active(string name) =>
        name != null && activeTimers != null && activeTimers.TryGetValue(name, out var entry) ? entry : null;

    /// <summary>
    /// Fills nameScratch, one list shared by all the prefix methods, so a result holds only until
    /// the next call. The match is case-sensitive: "ui_" finds "ui_open" but not "UI_open".
    /// </summary>
    private List<string> ActiveNamesWithPrefix(string prefix)
    {
        nameScratch.Clear();
        if (activeTimers == null || prefix == null)
        {
            return nameScratch;
        }

        foreach (var name in activeTimers.Keys)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                nameScratch.Add(name);
            }
        }

        return nameScratch;
    }
}
