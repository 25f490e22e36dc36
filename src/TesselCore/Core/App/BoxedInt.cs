namespace TesselCore.Core.App;

/// <summary>
/// Boxes of small integers made once, so posting an id or a percentage allocates nothing. Unlike the rewritten box
/// of <see cref="TesselCore.Data.Pools.BoxedIntCache"/>, these never change, so a queued payload keeps its value.
/// </summary>
public static class BoxedInt
{
    private const int CacheSize = 256;
    private static readonly object[] Cache = Build();

    public static object Of(int value) => (uint)value < CacheSize ? Cache[value] : value;

    private static object[] Build()
    {
        var cache = new object[CacheSize];
        for (var i = 0; i < CacheSize; i++)
        {
            cache[i] = i;
        }

        return cache;
    }
}
