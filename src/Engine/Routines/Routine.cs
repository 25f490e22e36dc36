using System.Collections;
using Engine.Scene;

namespace Engine.Routines;

/// <summary>A running routine started on a <see cref="Behaviour"/>; yield it from another routine to wait for it.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator enumerator)
    {
        Owner = owner;
        Enumerator = enumerator;
    }

    public Behaviour Owner { get; private set; }

    /// <summary>True once the routine ran to its end, threw, or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal IEnumerator Enumerator { get; private set; }

    /// <summary>Started without a handle for the caller: once done, the scheduler may use it again.</summary>
    internal bool Detached { get; private set; }

    internal RoutineWait Wait { get; set; }

    internal double Until { get; set; }

    internal object? WaitObject { get; set; }

    internal int YieldFrame { get; set; }

    internal int PhaseStamp { get; set; }

    /// <summary>The routine waiting for this one, resumed as soon as this one ends.</summary>
    internal Routine? Waiter { get; set; }

    internal static Routine Finished(Behaviour owner) => new(owner, EmptyEnumerator.Instance) { IsDone = true };

    /// <summary>A done, detached routine made ready to run another enumerator.</summary>
    internal void Reuse(Behaviour owner, IEnumerator enumerator)
    {
        (Owner, Enumerator, IsDone, Detached) = (owner, enumerator, false, true);
        (Wait, Until, WaitObject, YieldFrame, PhaseStamp, Waiter) = (default, 0, null, 0, 0, null);
    }

    /// <summary>Lets go of what a done, detached routine held while it waits to be used again.</summary>
    internal void Release()
    {
        Enumerator = EmptyEnumerator.Instance;
        (WaitObject, Waiter) = (null, null);
    }

    internal void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Owner.RoutineCount--;
        World.Current.Routines.NoteFinished();
    }

    private sealed class EmptyEnumerator : IEnumerator
    {
        internal static readonly EmptyEnumerator Instance = new();

        public object? Current => null;

        public bool MoveNext() => false;

        public void Reset()
        {
        }
    }
}
