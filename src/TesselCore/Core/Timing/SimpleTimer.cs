/*
 * Keeps a table from action to absolute due time and, at each Update, runs and removes the actions
 * whose time has come. SetTimer picks the clock and belongs before the first AddTimer, because
 * stored due times are not converted when the clock changes. Until then the clock reads 0 and a
 * positive delay never comes due.
 */
using Engine.Scene;

namespace TesselCore.Core.Timing;

/// <summary>Delayed one-shot actions keyed by the action itself: adding an action again moves its due time.</summary>
public sealed class SimpleTimer : Behaviour
{
    private Dictionary<Action, float>? table = new();
    private List<Action>? due = new();

    public TimeType TimeType { get; private set; } = TimeType.Null;

    public string TimerName { get; private set; } = string.Empty;

    public int Count => table?.Count ?? 0;

    public void SetTimer(string name, TimeType timeType)
    {
        TimerName = TimeTypeClock.TimerName(name, timeType);
        TimeType = timeType;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds; at once when the delay is not positive.</summary>
    public void AddTimer(float delay, Action? action)
    {
        if (action == null)
        {
            return;
        }

        if (delay <= 0f)
        {
            action();
            return;
        }

        if (table != null)
        {
            table[action] = TimeTypeClock.Now(TimeType) + delay;
        }
    }

    public bool Contains(Action action) => table?.ContainsKey(action) ?? false;

    public void RemoveTimer(Action? action)
    {
        if (action != null)
        {
            table?.Remove(action);
        }
    }

    public void ClearAll()
    {
        // Emptying due as well ends a running Update pass: when an action calls this, the actions
        // after it in that pass are not run.
        table?.Clear();
        due?.Clear();
    }

    public void Destroy() => EngineObject.Destroy(this);

    protected override void Update()
    {
        if (table == null || due == null || table.Count == 0)
        {
            return;
        }

        float now = TimeTypeClock.Now(TimeType);
        due.Clear();
        // Due actions are collected first, because the actions run below may add to or remove from
        // the table.
        foreach (var pair in table)
        {
            if (pair.Value <= now)
            {
                due.Add(pair.Key);
            }
        }

        for (int i = 0; i < due.Count; i++)
        {
            var action = due[i];
            // The entry goes before its action runs, so an action that adds itself again keeps its
            // new due time.
            table?.Remove(action);
            action();
        }

        due?.Clear();
    }

    protected override void OnDestroy()
    {
        ClearAll();
        table = null;
        due = null;
    }
}
