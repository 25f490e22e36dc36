/*
 * Adapts the untyped state contract of IState to stack machines, whose switch reason is a
 * StackSwitchType. A caller holding an IState reaches the explicit OnEnter and OnLeave, which
 * unbox the reason and pass everything on to the typed abstract overloads that subclasses write.
 */
namespace TesselCore.Core.Fsm;

/// <summary>A plain state whose enter and leave receive the reason typed.</summary>
public abstract class StackStateBase : IState
{
    public virtual uint StateId => 0;

    public abstract void OnRegister(object machine);

    public abstract void OnRemove(object machine);

    /// <summary>
    /// The reason must be a boxed StackSwitchType: null or an unrelated type such as a string
    /// throws here, before the subclass's hook runs.
    /// </summary>
    void IState.OnEnter(IState? otherState, object reason, object? param) => OnEnter(otherState, (StackSwitchType)reason, param);

    void IState.OnLeave(IState? otherState, object reason, object? param) => OnLeave(otherState, (StackSwitchType)reason, param);

    public abstract void OnEnter(IState? otherState, StackSwitchType reason, object? param);

    public abstract void OnLeave(IState? otherState, StackSwitchType reason, object? param);

    public abstract void OnUpdate();

    public abstract void OnFixedUpdate();

    public abstract void OnLateUpdate();
}
