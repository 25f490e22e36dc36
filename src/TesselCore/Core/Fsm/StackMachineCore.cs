/*
 * Keeps states in a list whose last item is the current one, and only that one gets the update
 * passes. Push and Pop move the top and tell the states involved, passing the machine object given
 * at construction to OnRegister and OnRemove. The owner's isMissing test decides which states
 * count as absent.
 */
namespace TesselCore.Core.Fsm;

/// <summary>The stack logic shared by the plain and the component machine.</summary>
internal sealed class StackMachineCore<T>
    where T : class, IState
{
    public const string PushEmptyError = "压入堆栈的状态不能是空状态";
    public const string PopTooManyError = "要弹出的个数超出总个数";

    /// <summary>
    /// Held as objects once, to match IState's reason parameter, so every switch passes the same
    /// instances.
    /// </summary>
    private static readonly object PushReason = StackSwitchType.Push;
    private static readonly object PopReason = StackSwitchType.Pop;
    private static readonly object StopReason = StackSwitchType.Stop;

    private readonly object machine;
    private readonly Func<T?, bool> isMissing;

    public StackMachineCore(object machine, Func<T?, bool> isMissing)
    {
        this.machine = machine;
        this.isMissing = isMissing;
    }

    public List<T> States { get; } = new(4);

    public StateSwitchHandler? BetweenSwitchState { get; set; }

    public double CurrentStateTime { get; set; }

    public int StateNum => States.Count;

    /// <summary>
    /// Null on an empty stack and also when the top is missing, though StateNum still counts it.
    /// </summary>
    public T? CurrentState => States.Count > 0 && !isMissing(States[^1]) ? States[^1] : null;

    public T? UnderState => States.Count > 1 ? States[^2] : null;

    /// <summary>
    /// Index 0 is the bottom of the stack; an index past the top gives null, a negative one throws.
    /// </summary>
    public T? GetState(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return index < States.Count ? States[index] : null;
    }

    public void Push(T? state, object? param)
    {
        if (isMissing(state))
        {
            throw new InvalidOperationException(PushEmptyError);
        }

        // The old state leaves while still on top; the new one is added before OnRegister and
        // OnEnter, so both see it as current.
        var previous = CurrentState;
        previous?.OnLeave(state, PushReason, param);
        BetweenSwitchState?.Invoke(previous, state, PushReason, param);
        CurrentStateTime = 0;
        States.Add(state!);
        state!.OnRegister(machine);
        state.OnEnter(previous, PushReason, param);
    }

    public void Pop(int count, object? param)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count > States.Count)
        {
            throw new InvalidOperationException(PopTooManyError);
        }

        // With A, B, C stacked and a count of 2, index 3 - 2 - 1 = 0 picks A. C then B leave, each
        // told A is next, and A is entered with B as the other state.
        T? newTop = count < States.Count ? States[States.Count - count - 1] : null;
        T? popped = null;
        for (int i = 0; i < count; i++)
        {
            var top = States[^1];
            top.OnLeave(newTop, PopReason, param);
            top.OnRemove(machine);
            States.RemoveAt(States.Count - 1);
            popped = top;
        }

        // Popping everything leaves no state to enter, yet BetweenSwitchState still runs, after
        // the enter here but before it in Push.
        if (!isMissing(newTop))
        {
            newTop!.OnEnter(popped, PopReason, param);
        }

        BetweenSwitchState?.Invoke(popped, newTop, PopReason, param);
    }

    public void Update(float deltaTime)
    {
        if (States.Count > 0)
        {
            CurrentStateTime += deltaTime;
            States[^1].OnUpdate();
        }
    }

    public void LateUpdate()
    {
        if (States.Count > 0)
        {
            States[^1].OnLateUpdate();
        }
    }

    public void FixedUpdate()
    {
        if (States.Count > 0)
        {
            States[^1].OnFixedUpdate();
        }
    }

    /// <summary>
    /// Only the top state hears of the stop; those below are dropped without a call.
    /// </summary>
    public void Stop()
    {
        if (States.Count > 0)
        {
            States[^1].OnLeave(null, StopReason, null);
        }

        States.Clear();
    }
}
