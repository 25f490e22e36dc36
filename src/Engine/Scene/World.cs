/*
 * Holds the engine's live-object lists and the queues that put off starts, scene loads and
 * destroys until a caller flushes them. Register and Unregister keep a slot index on each
 * behaviour; removal leaves a null slot, which CompactBehaviours closes at the end of
 * ProcessDestroys. QueueDestroy feeds the delayed list or the immediate queue, and ProcessDestroys
 * moves due entries from the first to the second before it destroys them. Replace swaps in an
 * empty world, so a reference kept from before still points at the old lists.
 */
using Engine.Diagnostics;
using Engine.Host;
using Engine.Routines;
using Engine.Timing;

namespace Engine.Scene;

/// <summary>
/// Everything alive in the running engine: root objects, awake behaviours, pending starts and destroys, routines.
/// One world is current at a time; a new host starts a fresh one.
/// </summary>
internal sealed class World
{
    private static World _current = new();

    internal readonly List<Transform> Roots = new(256);
    internal readonly List<Behaviour?> Behaviours = new(1024);
    internal readonly List<Behaviour> StartQueue = new(256);
    internal readonly List<EngineObject> DestroyQueue = new(64);
    internal readonly List<DelayedDestroy> DelayedDestroys = new(16);
    internal readonly RoutineScheduler Routines = new();
    internal readonly List<SceneLoadOperation> PendingSceneLoads = new(2);
    internal readonly List<Physics2D.Collider2D> Colliders = new(64);
    internal readonly List<Physics2D.Rigidbody2D> Bodies = new(64);

    /// <summary>
    /// Null slots left in Behaviours by Unregister; at zero CompactBehaviours skips its scan.
    /// </summary>
    private int _behaviourHoles;

    internal static World Current => _current;

    internal static void Replace() => _current = new World();

    internal static void Report(Exception exception)
    {
        EngineLog.Exception(exception);
        Application.RaiseUnhandledException(exception);
    }

    internal void Register(Behaviour behaviour)
    {
        behaviour.RegistryIndex = Behaviours.Count;
        Behaviours.Add(behaviour);
    }

    internal void Unregister(Behaviour behaviour)
    {
        var index = behaviour.RegistryIndex;
        // The reference check makes a stale index harmless: after a repeated call (-1), or when
        // the slot holds another behaviour, nothing is cleared.
        if (index >= 0 && index < Behaviours.Count && ReferenceEquals(Behaviours[index], behaviour))
        {
            // Nulling instead of removing keeps the other behaviours' indexes valid, so a loop
            // over the list must skip nulls.
            Behaviours[index] = null;
            _behaviourHoles++;
        }

        behaviour.RegistryIndex = -1;
    }

    internal void QueueDestroy(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
            // DestroyPending stays unset until the delay has passed, so a later call without delay
            // still takes effect at once.
            DelayedDestroys.Add(new DelayedDestroy(target, Time.TimeSinceStartAsDouble + delay));
            return;
        }

        if (!target.DestroyPending)
        {
            target.DestroyPending = true;
            DestroyQueue.Add(target);
        }
    }

    /// <summary>Runs starts that are due; a behaviour disabled before its start waits for its next enable.</summary>
    internal void FlushStarts()
    {
        var queue = StartQueue;
        // Count is read again on each turn, so a behaviour queued by another's start is started in
        // this same flush.
        for (var i = 0; i < queue.Count; i++)
        {
            var b = queue[i];
            b.StartQueued = false;
            if (!b.Started && b.IsActiveAndEnabled)
            {
                // Set before the call, so a second queue entry for the same behaviour cannot start
                // it twice.
                b.Started = true;
                b.InvokeStart();
            }
        }

        queue.Clear();
    }

    /// <summary>Runs scene loads asked for before this frame.</summary>
    internal void RunPendingSceneLoads()
    {
        if (PendingSceneLoads.Count == 0)
        {
            return;
        }

        // The copy and the clear come first, so a load asked for while these run waits for the
        // next call.
        var batch = PendingSceneLoads.ToArray();
        PendingSceneLoads.Clear();
        foreach (var op in batch)
        {
            op.Run();
        }
    }

    internal void ProcessDestroys()
    {
        if (DelayedDestroys.Count > 0)
        {
            var now = Time.TimeSinceStartAsDouble + Time.Epsilon;
            var kept = 0;
            for (var i = 0; i < DelayedDestroys.Count; i++)
            {
                var d = DelayedDestroys[i];
                if (d.Due <= now)
                {
                    if (d.Target.IsAlive)
                    {
                        QueueDestroy(d.Target, 0f);
                    }
                }
                else
                {
                    // Later entries slide down over the due ones in their old order; for due,
                    // later, due, the middle one moves to slot 0 and the last two slots are cut.
                    DelayedDestroys[kept++] = d;
                }
            }

            DelayedDestroys.RemoveRange(kept, DelayedDestroys.Count - kept);
        }

        // OnDestroy hooks may destroy more; those are handled in this same pass.
        InDestroyPass = true;
        try
        {
            for (var i = 0; i < DestroyQueue.Count; i++)
            {
                DestroyQueue[i].DestroyNow();
            }
        }
        finally
        {
            InDestroyPass = false;
            if (RootHoles > 0)
            {
                // Sits in the finally block so that flagged roots leave the list even when a
                // DestroyNow throws.
                Roots.RemoveAll(static t => t.RemovedRoot);
                RootHoles = 0;
            }
        }

        DestroyQueue.Clear();
        CompactBehaviours();
    }

    internal bool InDestroyPass { get; private set; }

    internal int RootHoles { get; set; }

    private void CompactBehaviours()
    {
        if (_behaviourHoles == 0)
        {
            return;
        }

        var list = Behaviours;
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b is not null)
            {
                // The stored index must follow the move, or Unregister would no longer find the
                // behaviour.
                b.RegistryIndex = kept;
                list[kept++] = b;
            }
        }

        list.RemoveRange(kept, list.Count - kept);
        _behaviourHoles = 0;
    }

    internal readonly record struct DelayedDestroy(EngineObject Target, double Due);
}
