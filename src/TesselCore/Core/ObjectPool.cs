/*
 * Keeps released objects on a stack so that Get can hand them out again, and constructs a new one
 * only when the stack is empty. Optional callbacks run when an object is made, handed out and
 * taken back. After Dispose the stack is null, which makes Get and Release throw, while Clear does
 * nothing and FreeCount reads 0.
 */
namespace TesselCore.Core;

/// <summary>
/// Reuses plain objects of one type; the last released object is handed out first. Main thread only.
/// </summary>
public class ObjectPool<T>
    where T : new()
{
    private Stack<T>? freeObjects = new();
    private Action<T>? actionOnNew;
    private Action<T>? actionOnGet;
    private Action<T>? actionOnRelease;

    public ObjectPool()
    {
    }

    public ObjectPool(Action<T>? actionOnGet, Action<T>? actionOnRelease)
    {
        this.actionOnGet = actionOnGet;
        this.actionOnRelease = actionOnRelease;
    }

    public ObjectPool(Action<T>? actionOnNew, Action<T>? actionOnGet, Action<T>? actionOnRelease)
    {
        this.actionOnNew = actionOnNew;
        this.actionOnGet = actionOnGet;
        this.actionOnRelease = actionOnRelease;
    }

    public int CreatedCount { get; private set; }

    public int FreeCount => freeObjects?.Count ?? 0;

    public int InUseCount => CreatedCount - FreeCount;

    public T Get()
    {
        var free = Free;
        T item;
        if (free.Count > 0)
        {
            item = free.Pop();
        }
        else
        {
            item = new T();
            CreatedCount++;
            // A new object gets this callback once and then actionOnGet as well; a reused one gets
            // only actionOnGet.
            actionOnNew?.Invoke(item);
        }

        actionOnGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        var free = Free;
        if (free.Count > 0 && ReferenceEquals(free.Peek(), item))
        {
            LogUtil.LogError("[ObjectPool]Error: Trying to destroy object that is already released to pool!");
            return;
        }

        // Runs before the push, so an object whose callback throws does not enter the pool.
        actionOnRelease?.Invoke(item);
        free.Push(item);
    }

    public void Clear() => freeObjects?.Clear();

    public void Dispose()
    {
        freeObjects?.Clear();
        freeObjects = null;
        actionOnNew = null;
        actionOnGet = null;
        actionOnRelease = null;
    }

    private Stack<T> Free => freeObjects ?? throw new ObjectDisposedException(nameof(ObjectPool<T>));
}
