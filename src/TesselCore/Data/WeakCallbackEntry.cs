using System.Reflection;

namespace TesselCore.Data;

/// <summary>One callback of a <see cref="CallbackChain{TEventArgs}"/>: its owner held weakly, so the chain never keeps it alive.</summary>
public sealed class WeakCallbackEntry
{
    public readonly WeakReference? owner;
    public readonly MethodInfo method;
    public readonly bool isStatic;

    public WeakCallbackEntry(Delegate callback)
    {
        method = callback.Method;
        isStatic = callback.Target == null;
        owner = isStatic ? null : new WeakReference(callback.Target);
    }

    public bool IsDead => !isStatic && (owner == null || !owner.IsAlive);

    public bool Matches(Delegate callback) => method == callback.Method && (isStatic ? callback.Target == null : ReferenceEquals(owner?.Target, callback.Target));

    public void Invoke(object?[] args) => method.Invoke(isStatic ? null : owner?.Target, args);
}
