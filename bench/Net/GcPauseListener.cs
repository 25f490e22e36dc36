/*
 * Builds a list of runtime pauses from garbage collection events. Constructing the listener
 * subscribes it to the runtime's event source. OnEventWritten then gathers one pause at a time in
 * the scalar fields, from suspension through collection start to restart, and moves it to the
 * shared list. Summary reads that list under the same lock, as events may arrive on other threads.
 */
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Bench.Net;

/// <summary>
/// The runtime's own account of this process's collections while it listens: every pause (from the suspension
/// to the restart) and the generation it collected, for a benchmark to print how long its longest pauses were.
/// </summary>
public sealed class GcPauseListener : EventListener
{
    private const int GcStart = 1;
    private const int RestartEnd = 3;
    private const int SuspendEnd = 8;
    private const int SuspendBegin = 9;

    /// <summary>
    /// Must stay a field initializer: the base constructor can already call OnEventSourceCreated,
    /// and initializers run before it.
    /// </summary>
    private readonly List<(double Ms, double SuspendMs, int Generation)> pauses = new();
    private DateTime suspended;
    private double suspendMs;
    private int generation = -1;

    public string Summary()
    {
        lock (pauses)
        {
            var sorted = pauses.OrderByDescending(p => p.Ms).ToArray();
            var longest = string.Join(", ", sorted.Take(5).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Ms:F1} ms (gen{p.Generation}, {p.SuspendMs:F1} ms to stop the threads)")));
            return string.Create(CultureInfo.InvariantCulture,
                $"{sorted.Length} pauses, {sorted.Sum(p => p.Ms):F0} ms in all, {sorted.Count(p => p.Ms > 10)} over 10 ms, {sorted.Sum(p => p.SuspendMs):F0} ms of it stopping the threads; longest {longest}");
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Informational, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        switch (eventData.EventId)
        {
            case SuspendBegin:
                suspended = eventData.TimeStamp;
                break;
            // Listening can start in mid-pause; without a recorded beginning the subtraction would
            // count from year 1, so such an end is skipped.
            case SuspendEnd when suspended != default:
                suspendMs = (eventData.TimeStamp - suspended).TotalMilliseconds;
                break;
            case GcStart:
                generation = eventData.Payload is { Count: > 1 } payload ? Convert.ToInt32(payload[1], CultureInfo.InvariantCulture) : -1;
                break;
            case RestartEnd when suspended != default:
                lock (pauses)
                {
                    // A begin at 0 ms, suspend end at 2 ms and restart at 12 ms add (12, 2,
                    // generation), so the stopping time is part of the pause. With no collection
                    // start in between, the generation stays -1.
                    pauses.Add(((eventData.TimeStamp - suspended).TotalMilliseconds, suspendMs, generation));
                }

                (suspended, suspendMs, generation) = (default, 0, -1);
                break;
        }
    }
}
