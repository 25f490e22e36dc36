/*
 * Hands out a host's shared timers by finding that host's TimerCache and asking it for a kind and
 * clock. The overloads without a context read HostContext.Current at each call, so their result
 * follows the current host. A destroyed timer is replaced on the next call, so asking again is
 * more reliable than keeping the reference.
 */
using Engine.Host;

namespace TesselCore.Core.Timing;

/// <summary>The framework's shared timer components of each host, created on first use.</summary>
public static class TimerUtil
{
    private static readonly int Slot = HostSlot<TimerCache>.Index;

    public static SimpleTimer GetSimpleTimer() => GetSimpleTimer(HostContext.Current);

    public static Timer GetTimer() => GetTimer(HostContext.Current);

    public static HeavyTimer GetHeavyTimer() => GetHeavyTimer(HostContext.Current);

    public static Timer GetUnscaledTimer() => GetUnscaledTimer(HostContext.Current);

    public static SimpleTimer GetSimpleTimer(HostContext context) => CacheIn(context).GetSimpleTimer(TimeType.Time);

    public static Timer GetTimer(HostContext context) => CacheIn(context).GetTimer(TimeType.Time);

    public static HeavyTimer GetHeavyTimer(HostContext context) => CacheIn(context).GetHeavyTimer(TimeType.Time);

    public static Timer GetUnscaledTimer(HostContext context) => CacheIn(context).GetTimer(TimeType.UnscaledTime);

    private static TimerCache CacheIn(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Own<TimerCache>(Slot);
    }
}
