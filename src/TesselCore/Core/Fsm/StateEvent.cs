/*
 * Keeps an ordered list of callbacks like StackStateEvent, but passes the reason on as a plain
 * object, so each listener must cast it itself. Adding skips null and keeps duplicates; removing
 * takes out the first match.
 */
namespace TesselCore.Core.Fsm;

/// <summary>Listeners of a component state's enter or leave, with the reason and parameter untyped.</summary>
public sealed class StateEvent
{
    private readonly List<Action<IState?, object, object?>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<IState?, object, object?> listener)
    {
        if (listener != null)
        {
            listeners.Add(listener);
        }
    }

    public void RemoveListener(Action<IState?, object, object?> listener) => listeners.Remove(listener);

    public void Invoke(IState? otherState, object reason, object? param)
    {
        // Runs on the caller's thread against the live list, without a copy: listeners added
        // meanwhile are reached, and an exception leaves the later ones uncalled.
        for (int i = 0; i < listeners.Count; i++)
        {
            listeners[i](otherState, reason, param);
        }
    }
}
