using Engine.Host;

namespace TesselCore.Data.Pools;

/// <summary>Hook-less single instance of a plain class per host, created on first request.</summary>
public class LazySingleton<T> : IDisposable, IHostService<T>, IHostOwned
    where T : LazySingleton<T>, new()
{
    private static readonly int Slot = HostSlot<T>.Index;

    /// <summary>The context holding this instance.</summary>
    public HostContext? Owner { get; set; }

    public static T Instance => In(HostContext.Current);

    /// <summary>The context that owns this instance; its peers are fetched from here.</summary>
    protected HostContext Services => Owner ?? HostContext.Current;

    public static T In(HostContext context) =>
        (context ?? throw new ArgumentNullException(nameof(context))).Own<T>(Slot);

    public virtual void Dispose()
    {
        Owner?.Release(Slot, this);
        GC.SuppressFinalize(this);
    }
}
