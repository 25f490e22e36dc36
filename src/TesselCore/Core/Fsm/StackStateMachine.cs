using EngineTime = Engine.Timing.Time;

namespace TesselCore.Core.Fsm;

/// <summary>A stack machine driven by its owner through <see cref="Tick"/>, <see cref="LateTick"/> and <see cref="FixedTick"/>.</summary>
public class StackStateMachine<T> : IDisposable
    where T : class, IState
{
    private readonly StackMachineCore<T> core;

    public StackStateMachine() => core = new StackMachineCore<T>(this, static s => s == null);

    public StateSwitchHandler? BetweenSwitchState
    {
        get => core.BetweenSwitchState;
        set => core.BetweenSwitchState = value;
    }

    /// <summary>Seconds of scaled time since the last push.</summary>
    public double CurrentStateTime => core.CurrentStateTime;

    public T? CurrentState => core.CurrentState;

    public T? UnderState => core.UnderState;

    public int StateNum => core.StateNum;

    /// <summary>The state at a position from the bottom (0 = first pushed); none past the top.</summary>
    public T? GetState(int index) => core.GetState(index);

    public void Push(T state, object? param = null) => core.Push(state, param);

    public void Pop(int count = 1, object? param = null) => core.Pop(count, param);

    public void Tick()
    {
        core.Update(EngineTime.DeltaTime);
        OnUpdate();
    }

    public void LateTick()
    {
        core.LateUpdate();
        OnLateUpdate();
    }

    public void FixedTick()
    {
        core.FixedUpdate();
        OnFixedUpdate();
    }

    /// <summary>Leaves the current state with <see cref="StackSwitchType.Stop"/> and forgets every state.</summary>
    public virtual void Dispose()
    {
        core.Stop();
        GC.SuppressFinalize(this);
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }
}
