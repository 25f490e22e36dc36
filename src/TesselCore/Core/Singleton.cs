using Engine.Host;

namespace TesselCore.Core;

/// <summary>
/// Single instance of a plain manager per host (its <see cref="HostContext"/>), created on first request. After
/// <see cref="Dispose"/> the next request creates a fresh one.
/// </summary>
public class Singleton<T> : IMgr, IDisposable, IHostService<T>, IHostOwned
    where T : Singleton<T>, new()
{
    private static readonly int Slot = HostSlot<T>.Index;

    /// <summary>The context holding this instance.</summary>
    public HostContext? Owner { get; set; }

    /// <summary>The current host's instance; owners fetch theirs from their context instead.</summary>
    public static T Instance => In(HostContext.Current);

    /// <summary>The live instance, or null when none has been created since the last dispose.</summary>
    public static T? ExistingInstance => ExistingIn(HostContext.Current);

    /// <summary>The instance <paramref name="context"/> holds, or null; never creates.</summary>
    public static T? ExistingIn(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Find<T>();
    }

    public static T In(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var found = context.Own<T>(Slot, out var made);
        if (made)
        {
            found.Create();
        }

        return found;
    }

    public bool IsInit { get; private set; }

    /// <summary>The context that owns this manager; its peers are fetched from here.</summary>
    protected HostContext Services => Owner ?? HostContext.Current;

    public bool IsStartUp { get; private set; }

    public bool IsDispose { get; private set; }

    public virtual void Create() => IsDispose = false;

    public virtual void Init() => IsInit = true;

    public virtual void StartUp() => IsStartUp = true;

    public virtual void DisposeBefore()
    {
        IsDispose = true;
        IsInit = false;
        IsStartUp = false;
    }

    public virtual void Dispose()
    {
        Owner?.Release(Slot, this);
        GC.SuppressFinalize(this);
    }
}
