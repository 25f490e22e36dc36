namespace TesselCore.Data.Pools;

/// <summary>Counts references; <see cref="OnZero"/> runs when the last one is released.</summary>
public class ReferenceCounter
{
    public virtual int ReferenceCount { get; set; }

    public virtual void AddReference() => ReferenceCount++;

    public virtual void Release()
    {
        var before = ReferenceCount;
        ReferenceCount = before - 1;
        if (before == 1)
        {
            OnZero();
        }
    }

    protected virtual void OnZero()
    {
    }
}
