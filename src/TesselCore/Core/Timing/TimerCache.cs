using Engine.Host;
using Engine.Scene;

namespace TesselCore.Core.Timing;

/// <summary>
/// Shared timer components of one owner, one per kind and clock, made through its host's <see cref="TimerMgr"/> on
/// first use and made again once destroyed (after a restart the new manager holds the new ones).
/// </summary>
internal sealed class TimerCache : IHostOwned
{
    private readonly string creationName;
    private readonly SimpleTimer?[] simple = new SimpleTimer?[3];
    private readonly Timer?[] timer = new Timer?[3];
    private readonly HeavyTimer?[] heavy = new HeavyTimer?[3];

    public TimerCache()
        : this("TimerUtil")
    {
    }

    public TimerCache(string creationName) => this.creationName = creationName;

    /// <summary>The context whose timer manager makes the timers.</summary>
    public HostContext? Owner { get; set; }

    public SimpleTimer GetSimpleTimer(TimeType timeType) =>
        Get(simple, timeType, static (mgr, name, t) => mgr.CreateSimpleTimer(name, t));

    public Timer GetTimer(TimeType timeType) =>
        Get(timer, timeType, static (mgr, name, t) => mgr.CreateTimer(name, t));

    public HeavyTimer GetHeavyTimer(TimeType timeType) =>
        Get(heavy, timeType, static (mgr, name, t) => mgr.CreateHeavyTimer(name, t));

    private T Get<T>(T?[] slots, TimeType timeType, Func<TimerMgr, string, TimeType, T> create)
        where T : Behaviour
    {
        int index = timeType is TimeType.Time or TimeType.UnscaledTime or TimeType.RealTime
            ? (int)timeType
            : throw new ArgumentOutOfRangeException(nameof(timeType), timeType, "a shared timer needs a clock");
        var cached = slots[index];
        if (cached != null && cached.IsAlive)
        {
            return cached;
        }

        var mgr = TimerMgr.In(Owner ?? HostContext.Current) ?? throw new InvalidOperationException("no timer manager while the application quits");
        var created = create(mgr, creationName, timeType);
        slots[index] = created;
        return created;
    }
}
