using System.Runtime.CompilerServices;

namespace Engine.Host;

/// <summary>
/// The single instances one host owns (the framework's dispatchers and managers, the UI stage), one slot per
/// type. Each <see cref="EngineHost"/> has its own, so two hosts never share listeners or state; an owner fetches
/// what it needs from its host's context once. The static <c>Instance</c> of a single-instance type forwards to
/// <see cref="Current"/>. Main thread only, like the hosts.
/// </summary>
public sealed class HostContext
{
    private static int slotCount;
    private static HostContext current = new();

    private object?[] services = new object?[Math.Max(64, Volatile.Read(ref slotCount))];

    /// <summary>The context of the host created last (while a single instance is made, the context it is made for); before any host, one of its own.</summary>
    public static HostContext Current => current;

    /// <summary>A new slot for one type; see <see cref="HostSlot{T}"/>.</summary>
    public static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    /// <summary>The instance of <typeparamref name="T"/> this context owns, made on first request.</summary>
    public T Get<T>()
        where T : class, IHostService<T> => T.In(this);

    /// <summary>The instance of <typeparamref name="T"/> if this context has one; never creates.</summary>
    public T? Find<T>()
        where T : class => Unsafe.As<T?>(Peek(HostSlot<T>.Index));

    /// <summary>What the slot holds, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public object? Peek(int slot)
    {
        var held = services;
        return (uint)slot < (uint)held.Length ? held[slot] : null;
    }

    /// <summary>What the slot holds, or a new <typeparamref name="T"/> put there now (<paramref name="made"/> true).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T GetOrAdd<T>(int slot, out bool made)
        where T : class, new()
    {
        var found = Peek(slot);
        made = found == null;
        return made ? Add<T>(slot) : Unsafe.As<T>(found!);
    }

    /// <summary>What the slot holds, or a new <typeparamref name="T"/> owned by this context and put there now.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Own<T>(int slot, out bool made)
        where T : class, IHostOwned, new()
    {
        var found = GetOrAdd<T>(slot, out made);
        if (made)
        {
            found.Owner = this;
        }

        return found;
    }

    public T Own<T>(int slot)
        where T : class, IHostOwned, new() => Own<T>(slot, out _);

    /// <summary>
    /// Makes this context current until the scope is disposed, so what a component asks of the current context while
    /// it is made (its awake and enable hooks) it asks of the one it is made for.
    /// </summary>
    public CurrentHostScope UseAsCurrent()
    {
        var previous = current;
        current = this;
        return new CurrentHostScope(previous);
    }

    public void Put(int slot, object? value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        if (slot >= services.Length)
        {
            Array.Resize(ref services, Math.Max(slot + 1, services.Length * 2));
        }

        services[slot] = value;
    }

    /// <summary>Empties the slot when it still holds <paramref name="value"/>; a newer instance stays.</summary>
    public void Release(int slot, object value)
    {
        if (ReferenceEquals(Peek(slot), value))
        {
            services[slot] = null;
        }
    }

    internal static void MakeCurrent(HostContext context) => current = context;

    // Out of line, so the look-up that finds its instance stays small enough to inline.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private T Add<T>(int slot)
        where T : class, new()
    {
        // What the constructor asks of the current context it asks of this one, the context it is made for.
        T created;
        using (UseAsCurrent())
        {
            created = new T();
        }

        Put(slot, created);
        return created;
    }
}
