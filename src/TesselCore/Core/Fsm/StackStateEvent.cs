/*
 * Keeps an ordered list of callbacks and calls each with the other state, the typed reason and the
 * parameter. Null listeners are ignored, while one added twice is called twice and needs two
 * removals.
 */
namespace TesselCore.Core.Fsm;

/// <summary>Listeners of a stack state's enter or leave, called in the order added.</summary>
public sealed class StackStateEvent
{
    private readonly List<Action<IState?, StackSwitchType, object?>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<IState?, StackSwitchType, object?> listener)
    {
        if (listener != null)
        {
            listeners.Add(listener);
        }
    }

    public void RemoveListener(Action<IState?, StackSwitchType, object?> listener) => listeners.Remove(listener);

    public void Invoke(IState? otherState, StackSwitchType reason, object? param)
    {
        // Count is read again on each turn, so a listener added during the pass is still called in
        // it; a throwing listener ends the pass.
        for (int i = 0; i < listeners.Count; i++)
        {
            listeners[i](otherState, reason, param);
        }
    }
}
