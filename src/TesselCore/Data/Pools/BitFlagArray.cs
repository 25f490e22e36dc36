/*
 * Wraps a BitArray sized once at construction; Set throws for an index outside it, and AllTrue
 * holds for length 0.
 */
using System.Collections;

namespace TesselCore.Data.Pools;

/// <summary>A fixed-length set of flags.</summary>
public class BitFlagArray
{
    private readonly BitArray bits;

    public BitFlagArray(int length, bool defaultValue)
    {
        bits = new BitArray(length, defaultValue);
    }

    public void Set(int index, bool value) => bits.Set(index, value);

    public bool AllTrue() => bits.HasAllSet();
}
