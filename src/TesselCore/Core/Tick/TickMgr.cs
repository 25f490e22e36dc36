using TesselCore.Data.Pools;

namespace TesselCore.Core.Tick;

/// <summary>
/// Plain actions run every frame, after the frame's updates, or at every fixed step, in ten priority bands
/// (0 first). Lists are walked by index with the length read again each step, so an action added during
/// a walk runs in the same walk.
/// </summary>
public sealed class TickMgr : BaseMonoMgr<TickMgr>
{
    public const int PriorityCount = 10;

    private List<Action>? updateList = new();
    private List<Action>?[][]? tickLists = NewTickLists();

    /// <summary>Appends an action run every frame before the banded ones; the same action may be added twice.</summary>
    public void Add(Action action)
    {
        if (action != null)
        {
            updateList?.Add(action);
        }
    }

    /// <summary>Removes the first occurrence of an action added with <see cref="Add(Action)"/>.</summary>
    public void Remove(Action action)
    {
        if (action != null)
        {
            updateList?.Remove(action);
        }
    }

    /// <summary>Adds an action to a band; priorities above 9 count as 9.</summary>
    public void Add(Action action, TickType type, int priority)
    {
        var slots = Slots(type, priority, out int index);
        if (action == null || slots == null)
        {
            return;
        }

        var list = slots[index];
        if (list == null)
        {
            list = ListPool<Action>.Get();
            slots[index] = list;
        }

        list.Add(action);
    }

    /// <summary>Removes the first occurrence from a band; an emptied band gives its list back to the pool.</summary>
    public void Remove(Action action, TickType type, int priority)
    {
        var slots = Slots(type, priority, out int index);
        var list = slots?[index];
        if (action == null || list == null)
        {
            return;
        }

        list.Remove(action);
        if (list.Count == 0)
        {
            ListPool<Action>.Release(list);
            slots![index] = null;
        }
    }

    protected override void Update()
    {
        var list = updateList;
        if (list != null)
        {
            for (int i = 0; i < list.Count; i++)
            {
                list[i]();
            }
        }

        RunSlots(TickType.TickUpdate);
    }

    protected override void LateUpdate() => RunSlots(TickType.TickLate);

    protected override void FixedUpdate() => RunSlots(TickType.TickFixed);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        updateList?.Clear();
        if (tickLists != null)
        {
            foreach (var slots in tickLists)
            {
                foreach (var list in slots)
                {
                    list?.Clear();
                }
            }
        }

        updateList = null;
        tickLists = null;
    }

    private void RunSlots(TickType type)
    {
        var slots = tickLists?[(int)type - 1];
        if (slots == null)
        {
            return;
        }

        for (int p = 0; p < PriorityCount; p++)
        {
            var list = slots[p];
            if (list == null)
            {
                continue;
            }

            for (int i = 0; i < list.Count; i++)
            {
                try
                {
                    list[i]();
                }
                catch (Exception ex)
                {
                    LogUtil.LogError(ex);
                }
            }
        }
    }

    private List<Action>?[]? Slots(TickType type, int priority, out int index)
    {
        if (type is not (TickType.TickUpdate or TickType.TickLate or TickType.TickFixed))
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "not a tick type");
        }

        ArgumentOutOfRangeException.ThrowIfNegative(priority);
        index = Math.Min(priority, PriorityCount - 1);
        return tickLists?[(int)type - 1];
    }

    private static List<Action>?[][] NewTickLists() =>
        [new List<Action>?[PriorityCount], new List<Action>?[PriorityCount], new List<Action>?[PriorityCount]];
}
