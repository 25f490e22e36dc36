using System.Numerics;

namespace TesselCore.Data.Pools;

/// <summary>Object copying and small tuple helpers.</summary>
public static class TupleUtil
{
    /// <summary>A deep copy made by a JSON round trip of the object's runtime type; serialiser errors reach the caller.</summary>
    public static T DeepClone<T>(T obj)
    {
        if (obj is null)
        {
            return obj;
        }

        var type = obj.GetType();
        var json = JsonUtil.ToJsonAsType(obj, type);
        return (T)JsonUtil.FromJson(json, type)!;
    }

    public static WeakReference MakeWeak(object obj) => new(obj);

    public static Tuple<int, Vector3> MakeTuple(int value, Vector3 vector) => Tuple.Create(value, vector);

    public static (int, int) MakeTuple(int first, int second) => (first, second);
}
