namespace TesselCore.Data;

/// <summary>A set of up to 64 flags in one value.</summary>
public sealed class LongFlags
{
    public LongFlags()
    {
    }

    public LongFlags(long value) => Value = value;

    public long Value { get; set; }

    public long Add(long mask) => Value |= mask;

    public long Set(bool remove, long mask) => remove ? Remove(mask) : Add(mask);

    public bool Has(long mask) => (Value & mask) != 0;

    public long Remove(long mask) => Value &= ~mask;
}
