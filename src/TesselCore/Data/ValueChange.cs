namespace TesselCore.Data;

/// <summary>The old and the new value of a changed stored value; one shared object per dispatcher, reused for every post.</summary>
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
