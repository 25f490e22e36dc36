using TesselCore.Core;

namespace TesselCore.Data.Pools;

/// <summary>Shared pool of empty lists of one element type.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> Pool = new(null, static list => list.Clear());

    public static List<T> Get() => Pool.Get();

    public static void Release(List<T> list) => Pool.Release(list);
}
