namespace TesselCore.Data;

/// <summary>Deep copy or conversion between classes with the same member names, through JSON text.</summary>
public static class JsonCopyUtil
{
    public static TTarget? Convert<TSource, TTarget>(TSource source) => JsonUtil.FromJson<TTarget>(JsonUtil.ToJson(source));

    public static T? Copy<T>(T source) => Convert<T, T>(source);
}
