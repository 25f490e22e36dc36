using System.Collections;
using Engine.Host;
using TesselCore.UI;
using EngineTime = Engine.Timing.Time;

namespace TesselCore.Utils;

/// <summary>
/// Base of framework tasks: <see cref="Execute"/> starts a task or moves it on, <see cref="Finish"/> ends it.
/// A task that finished outside <see cref="Execute"/> reports its final state once more before it can restart.
/// </summary>
public abstract class TaskBase
{
    private bool justFinished;
    private float progress;

    protected object? argument;
    protected string errorText = string.Empty;
    protected float startTime;

    public Action<bool>? onFinished;

    public TaskState State { get; private set; }

    /// <summary>The context of the host the task was made under; its routine host runs the task.</summary>
    protected HostContext Services { get; } = HostContext.Current;

    public virtual float Progress
    {
        get => progress;
        set => progress = value;
    }

    public virtual string? Name => null;

    public virtual string? ErrorText => null;

    public bool IsRunning => State == TaskState.Running;

    /// <summary>Scaled seconds since the task started.</summary>
    public float Elapsed => EngineTime.TimeSinceStart - startTime;

    public object? Argument => argument;

    public TaskState Execute(object? arg)
    {
        if (State == TaskState.Running)
        {
            OnUpdate();
            justFinished = false;
        }
        else if (justFinished)
        {
            justFinished = false;
        }
        else
        {
            startTime = EngineTime.TimeSinceStart;
            State = TaskState.Running;
            argument = arg;
            OnStart();
            if (State == TaskState.Running)
            {
                OnUpdate();
            }
        }

        return State;
    }

    public void Finish(bool success)
    {
        if (State != TaskState.Running)
        {
            OnCancel();
            return;
        }

        justFinished = true;
        State = success ? TaskState.Success : TaskState.Failure;
        Progress = success ? 1f : 0f;
        OnFinish();
    }

    /// <summary>Executes once per frame on the shared routine host until the task is no longer running, then calls back.</summary>
    public void RunOnRoutine(object? arg, Action<bool>? callback)
    {
        onFinished = callback;
        Progress = 0f;
        if (State != TaskState.Running)
        {
            CoroutineMgr.In(Services)?.StartRoutine(RunEachFrame(arg, callback));
        }
    }

    public void Reset()
    {
        State = TaskState.None;
        OnReset();
    }

    private IEnumerator RunEachFrame(object? arg, Action<bool>? callback)
    {
        while (Execute(arg) == TaskState.Running)
        {
            yield return null;
        }

        callback?.Invoke(State == TaskState.Success);
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnFinish()
    {
    }

    protected virtual void OnReset()
    {
    }

    protected virtual void OnCancel()
    {
    }
}
