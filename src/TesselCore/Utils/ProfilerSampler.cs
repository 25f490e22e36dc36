/*
 * Adds up elapsed time and a run count over Begin/End pairs; startedAt holds the open timestamp,
 * and -1 means no interval is open.
 */
using System.Diagnostics;

namespace TesselCore.Utils;

/// <summary>A named timing sampler: time between <see cref="Begin"/> and <see cref="End"/> adds up.</summary>
public sealed class ProfilerSampler
{
    private long startedAt = -1;

    public ProfilerSampler(string name, object? context = null)
    {
        Name = name;
        Context = context;
    }

    public string Name { get; }

    public object? Context { get; }

    public int Count { get; private set; }

    public TimeSpan Total { get; private set; }

    /// <summary>
    /// A second Begin before End overwrites the timestamp, so nested intervals are not summed.
    /// </summary>
    public void Begin() => startedAt = Stopwatch.GetTimestamp();

    public void End()
    {
        if (startedAt < 0)
        {
            return;
        }

        Total += Stopwatch.GetElapsedTime(startedAt);
        Count++;
        startedAt = -1;
    }
}
