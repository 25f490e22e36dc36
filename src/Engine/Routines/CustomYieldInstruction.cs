using System.Collections;

namespace Engine.Routines;

/// <summary>A wait decided by <see cref="KeepWaiting"/>, asked once per frame.</summary>
public abstract class CustomYieldInstruction : IEnumerator
{
    public abstract bool KeepWaiting { get; }

    public object? Current => null;

    public bool MoveNext() => KeepWaiting;

    public virtual void Reset()
    {
    }
}
