/*
 * Adapts a scene object to IState, whose reason is a plain object, and hands subclasses a typed
 * StackSwitchType instead. Calls made through IState cast the reason, fire the listeners, then run
 * the subclass's typed hook. The per-frame methods do nothing unless overridden.
 */
using Engine.Scene;

namespace TesselCore.Core.Fsm;

/// <summary>
/// A state on a scene object. Enter and leave first fire their listeners, then the typed hook of the same name.
/// </summary>
public abstract class BaseStackStateComponent : Behaviour, IState
{
    public StackStateEvent? _OnEnter;
    public StackStateEvent? _OnLeave;

    /// <summary>Listeners of enter (so spelled where the game uses it).</summary>
    public event Action<IState?, StackSwitchType, object?> OnEentEvent
    {
        add => (_OnEnter ??= new StackStateEvent()).AddListener(value);
        remove => _OnEnter?.RemoveListener(value);
    }

    public event Action<IState?, StackSwitchType, object?> OnLeaveEvent
    {
        add => (_OnLeave ??= new StackStateEvent()).AddListener(value);
        remove => _OnLeave?.RemoveListener(value);
    }

    public virtual uint StateId => 0;

    public abstract void OnRegister(object machine);

    public abstract void OnRemove(object machine);

    /// <summary>
    /// Implemented explicitly, so only a call through IState reaches the listeners; calling the
    /// typed OnEnter directly skips them. A reason of another type fails at the cast, before any
    /// listener runs.
    /// </summary>
    void IState.OnEnter(IState? otherState, object reason, object? param)
    {
        var typed = (StackSwitchType)reason;
        _OnEnter?.Invoke(otherState, typed, param);
        OnEnter(otherState, typed, param);
    }

    void IState.OnLeave(IState? otherState, object reason, object? param)
    {
        var typed = (StackSwitchType)reason;
        _OnLeave?.Invoke(otherState, typed, param);
        OnLeave(otherState, typed, param);
    }

    public abstract void OnEnter(IState? otherState, StackSwitchType reason, object? param);

    public abstract void OnLeave(IState? otherState, StackSwitchType reason, object? param);

    public virtual void OnUpdate()
    {
    }

    public virtual void OnFixedUpdate()
    {
    }

    public virtual void OnLateUpdate()
    {
    }

    /// <summary>
    /// Drops both listener lists, so a leave arriving after this runs only the typed hook. An
    /// override must call the base to keep that.
    /// </summary>
    protected override void OnDestroy()
    {
        _OnEnter = null;
        _OnLeave = null;
    }
}
