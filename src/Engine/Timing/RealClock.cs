/*
 * Gives seconds since construction from Stopwatch ticks; BeginFrame is empty because the time
 * moves by itself.
 */
using System.Diagnostics;

namespace Engine.Timing;

/// <summary>The machine's monotonic clock.</summary>
public sealed class RealClock : IClock
{
    private readonly long _origin = Stopwatch.GetTimestamp();

    public double Now => (Stopwatch.GetTimestamp() - _origin) / (double)Stopwatch.Frequency;

    public void BeginFrame()
    {
    }
}
