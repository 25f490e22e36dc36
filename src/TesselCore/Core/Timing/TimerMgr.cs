/*
 * Creates timer components and groups them by kind on three holder objects parented to the
 * manager. Each Create method makes sure the holders exist, adds a new component to the matching
 * one and gives it its name and clock. Nothing is reused here: two calls with the same name give
 * two components, and sharing is left to the caller.
 */
using Engine.Scene;

namespace TesselCore.Core.Timing;

/// <summary>Creates timer components, each kind on its own holder object under the manager.</summary>
public sealed class TimerMgr : BaseMonoMgr<TimerMgr>
{
    public const string SimpleTimersName = "SimpleTimers";
    public const string TimersName = "Timers";
    public const string HeavyTimersName = "HeavyTimers";

    private SceneObject? simpleTimers;
    private SceneObject? timers;
    private SceneObject? heavyTimers;

    public SceneObject? SimpleTimersHolder => simpleTimers;

    public SceneObject? TimersHolder => timers;

    public SceneObject? HeavyTimersHolder => heavyTimers;

    public override void Init()
    {
        base.Init();
        CreateHolders();
    }

    public SimpleTimer CreateSimpleTimer(string name, TimeType timeType)
    {
        CreateHolders();
        var timer = simpleTimers!.AddComponent<SimpleTimer>();
        // A new component starts on TimeType.Null, whose clock stands at 0, so it is given its
        // clock before the caller can add entries.
        timer.SetTimer(name, timeType);
        return timer;
    }

    public Timer CreateTimer(string name, TimeType timeType)
    {
        CreateHolders();
        var timer = timers!.AddComponent<Timer>();
        timer.SetTimer(name, timeType);
        return timer;
    }

    public HeavyTimer CreateHeavyTimer(string name, TimeType timeType)
    {
        CreateHolders();
        var timer = heavyTimers!.AddComponent<HeavyTimer>();
        timer.SetTimer(name, timeType);
        return timer;
    }

    // Made by Init; also on first need, so a timer asked for before Init still has a home.
    private void CreateHolders()
    {
        simpleTimers = Holder(simpleTimers, SimpleTimersName);
        timers = Holder(timers, TimersName);
        heavyTimers = Holder(heavyTimers, HeavyTimersName);
    }

    private SceneObject Holder(SceneObject? existing, string name)
    {
        // The alive check matters beside the null check: a destroyed holder can still be
        // referenced by the field, and it is replaced by a new one.
        if (existing != null && existing.IsAlive)
        {
            return existing;
        }

        var holder = new SceneObject(name);
        holder.Transform.SetParent(Transform, false);
        return holder;
    }
}
