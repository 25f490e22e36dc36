using System.Runtime.CompilerServices;

namespace TesselCore.Data.Pools;

/// <summary>
/// One shared box per number type, rewritten in place so per-frame code can pass numbers as objects without
/// allocating. A result is valid only until the next call of the same kind. Main thread only.
/// </summary>
public static class BoxedIntCache
{
    private static readonly object IntBox = 0;
    private static readonly object UIntBox = 0u;
    private static readonly object FloatBox = 0f;
    private static readonly object DoubleBox = 0d;
    private static bool isInit;

    public static void Init() => isInit = true;

    public static object BoxInt(int value) => Write(IntBox, value);

    public static object BoxUInt(uint value) => Write(UIntBox, value);

    public static object BoxFloat(float value) => Write(FloatBox, value);

    public static object BoxDouble(double value) => Write(DoubleBox, value);

    private static object Write<T>(object box, T value)
        where T : struct
    {
        EnsureInit();
        Unsafe.Unbox<T>(box) = value;
        return box;
    }

    private static void EnsureInit()
    {
        if (!isInit)
        {
            throw new InvalidOperationException("BoxedIntCache.Init must run before boxing");
        }
    }
}
