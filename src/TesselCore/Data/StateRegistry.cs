/*
 * Keeps a table of states keyed by their StateId and one current slot that ChangeState fills from
 * that table. States enter through RegisterState, which hands each one this registry. Refused
 * requests return false instead of raising, and the update hooks are empty here, for subclasses to
 * fill.
 */
using TesselCore.Core;
using TesselCore.Core.Fsm;

namespace TesselCore.Data;

/// <summary>
/// States registered by id with one current state. A change switches the current state first, then calls
/// leave on the old one, enter on the new one, and the change callback last.
/// </summary>
public class StateRegistry
{
    public double StateTime;
    protected Dictionary<uint, IState>? states = new();
    public IState? CurrentState;
    public StateSwitchHandler? onStateChanged;

    /// <summary>
    /// 0 also means that no state is current, so a state registered under id 0 cannot be told apart
    /// by this number.
    /// </summary>
    public uint CurrentStateId => CurrentState?.StateId ?? 0;

    public virtual void Dispose()
    {
        onStateChanged = null;
        // Emptied before StopState, so a ChangeState call made from the old state's OnLeave finds
        // no target. OnRemove is not called for the states dropped here.
        states?.Clear();
        StopState(null, null);
        states = null;
        CurrentState = null;
    }

    public virtual void OnStateChanged(IState? newState, IState? previous, object? first, object? second)
    {
        // Runs after the new state's OnEnter, so a time set there is overwritten. An override that
        // skips this base loses both the reset and the callback.
        StateTime = 0;
        onStateChanged?.Invoke(previous, newState, first!, second);
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnFixedUpdate()
    {
    }

    public virtual void OnLateUpdate()
    {
    }

    public bool RegisterState(IState? state)
    {
        if (state == null)
        {
            LogUtil.LogError("注册状态 不能为空");
            return false;
        }

        var all = states ??= new Dictionary<uint, IState>();
        if (all.ContainsKey(state.StateId))
        {
            LogUtil.LogError("这个状态已经注册过了 不能重复注册" + state.StateId);
            return false;
        }

        all[state.StateId] = state;
        // Stored first, so the state can already be found through GetState inside OnRegister.
        state.OnRegister(this);
        return true;
    }

    public bool RemoveState(uint id)
    {
        if (states == null || !states.TryGetValue(id, out var state))
        {
            return false;
        }

        // Runs while the state is still registered and perhaps current; OnLeave is not called on
        // this path.
        state.OnRemove(this);
        states.Remove(id);
        if (ReferenceEquals(CurrentState, state))
        {
            CurrentState = null;
        }

        return true;
    }

    public IState? GetState(uint id) => states != null && states.TryGetValue(id, out var state) ? state : null;

    public bool ChangeState(uint id, object? first, object? second)
    {
        // The current state cannot be re-entered this way: with state 3 current, asking for 3
        // returns false and calls nothing.
        if ((CurrentState != null && CurrentState.StateId == id) || states == null || !states.TryGetValue(id, out var next))
        {
            return false;
        }

        var previous = CurrentState;
        CurrentState = next;
        previous?.OnLeave(next, first!, second);
        next.OnEnter(previous, first!, second);
        OnStateChanged(next, previous, first, second);
        return true;
    }

    /// <summary>
    /// Leaves with no successor: OnLeave gets null as the next state, and neither OnStateChanged
    /// nor the StateTime reset follows.
    /// </summary>
    public void StopState(object? first, object? second)
    {
        if (CurrentState == null)
        {
            return;
        }

        CurrentState.OnLeave(null, first!, second);
        CurrentState = null;
    }
}
