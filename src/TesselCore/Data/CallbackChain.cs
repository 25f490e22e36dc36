namespace TesselCore.Data;

/// <summary>
/// Callbacks that do not keep their owners alive. Raising calls the newest first and drops entries whose owner
/// is gone; a callback without an owner never counts as gone.
/// </summary>
public sealed class CallbackChain<TEventArgs>
{
    private static readonly object?[] sharedArgs = new object?[1];

    private readonly List<WeakCallbackEntry> entries = new();

    public int Count => entries.Count;

    public void Add(Action<TEventArgs> callback) => entries.Add(new WeakCallbackEntry(callback));

    public void Remove(Action<TEventArgs> callback)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Matches(callback))
            {
                entries.RemoveAt(i);
            }
        }
    }

    public void Raise(TEventArgs args)
    {
        sharedArgs[0] = args;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (i >= entries.Count)
            {
                continue;
            }

            var entry = entries[i];
            if (entry.IsDead)
            {
                entries.RemoveAt(i);
                continue;
            }

            entry.Invoke(sharedArgs);
        }

        sharedArgs[0] = null;
    }

    public void Clear() => entries.Clear();
}
