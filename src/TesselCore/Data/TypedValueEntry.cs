/*
 * Wraps one value and reports changes through a single delegate, with separate ways to store
 * without reporting and to report without storing.
 */
namespace TesselCore.Data;

/// <summary>A held value that calls back with the old and the new value when it changes.</summary>
public class TypedValueEntry<T>
{
    public Action<T?, T?>? onDataChanged;

    protected T? data;

    public TypedValueEntry()
    {
    }

    public TypedValueEntry(T? data) => this.data = data;

    public TypedValueEntry(T? data, Action<T?, T?>? onDataChanged)
    {
        this.data = data;
        this.onDataChanged = onDataChanged;
    }

    public T? Value => data;

    public void SetValue(T? value)
    {
        // An object altered in place and set again equals itself, so no callback follows;
        // NotifyCurrent can announce it.
        if (EqualityComparer<T?>.Default.Equals(value, data))
        {
            return;
        }

        var old = data;
        // Stored before the callback, so a handler that reads Value sees the new one.
        data = value;
        onDataChanged?.Invoke(old, value);
    }

    public void SetValueSilently(T? value) => data = value;

    public void NotifyCurrent() => onDataChanged?.Invoke(data, data);

    /// <summary>
    /// Passes the arguments on as given and leaves the held value alone.
    /// </summary>
    public void RaiseChanged(T? oldValue, T? newValue) => onDataChanged?.Invoke(oldValue, newValue);

    public override string ToString() => data?.ToString() ?? "null";
}
