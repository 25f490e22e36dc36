namespace TesselCore.Data;

/// <summary>The old and the new value of a changed stored value; one shared object per dispatcher, reused for every post.</summary>
#pragma warning disable IDE1006, CA1051 // field names shared with listeners
public sealed class ValueChange<T>
{
    public T? oldValue;
    public T? newValue;

    public ValueChange()
    {
    }

    public ValueChange(T? oldValue, T? newValue)
    {
        this.oldValue = oldValue;
        this.newValue = newValue;
    }
}
#pragma warning restore IDE1006, CA1051
