namespace TesselCore.Core;

/// <summary>
/// Process-wide single instance of a plain manager, created on first request. After <see cref="Dispose"/> the
/// next request creates a fresh one.
/// </summary>
public class Singleton<T> : IMgr, IDisposable
    where T : Singleton<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new T();
                instance.Create();
            }

            return instance;
        }
    }

    /// <summary>The live instance, or null when none has been created since the last dispose.</summary>
    public static T? ExistingInstance => instance;

    public bool IsInit { get; private set; }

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
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

        GC.SuppressFinalize(this);
    }
}
