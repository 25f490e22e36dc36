using Engine.Scene;

namespace Engine.Routines;

/// <summary>
/// Work that finishes on a later frame (a resource load, a web request). Yield it from a routine or listen to
/// <see cref="Completed"/>. Finish it on the main thread.
/// </summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    /// <summary>0 to 1; 1 once done.</summary>
    public float Progress { get; private set; }

    public int Priority { get; set; }

    /// <summary>Raised once when the operation finishes; a handler added afterwards runs at once.</summary>
    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (value is null)
            {
                return;
            }

            if (IsDone)
            {
                Invoke(value);
                return;
            }

            _completed += value;
        }

        remove => _completed -= value;
    }

    protected void ReportProgress(float progress)
    {
        if (!IsDone)
        {
            Progress = Math.Clamp(progress, 0f, 0.99f);
        }
    }

    protected void Finish()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Progress = 1f;
        var handlers = _completed;
        _completed = null;
        if (handlers is not null)
        {
            foreach (Action<AsyncOperation> h in handlers.GetInvocationList())
            {
                Invoke(h);
            }
        }
    }

    private void Invoke(Action<AsyncOperation> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception e)
        {
            World.Report(e);
        }
    }
}
