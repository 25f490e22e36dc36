/*
 * Lends untyped lists from one static pool that the whole process shares, giving the pool a
 * callback that empties a list.
 */
using System.Collections;
using TesselCore.Core;

namespace TesselCore.Data.Pools;

/// <summary>Shared pool of empty untyped lists.</summary>
public static class ArrayListPool
{
    private static readonly ObjectPool<ArrayList> Pool = new(null, static list => list.Clear());

    public static ArrayList Get() => Pool.Get();

    public static void Release(ArrayList list) => Pool.Release(list);
}
