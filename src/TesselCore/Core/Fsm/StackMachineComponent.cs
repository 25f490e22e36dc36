/*
 * Ties a StackMachineCore to a scene object's life: engine passes drive the core, and destruction
 * stops it. Stack operations forward straight to the core, which holds all the state. In each pass
 * the core runs first, then the hook for subclasses.
 */
using Engine.Scene;
using EngineTime = Engine.Timing.Time;

namespace TesselCore.Core.Fsm;

/// <summary>A stack machine on a scene object, driven by the engine's frame, late and fixed passes.</summary>
public class StackMachineComponent<T> : Behaviour
    where T : BaseStackStateComponent
{
    private readonly StackMachineCore<T> core;

    /// <summary>
    /// States are handed this component as their machine. A destroyed state can still be a non-null
    /// reference, so the core's missing test also checks IsAlive.
    /// </summary>
    public StackMachineComponent() => core = new StackMachineCore<T>(this, static s => s == null || !s.IsAlive);

    public StateSwitchHandler? BetweenSwitchState
    {
        get => core.BetweenSwitchState;
        set => core.BetweenSwitchState = value;
    }

    public double CurrentStateTime => core.CurrentStateTime;

    public T? CurrentState => core.CurrentState;

    public T? UnderState => core.UnderState;

    public int StateNum => core.StateNum;

    public T? GetState(int index) => core.GetState(index);

    public void Push(T state, object? param = null) => core.Push(state, param);

    public void Pop(int count = 1, object? param = null) => core.Pop(count, param);

    /// <summary>
    /// A subclass that overrides this instead of OnUpdate must call the base, or the current state
    /// stops updating.
    /// </summary>
    protected override void Update()
    {
        core.Update(EngineTime.DeltaTime);
        OnUpdate();
    }

    protected override void LateUpdate()
    {
        core.LateUpdate();
        OnLateUpdate();
    }

    protected override void FixedUpdate()
    {
        core.FixedUpdate();
        OnFixedUpdate();
    }

    protected override void OnDestroy() => core.Stop();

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
