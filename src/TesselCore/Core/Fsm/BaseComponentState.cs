/*
 * Turns the enter and leave calls made through IState into listener calls on a scene object,
 * leaving the id, registration and the per-frame work to subclasses.
 */
using Engine.Scene;

namespace TesselCore.Core.Fsm;

/// <summary>A state on a scene object whose enter and leave only fire their listeners, reason untyped.</summary>
public abstract class BaseComponentState : Behaviour, IState
{
    public StateEvent? _OnEnter;
    public StateEvent? _OnLeave;

    /// <summary>
    /// The listener list is made on the first add, so removing from a state nobody listened to does
    /// nothing.
    /// </summary>
    public event Action<IState?, object, object?> onEnter
    {
        add => (_OnEnter ??= new StateEvent()).AddListener(value);
        remove => _OnEnter?.RemoveListener(value);
    }

    public event Action<IState?, object, object?> onLeave
    {
        add => (_OnLeave ??= new StateEvent()).AddListener(value);
        remove => _OnLeave?.RemoveListener(value);
    }

    public abstract uint StateId { get; }

    public abstract void OnRegister(object machine);

    public abstract void OnRemove(object machine);

    /// <summary>
    /// Without a listener list the call ends here, since subclasses get no hook of their own.
    /// </summary>
    public void OnEnter(IState? otherState, object reason, object? param) => _OnEnter?.Invoke(otherState, reason, param);

    public void OnLeave(IState? otherState, object reason, object? param) => _OnLeave?.Invoke(otherState, reason, param);

    public abstract void OnUpdate();

    public abstract void OnFixedUpdate();

    public abstract void OnLateUpdate();
}
