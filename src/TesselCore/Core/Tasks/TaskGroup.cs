/*
 * Drives child tasks by calling their Execute from its own OnUpdate, handing on its argument and
 * acting on the state each call returns. Sequence mode remembers its place in currentIndex,
 * parallel mode lists the succeeded children in finishedIndices, and OnStart and OnReset rewind
 * both. The group calls Finish once the outcome is settled and raises each child's onFinished
 * itself.
 */
using TesselCore.Utils;

namespace TesselCore.Core.Tasks;

/// <summary>
/// A task made of child tasks run one after another or all together; it succeeds when every child has
/// succeeded and fails as soon as one fails. Its progress is the children's average.
/// </summary>
public class TaskGroup : TaskBase
{
    private readonly List<TaskBase> tasks = new();
    private readonly List<int> finishedIndices = new();
    private readonly TaskExecutionMode executionMode;
    private int currentIndex;

    public TaskGroup(TaskExecutionMode executionMode) => this.executionMode = executionMode;

    public TaskExecutionMode ExecutionMode => executionMode;

    public IReadOnlyList<TaskBase> Tasks => tasks;

    public override float Progress
    {
        get
        {
            // Without children there is no average, so the value stored through the setter is
            // reported instead.
            if (tasks.Count == 0)
            {
                return base.Progress;
            }

            // Finished children stay in the sum: three children at 1, 0.5 and 0 give 1.5 / 3 =
            // 0.5.
            float sum = 0f;
            foreach (var task in tasks)
            {
                sum += task.Progress;
            }

            return sum / tasks.Count;
        }

        set => base.Progress = value;
    }

    public void AddTask(TaskBase task)
    {
        ArgumentNullException.ThrowIfNull(task);
        tasks.Add(task);
    }

    protected override void OnStart()
    {
        currentIndex = 0;
        finishedIndices.Clear();
        Progress = 0f;
    }

    protected override void OnUpdate()
    {
        // An empty group has nothing to wait for and succeeds on its first update.
        if (tasks.Count == 0)
        {
            Finish(true);
            return;
        }

        if (executionMode == TaskExecutionMode.RunInSequence)
        {
            UpdateSequence();
        }
        else
        {
            UpdateParallel();
        }
    }

    protected override void OnReset()
    {
        foreach (var task in tasks)
        {
            task.Reset();
        }

        currentIndex = 0;
        finishedIndices.Clear();
    }

    private void UpdateSequence()
    {
        // Starts at the child that was still running last time and goes straight on past those
        // that succeed, so several can finish in one update. If child 0 succeeds and child 1 is
        // running, currentIndex becomes 1 and the next update begins there.
        for (int i = currentIndex; i < tasks.Count; i++)
        {
            var child = tasks[i];
            var state = child.Execute(argument);
            if (state == TaskState.Running)
            {
                currentIndex = i;
                return;
            }

            if (state == TaskState.Failure)
            {
                Finish(false);
                child.onFinished?.Invoke(false);
                return;
            }

            child.onFinished?.Invoke(true);
        }

        Finish(true);
    }

    private void UpdateParallel()
    {
        for (int i = 0; i < tasks.Count; i++)
        {
            // Neither Execute nor onFinished may be called again in this run for a child that has
            // already succeeded.
            if (finishedIndices.Contains(i))
            {
                continue;
            }

            var child = tasks[i];
            var state = child.Execute(argument);
            if (state == TaskState.Success)
            {
                finishedIndices.Add(i);
                child.onFinished?.Invoke(true);
            }
            else if (state == TaskState.Failure)
            {
                // Taken over before Finish, so the child's text is already in ErrorText when the
                // group finishes.
                errorText = child.ErrorText ?? string.Empty;
                Finish(false);
                child.onFinished?.Invoke(false);
                return;
            }
        }

        if (finishedIndices.Count == tasks.Count)
        {
            Finish(true);
        }
    }

    public override string? ErrorText => errorText;
}
