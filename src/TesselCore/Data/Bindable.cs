namespace TesselCore.Data;

/// <summary>
/// A value with a typed change event, declared once by its owner: listeners hear the old and the new value each time
/// it changes (setting an equal value says nothing). The owner may set several values first and announce them after,
/// so no listener sees a half-made state. Main thread only.
/// </summary>
public sealed class Bindable<T>
{
    private readonly List<Action<BindableChange<T>>> listeners = new();
    private Action<BindableChange<T>>[]? snapshot;
    private T value;

    public Bindable(T value = default!) => this.value = value;

    public T Value
    {
        get => value;
        set
        {
            if (SetQuietly(value, out var old))
            {
                Announce(old);
            }
        }
    }

    public int ListenerCount => listeners.Count;

    public void BindValueChanged(Action<BindableChange<T>> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        listeners.Add(callback);
        snapshot = null;
    }

    public void UnbindValueChanged(Action<BindableChange<T>> callback)
    {
        if (listeners.Remove(callback))
        {
            snapshot = null;
        }
    }

    /// <summary>Takes the value without a word; true when it differs, with the value it replaced for <see cref="Announce"/>.</summary>
    public bool SetQuietly(T newValue, out T old)
    {
        old = value;
        if (EqualityComparer<T>.Default.Equals(old, newValue))
        {
            return false;
        }

        value = newValue;
        return true;
    }

    /// <summary>Tells every listener, in the order they bound, that the value changed from <paramref name="old"/>.</summary>
    public void Announce(T old)
    {
        if (listeners.Count == 0)
        {
            return;
        }

        // A listener may bind or unbind others while it runs; the walk keeps to those bound when it began.
        var walk = snapshot ??= listeners.ToArray();
        var change = new BindableChange<T>(old, value);
        foreach (var listener in walk)
        {
            listener(change);
        }
    }
}
