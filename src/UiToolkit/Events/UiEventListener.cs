using Engine.Diagnostics;
using UiToolkit.Objects;

namespace UiToolkit.Events;

/// <summary>
/// A list of handlers for one event of one object. A handler added twice runs once; handlers may be added or removed
/// while the event is running (the change applies from the next dispatch).
/// </summary>
public sealed class UiEventListener
{
    private readonly List<Delegate> handlers = new();
    private Delegate[] snapshot = [];
    private int snapshotCount;
    private bool dirty = true;
    private int dispatching;

    internal UiEventListener(UiObject owner, string type)
    {
        Owner = owner;
        Type = type;
    }

    public UiObject Owner { get; }

    public string Type { get; }

    public bool IsEmpty => handlers.Count == 0;

    public int Count => handlers.Count;

    public void Add(Action callback) => AddDelegate(callback);

    public void Add(UiEventCallback callback) => AddDelegate(callback);

    public void Remove(Action callback) => RemoveDelegate(callback);

    public void Remove(UiEventCallback callback) => RemoveDelegate(callback);

    /// <summary>Replaces every handler with this one.</summary>
    public void Set(Action callback)
    {
        Clear();
        Add(callback);
    }

    public void Set(UiEventCallback callback)
    {
        Clear();
        Add(callback);
    }

    public void Clear()
    {
        handlers.Clear();
        dirty = true;
    }

    /// <summary>Runs the handlers of this object only (no bubbling). Returns true when one stopped propagation.</summary>
    public bool Call(object? data = null)
    {
        var ctx = UiEventContext.Get(Type, Owner, data);
        try
        {
            return CallWith(ctx);
        }
        finally
        {
            UiEventContext.Release(ctx);
        }
    }

    internal bool CallWith(UiEventContext ctx)
    {
        if (handlers.Count == 0)
        {
            return ctx.IsPropagationStopped;
        }

        if (dirty && dispatching == 0)
        {
            if (snapshot.Length < handlers.Count)
            {
                snapshot = new Delegate[handlers.Count];
            }

            handlers.CopyTo(snapshot);
            snapshotCount = handlers.Count;
            dirty = false;
        }

        ctx.Sender = Owner;
        dispatching++;
        try
        {
            for (var i = 0; i < snapshotCount; i++)
            {
                try
                {
                    switch (snapshot[i])
                    {
                        case Action a:
                            a();
                            break;
                        case UiEventCallback c:
                            c(ctx);
                            break;
                    }
                }
                catch (Exception ex)
                {
                    // One broken handler must not silence the others or the input loop.
                    EngineLog.Error($"[UiToolkit] {Type} handler of {Owner.Name} failed: {ex.Message}");
                    EngineLog.Exception(ex);
                }
            }
        }
        finally
        {
            dispatching--;
        }

        return ctx.IsPropagationStopped;
    }

    private void AddDelegate(Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (handlers.Contains(callback))
        {
            return;
        }

        handlers.Add(callback);
        dirty = true;
    }

    private void RemoveDelegate(Delegate callback)
    {
        if (handlers.Remove(callback))
        {
            dirty = true;
        }
    }
}
