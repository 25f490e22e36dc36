/*
 * Drives running routines from one list: starting one appends it and steps it at once to its first
 * yield, and the fixed-step, update and end-of-frame passes later step those whose wait is due.
 * Step advances the enumerator by one MoveNext, and Classify turns the yielded object into the
 * wait state the passes test. Stopping only marks a routine done and counts it, so list indexes
 * hold while steps start or stop others; Compact later removes the marked entries.
 */
using System.Collections;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// Resumes routines at their phase of the frame. A routine never resumes in the frame it yielded, except for
/// end-of-frame and fixed-step waits, which take the next such phase after the yield.
/// </summary>
internal sealed class RoutineScheduler
{
    private const int MaxSpares = 64;
    private readonly List<Routine> _routines = new(256);
    private readonly Stack<Routine> _spares = new();
    private int _finished;
    /// <summary>
    /// Number of end-of-frame passes begun. A routine yielding during pass 5 is stamped 5 and fails
    /// 5 &lt; 5, so it waits for pass 6; one that yielded between passes 4 and 5 carries 4 and
    /// resumes in pass 5.
    /// </summary>
    private int _endPhase;
    private int _fixedPhase;

    internal int Count => _routines.Count - _finished;

    internal Routine Start(Behaviour owner, IEnumerator enumerator)
    {
        var routine = new Routine(owner, enumerator);
        Run(routine);
        return routine;
    }

    /// <summary>Starts a routine no caller keeps: it comes from, and goes back to, the scheduler's spares.</summary>
    internal void StartDetached(Behaviour owner, IEnumerator enumerator)
    {
        var routine = _spares.Count > 0 ? _spares.Pop() : new Routine(owner, enumerator);
        // Needed for a new instance too, since Reuse is what sets Detached; on a spare it also
        // clears IsDone and the old wait state.
        routine.Reuse(owner, enumerator);
        Run(routine);
    }

    private void Run(Routine routine)
    {
        // Counted and listed before the first step, because that step may already end the routine,
        // and Stop then lowers RoutineCount and raises _finished for an entry Compact must find.
        routine.Owner.RoutineCount++;
        _routines.Add(routine);
        Step(routine);
    }

    internal void NoteFinished() => _finished++;

    internal void StopAll(Behaviour owner)
    {
        var list = _routines;
        for (var i = 0; i < list.Count && owner.RoutineCount > 0; i++)
        {
            var r = list[i];
            if (!r.IsDone && ReferenceEquals(r.Owner, owner))
            {
                r.Stop();
            }
        }
    }

    /// <summary>Stops the owner's running routines that step <paramref name="enumerator"/>.</summary>
    internal void Stop(Behaviour owner, IEnumerator enumerator)
    {
        var list = _routines;
        for (var i = 0; i < list.Count && owner.RoutineCount > 0; i++)
        {
            var r = list[i];
            if (!r.IsDone && ReferenceEquals(r.Owner, owner) && ReferenceEquals(r.Enumerator, enumerator))
            {
                r.Stop();
            }
        }
    }

    internal void RunFixedStep()
    {
        _fixedPhase++;
        var list = _routines;
        // Length taken before the walk: routines that a step appends have already run to their
        // first yield and are left for a later pass.
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var r = list[i];
            if (!r.IsDone && r.Wait == RoutineWait.FixedUpdate && r.PhaseStamp < _fixedPhase)
            {
                Step(r);
            }
        }
    }

    internal void RunUpdate()
    {
        var list = _routines;
        var n = list.Count;
        var frame = Time.FrameCount;
        for (var i = 0; i < n; i++)
        {
            var r = list[i];
            // A yield in frame 10 is first considered in frame 11. IsReady comes last because it
            // may run a custom KeepWaiting.
            if (r.IsDone || r.YieldFrame >= frame || !IsReady(r))
            {
                continue;
            }

            Step(r);
        }
    }

    internal void RunEndOfFrame()
    {
        _endPhase++;
        var list = _routines;
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var r = list[i];
            if (!r.IsDone && r.Wait == RoutineWait.EndOfFrame && r.PhaseStamp < _endPhase)
            {
                Step(r);
            }
        }
    }

    /// <summary>Drops finished routines; runs at the end of the frame, never while the list is walked.</summary>
    internal void Compact()
    {
        if (_finished == 0)
        {
            return;
        }

        var list = _routines;
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.IsDone)
            {
                // Shifts running routines down in order: running, done, running ends with kept at
                // 2 and one trailing entry to cut.
                list[kept++] = r;
            }
            else if (r.Detached && _spares.Count < MaxSpares)
            {
                // Only detached routines are reused; a caller may still hold the handle of another
                // and read its IsDone.
                r.Release();
                _spares.Push(r);
            }
        }

        list.RemoveRange(kept, list.Count - kept);
        _finished = 0;
    }

    private static bool IsReady(Routine r)
    {
        switch (r.Wait)
        {
            case RoutineWait.NextFrame:
                return true;
            case RoutineWait.ScaledSeconds:
                return Time.TimeSinceStartAsDouble + Time.Epsilon >= r.Until;
            case RoutineWait.RealSeconds:
                return Time.RealtimeSinceStartupAsDouble + Time.Epsilon >= r.Until;
            case RoutineWait.Custom:
                try
                {
                    return !((CustomYieldInstruction)r.WaitObject!).KeepWaiting;
                }
                catch (Exception e)
                {
                    World.Report(e);
                    r.Stop();
                    return false;
                }

            case RoutineWait.Async:
                return ((AsyncOperation)r.WaitObject!).IsDone;
            // Covers endings that Step does not hand to a waiter: a stop, an exception, a routine
            // already done when yielded, or a second waiter, since Classify records only the
            // first.
            case RoutineWait.Routine:
                return ((Routine)r.WaitObject!).IsDone;
            default:
                return false;
        }
    }

    private void Step(Routine r)
    {
        if (!r.Owner.CanRunRoutines)
        {
            r.Stop();
            return;
        }

        bool more;
        try
        {
            more = r.Enumerator.MoveNext();
        }
        catch (Exception e)
        {
            World.Report(e);
            r.Stop();
            return;
        }

        // The body may have stopped its own routine or disabled its owner during MoveNext; what it
        // yielded is then ignored.
        if (r.IsDone)
        {
            return;
        }

        if (!more)
        {
            r.Stop();
            var waiter = r.Waiter;
            r.Waiter = null;
            // The waiter continues in the same phase, not at the next update. The WaitObject test
            // skips one that was stopped and then reused for other work.
            if (waiter is { IsDone: false } && ReferenceEquals(waiter.WaitObject, r))
            {
                Step(waiter);
            }

            return;
        }

        Classify(r, r.Enumerator.Current);
    }

    private void Classify(Routine r, object? current)
    {
        r.YieldFrame = Time.FrameCount;
        r.WaitObject = null;
        switch (current)
        {
            case null:
                r.Wait = RoutineWait.NextFrame;
                break;
            case WaitForSeconds w:
                r.Wait = RoutineWait.ScaledSeconds;
                r.Until = Time.TimeSinceStartAsDouble + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Wait = RoutineWait.RealSeconds;
                r.Until = Time.RealtimeSinceStartupAsDouble + w.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                r.PhaseStamp = _endPhase;
                break;
            case WaitForFixedUpdate:
                r.Wait = RoutineWait.FixedUpdate;
                r.PhaseStamp = _fixedPhase;
                break;
            // Must precede the IEnumerator case, which this type also matches and which would
            // start it as a child routine.
            case CustomYieldInstruction:
                r.Wait = RoutineWait.Custom;
                r.WaitObject = current;
                break;
            case AsyncOperation:
                r.Wait = RoutineWait.Async;
                r.WaitObject = current;
                break;
            case Routine other:
                r.Wait = RoutineWait.Routine;
                r.WaitObject = other;
                other.Waiter ??= r;
                break;
            case IEnumerator nested:
                r.Wait = RoutineWait.Routine;
                // The child runs to its first yield inside this call. If it ends there, its Waiter
                // is still unset, so r resumes through IsReady in a later frame.
                var child = Start(r.Owner, nested);
                r.WaitObject = child;
                child.Waiter = r;
                break;
            default:
                r.Wait = RoutineWait.NextFrame;
                break;
        }
    }
}
