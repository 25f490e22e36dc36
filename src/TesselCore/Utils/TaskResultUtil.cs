namespace TesselCore.Utils;

/// <summary>The result of a task a routine has already waited for; never blocks.</summary>
public static class TaskResultUtil
{
    public static T CompletedResult<T>(this Task<T> task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (!task.IsCompleted)
        {
            throw new InvalidOperationException("The task has not completed yet.");
        }

        return task.GetAwaiter().GetResult();
    }
}
