namespace TesselCore.Core.Events;

/// <summary>
/// A list for collections that change while they are walked: removals are marked and additions deferred, and
/// both are applied together by <see cref="ApplyChanges"/>.
/// </summary>
public class CompactingList<T> : List<T>
    where T : IRemovableItem
{
    private readonly List<T> pendingItems = new();
    private bool hasRemoved;
    private bool hasPending;

    public void AddDeferred(T item)
    {
        pendingItems.Add(item);
        hasPending = true;
    }

    public void MarkRemoved(T item)
    {
        item.IsRemoved = true;
        hasRemoved = true;
    }

    public void RemoveItemAt(int index) => Remove(this[index]);

    public void ApplyChanges()
    {
        if (hasRemoved)
        {
            var write = FindIndex(static item => item.IsRemoved);
            if (write >= 0)
            {
                for (var read = write + 1; read < Count; read++)
                {
                    if (!this[read].IsRemoved)
                    {
                        this[write++] = this[read];
                    }
                }

                RemoveRange(write, Count - write);
            }

            hasRemoved = false;
        }

        if (hasPending)
        {
            AddRange(pendingItems);
            pendingItems.Clear();
            hasPending = false;
        }
    }
}
