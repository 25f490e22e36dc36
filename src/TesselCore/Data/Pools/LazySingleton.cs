namespace TesselCore.Data.Pools;

/// <summary>Hook-less singleton of a plain class, created on first request.</summary>
public class LazySingleton<T> : IDisposable
    where T : LazySingleton<T>, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();

    public virtual void Dispose()
    {
        instance = null;
        GC.SuppressFinalize(this);
    }
}
